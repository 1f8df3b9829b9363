/*
 * Checks the gzipped JSON answers of the init and gs requests and of the reserve address under
 * /stat/init, together with the rows these requests leave in curator_requests. An init answer
 * carries settings, reward, rating, error and queues; a gs answer carries the queues alone, and
 * the reserve answer is an init answer given without a device. Literal values must agree with the
 * configuration the test server runs on. The server is shared, so tests look up their own device
 * id or compare counts before and after.
 */
using System.Text.Json;
using Playroom.AdServer.Tests.Support;

namespace Playroom.AdServer.Tests;

public sealed class CuratorAnswerTests(SharedServer shared) : IClassFixture<SharedServer>
{
    readonly TestServer _server = shared.Server;

    [Fact]
    public async Task InitAnswerCarriesSettingsRewardRatingAndNoError()
    {
        using var response = await _server.PostAsync("/api/init", ClientForms.Init("init-device", adTypeList: "0,1,2"));
        var answer = await TestServer.GzipJsonAsync(response);

        // Names are compared in document order, so a key that is added, dropped or moved fails the
        // test.
        Assert.Equal(["G", "R", "A", "E", "Q"], answer.EnumerateObject().Select(p => p.Name));
        var settings = answer.GetProperty("G");
        Assert.Equal("https://img.test.example", settings.GetProperty("P").GetString());
        Assert.Equal("https://click.test.example", settings.GetProperty("RD").GetString());
        Assert.Equal("https://video.test.example", settings.GetProperty("V").GetString());
        Assert.Equal(17, settings.GetProperty("SessionPeriod").GetInt32());
        Assert.Equal(4, settings.GetProperty("TopShowTime").GetInt32());
        var reward = answer.GetProperty("R");
        // False for a request that names a device; the reserve answer, which has none, carries
        // true.
        Assert.False(reward.GetProperty("I").GetBoolean());
        Assert.Equal(TestConfig.RewardsPerDay, reward.GetProperty("D").GetInt32());
        Assert.Equal(0, reward.GetProperty("S").GetInt32());
        var rating = answer.GetProperty("A");
        Assert.Equal(9, rating.GetProperty("Q").GetInt32());
        Assert.Equal(5, rating.GetProperty("R").GetInt32());
        Assert.Equal("", answer.GetProperty("E").GetString());
    }

    /// <summary>
    /// Types -2 and -1 take the queues from the list: with -2 an empty list means all four, and
    /// with -1 the list "3,9,-4" keeps only 3, the others being unknown. A type from 0 to 3 gives
    /// its own queue and ignores the list, so 2 with "0,1" gives 2. Types 4 and -99 give no queues,
    /// even when the list names a valid one.
    /// </summary>
    [Theory]
    [InlineData(-2, "0,1,2", new[] { 0, 1, 2 })]
    [InlineData(-2, "", new[] { 0, 1, 2, 3 })]
    [InlineData(-1, "3,9,-4", new[] { 3 })]
    [InlineData(1, "", new[] { 1 })]
    [InlineData(2, "0,1", new[] { 2 })]
    [InlineData(4, "", new int[0])]
    [InlineData(-99, "0", new int[0])]
    public async Task QueuesFollowTheRequestedTypeAndList(int adType, string list, int[] expected)
    {
        using var init = await _server.PostAsync("/api/init", ClientForms.Init("queue-device", adType, list));
        Assert.Equal(expected, QueueTypes(await TestServer.GzipJsonAsync(init)));

        // The same form goes to the second address, which must choose the same queues.
        using var scenario = await _server.PostAsync("/api/gs", ClientForms.Init("queue-device", adType, list));
        var answer = await TestServer.GzipJsonAsync(scenario);
        Assert.Equal(["Q"], answer.EnumerateObject().Select(p => p.Name));
        Assert.Equal(expected, QueueTypes(answer));
    }

    [Fact]
    public async Task RulesCarryTheirKeysCrossPromotionItsBlocksAndGameTopItsEntries()
    {
        // Type -2 with an empty list returns queues 0 to 3 in order, so the indexes below are also
        // the ad types.
        using var response = await _server.PostAsync("/api/gs", ClientForms.Init("rules-device", -2, ""));
        var queues = (await TestServer.GzipJsonAsync(response)).GetProperty("Q").EnumerateArray().ToList();

        var banner = queues[0].GetProperty("R").EnumerateArray().ToList();
        // Raw text is compared, which fixes key order, number format and the absence of spaces as
        // well as the values.
        Assert.Equal("""{"U":11,"A":3,"L":-1,"V":0,"S":50,"P":2}""", banner[0].GetRawText());
        var blocks = banner[1].GetProperty("B").EnumerateArray().ToList();
        Assert.Equal(2, blocks.Count);
        Assert.Equal(["Y", "C", "S", "I", "V", "T", "D"], blocks[0].EnumerateObject().Select(p => p.Name));
        // Values follow the key order checked just above. GetString decodes escapes, so the
        // ampersand may be written either way in the JSON.
        Assert.Equal(["video", "/go/ducks", "#112233", "ducks.png", "ducks.mp4", "Ducks & Boats", "Splash"],
            blocks[0].EnumerateObject().Select(p => p.Value.GetString()));
        Assert.Equal("image", blocks[1].GetProperty("Y").GetString());
        // A block without this value still has the key, with an empty string: a missing key would
        // throw and a JSON null would not be equal.
        Assert.Equal("", blocks[1].GetProperty("D").GetString());

        Assert.Equal(1, queues[1].GetProperty("R")[0].GetProperty("V").GetInt32());
        var top = queues[3].GetProperty("R")[0];
        Assert.Equal((2, "Trains", "trains.png", 4, "/go/trains"),
            (top.GetProperty("P").GetInt32(), top.GetProperty("T").GetString(), top.GetProperty("I").GetString(),
             top.GetProperty("R").GetInt32(), top.GetProperty("C").GetString()));
    }

    /// <summary>
    /// Without the teen part of the form, year of birth and gender are stored as NULL; with it they
    /// are 0 and "O", so a zero year has to stay distinct from no year.
    /// </summary>
    [Theory]
    [InlineData(false, null, null)]
    [InlineData(true, 0L, "O")]
    public async Task InitRequestIsStoredWithItsDeviceFields(bool teen, long? yob, string? gender)
    {
        // The flag in the id keeps the two cases from reading each other's row.
        var device = $"stored-init-{teen}";
        using var response = await _server.PostAsync("/api/init", ClientForms.Init(device, -2, "0,1", teen));
        await TestServer.GzipJsonAsync(response);

        using var connection = _server.OpenDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT request, test, width, height, orientation, lang, ad_type, ad_type_list, reset_queue, yob, gender FROM curator_requests WHERE client_id = $c";
        command.Parameters.AddWithValue("$c", device);
        using var row = command.ExecuteReader();
        Assert.True(row.Read());
        Assert.Equal(("init", 1L, 1920L, 1080L, 3L, "EN", -2L, "0,1", 1L),
            (row.GetString(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3), row.GetInt64(4), row.GetString(5),
             row.GetInt64(6), row.GetString(7), row.GetInt64(8)));
        // GetInt64 cannot read NULL, so the column is tested first.
        Assert.Equal(yob, row.IsDBNull(9) ? null : row.GetInt64(9));
        Assert.Equal(gender, row.IsDBNull(10) ? null : row.GetString(10));
    }

    [Theory]
    [InlineData("a", 0)]
    [InlineData("h", 1)]
    [InlineData("i", 2)]
    public async Task ReserveAnswerIsTheWholeInitAnswerWithoutDevice(string store, long os)
    {
        // A reserve request brings no device id to search for, so the row is proved by the count
        // for this store's os number rising by exactly one.
        var before = _server.Column("SELECT COUNT(*) FROM curator_requests WHERE request = 'reserve' AND os = $os", ("$os", os))[0];
        using var response = await _server.Http.GetAsync($"/stat/init/{store}/{TestConfig.AccountId}");
        var answer = await TestServer.GzipJsonAsync(response);

        Assert.Equal([0, 1, 2, 3], QueueTypes(answer));
        Assert.True(answer.GetProperty("R").GetProperty("I").GetBoolean());
        Assert.Equal("", answer.GetProperty("E").GetString());
        Assert.Equal((long)before! + 1, _server.Column("SELECT COUNT(*) FROM curator_requests WHERE request = 'reserve' AND os = $os", ("$os", os))[0]);
    }

    /// <summary>
    /// One part of the path is wrong in each row: an unknown store letter is 404, an unknown
    /// account 401.
    /// </summary>
    [Theory]
    [InlineData("/stat/init/x/" + TestConfig.AccountId, 404)]
    [InlineData("/stat/init/a/nobody", 401)]
    public async Task ReserveRefusesUnknownStoresAndAccounts(string path, int status)
    {
        using var response = await _server.Http.GetAsync(path);
        Assert.Equal(status, (int)response.StatusCode);
    }

    /// <summary>
    /// Keeps the order of the answer, so comparisons with an expected array check the order of the
    /// queues too.
    /// </summary>
    static int[] QueueTypes(JsonElement answer) =>
        answer.GetProperty("Q").EnumerateArray().Select(q => q.GetProperty("A").GetInt32()).ToArray();
}
