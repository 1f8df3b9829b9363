/*
 * Runs the reward and rating requests against a real server whose clock stands still until a test
 * moves it, so each time bound can be checked to the second. A test sends fields through
 * RewardAsync, InitAsync or PostAsync, and Reward turns the "R" record into a tuple to compare.
 * The same record is read from the reward answer and from a later init, which shows that it comes
 * from what the server stored. The order of calls matters: each reward changes the count that the
 * next answer reports.
 */
using System.Text.Json;
using Playroom.AdServer.Tests.Support;

namespace Playroom.AdServer.Tests;

/// <summary>Each test runs its own server on a hand-moved clock.</summary>
public sealed class RewardAndRatingTests : IAsyncLifetime
{
    /// <summary>
    /// Length in seconds of the window in which rewards count, 86,400; added to a Unix time it
    /// gives the expected bound.
    /// </summary>
    const long Day = 24 * 3600;
    /// <summary>
    /// The server reads this same object, so setting Now moves its time too. xUnit makes a new
    /// instance of the class for each test, so no test sees another's moves.
    /// </summary>
    readonly ManualTime _time = new(new DateTimeOffset(2030, 5, 6, 7, 8, 9, TimeSpan.Zero));
    /// <summary>
    /// Null until InitializeAsync has run, which xUnit awaits before the test method starts.
    /// </summary>
    TestServer _server = null!;
    /// <summary>The client's engine time ("T") of the last reward event sent.</summary>
    long _appTime;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync(time: _time);

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task RewardAnswerCountsTheDevicesStoredRewardsUpToTheDailyLimit()
    {
        // Kept before the clock moves, because the bound at the limit is counted from this first
        // reward and not from the latest one.
        var first = _time.UnixSeconds;
        Assert.Equal((false, 3, 1, first + Day), await RewardAsync("r-device"));
        _time.Now = _time.Now.AddMinutes(10);
        // An ignored reward still gets the full record, but Shown stays at 1; the next ordinary
        // reward makes it 2, not 3. Below the limit the bound follows the clock: here it is first
        // + 600 + 86,400.
        Assert.Equal((false, 3, 1, _time.UnixSeconds + Day), await RewardAsync("r-device", ignore: true));
        Assert.Equal((false, 3, 2, _time.UnixSeconds + Day), await RewardAsync("r-device"));
        // Another device starts at 1, so the count belongs to the device and not to the app.
        Assert.Equal((false, 3, 1, _time.UnixSeconds + Day), await RewardAsync("r-other-device"));
        // At the limit the bound is when the oldest counted reward leaves the 24 hours.
        Assert.Equal((false, 3, 3, first + Day), await RewardAsync("r-device"));

        // Asking through init adds no reward: the count stays at 3 and the bound is the same as in
        // the last reward answer.
        var init = await InitAsync("r-device");
        Assert.Equal((false, 3, 3, first + Day), Reward(init.GetProperty("R")));
    }

    [Fact]
    public async Task AResentRewardIsCountedOnce()
    {
        Assert.Equal(1, (await RewardAsync("resend-device")).Shown);
        _time.Now = _time.Now.AddSeconds(30);

        // The resend carries the same "T" as the first event. Its bound is worked out from the
        // clock 30 seconds later, while the count stays at 1.
        Assert.Equal((false, 3, 1, _time.UnixSeconds + Day), await RewardAsync("resend-device", resent: true));
        Assert.Equal(1, _server.Count("ad_events", "resend-device"));
    }

    [Fact]
    public async Task RewardsOlderThanADayNoLongerCount()
    {
        await RewardAsync("old-device");
        await RewardAsync("old-device");
        // Both rewards were stored at the same second. After 86,399 seconds they still count, and
        // two seconds later, at 86,401, neither does; the exact edge of 86,400 is left untested.
        _time.Now = _time.Now.AddSeconds(Day - 1);
        Assert.Equal(2, Reward((await InitAsync("old-device")).GetProperty("R")).Shown);
        _time.Now = _time.Now.AddSeconds(2);
        Assert.Equal(0, Reward((await InitAsync("old-device")).GetProperty("R")).Shown);
    }

    [Fact]
    public async Task WithoutClientIdOrLimitTheRewardRecordSaysSo()
    {
        // Multipart leaves out the empty id, so the server gets no "GAID" field at all. The record
        // then says ignored, with nothing shown and a bound of 0, yet still names the limit of 3.
        Assert.Equal((true, 3, 0, 0L), await RewardAsync(""));
        // The other app sets no RewardsPerDay. Its record gives -1 as the limit and 0 as the
        // bound, but still counts the reward. RewardAsync can't be used here, since it posts with
        // the first account's query.
        var unlimited = await _server.PostAsync("/api/ETReward", RewardFields("u-device", false, 1),
            TestServer.Query(TestConfig.OtherAccountId, TestConfig.OtherToken));
        Assert.Equal((false, -1, 1, 0L), Reward(await JsonAsync(unlimited)));
    }

    [Theory]
    [InlineData(0, 0L)]
    [InlineData(1, TestConfig.AskAgainAfterSeconds)]
    [InlineData(2, TestConfig.AskAgainAfterSeconds)]
    [InlineData(3, TestConfig.AskAgainAfterSeconds)]
    public async Task RatingAnswerSaysWhenTheDeviceMayBeAskedAgain(int answer, long delay)
    {
        var now = _time.UnixSeconds;
        // A device that has never answered gets the current time, which means it may be asked at
        // once.
        Assert.Equal(now, (await InitAsync("rate-device")).GetProperty("A").GetProperty("N").GetInt64());

        var rating = await JsonAsync(await _server.PostAsync("/api/ETRateApp", RatingFields("rate-device", answer.ToString())));

        // Answer 0 gives 0 in place of a time; 1, 2 and 3 each give now + 1000.
        var expected = answer == 0 ? 0 : now + delay;
        Assert.Equal($$"""{"N":{{expected}},"Q":9,"R":5}""", rating.GetRawText());
        // Moving the clock shows that the time is counted from the stored answer: the init 30
        // seconds later must still say now + 1000, not now + 1030.
        _time.Now = _time.Now.AddSeconds(30);
        Assert.Equal(expected, (await InitAsync("rate-device")).GetProperty("A").GetProperty("N").GetInt64());
        Assert.Equal([(long)answer], _server.Column("SELECT answer FROM ratings WHERE client_id = 'rate-device' AND question_id = 9"));
    }

    /// <summary>A new reward event, or with <paramref name="resent"/> the last one sent again.</summary>
    [Fact]
    public async Task ARatingAnswerOutOfRangeIsRefusedAndTheDeviceGoesOnBeingAnswered()
    {
        // The number is -2^32, whose low 32 bits are all zero. Cut down to an int it would become
        // 0, a valid answer, so the check has to see the whole value.
        using var refused = await _server.PostAsync("/api/ETRateApp", RatingFields("range-device", "-4294967296"));

        Assert.Equal(400, (int)refused.StatusCode);
        // The refused answer leaves no trace: the device may still be asked now, and no row was
        // written.
        Assert.Equal(_time.UnixSeconds, (await InitAsync("range-device")).GetProperty("A").GetProperty("N").GetInt64());
        Assert.Equal(0, _server.Count("ratings", "range-device"));
    }

    [Fact]
    public async Task AnAnswerOutOfRangeStoredByAnEarlierServerReadsAsDeclined()
    {
        // Writing the row directly passes by the check that refuses such an answer in a request.
        // Its time is the test clock in milliseconds, so the delay of 1000 seconds starts at the
        // current second.
        _server.Execute("INSERT INTO ratings (at_ms, app, client_id, answer) VALUES ($at, $app, 'old-rating-device', -4294967296)",
            ("$at", _time.Now.ToUnixTimeMilliseconds()), ("$app", TestConfig.AccountId));

        var init = await InitAsync("old-rating-device");

        Assert.Equal(_time.UnixSeconds + TestConfig.AskAgainAfterSeconds, init.GetProperty("A").GetProperty("N").GetInt64());
    }

    async Task<(bool Ignored, int PerDay, int Shown, long Bound)> RewardAsync(string device, bool ignore = false, bool resent = false)
    {
        // "T" tells a new event from a resend, so it must change for each new reward and stay as
        // it was for a resend. The counter is shared by the devices of a test, so a resend repeats
        // the last event only if it names the same device.
        if (!resent) _appTime += 16_667;
        return Reward(await JsonAsync(await _server.PostAsync("/api/ETReward", RewardFields(device, ignore, _appTime))));
    }

    /// <summary>
    /// The rating request borrows ad fields: the answer travels as AdPriceLevel and the question
    /// id, 9, as RuleId. The answer is text so that a test can send a number too large for an int.
    /// </summary>
    static List<(string, string)> RatingFields(string device, string answer) =>
    [
        .. ClientForms.Basic(device), ("AdNetworkId", "0"), ("AdPriceLevel", answer),
        ("BundleVer", "42"), ("AdTypeId", "0"), ("T", "5"), ("SDKVerC", "6.0.3d"), ("RuleId", "9"),
    ];

    /// <summary>
    /// Rule 31 is the reward rule in TestConfig.
    /// </summary>
    static List<(string, string)> RewardFields(string device, bool ignore, long appTime) =>
        [.. ClientForms.Event(device, adType: 2, time: appTime), ("RuleId", "31"), ("RewardIgnore", ignore ? "1" : "0")];

    /// <summary>
    /// Init answers are gzip data, unlike the reward and rating answers that JsonAsync reads as
    /// plain text.
    /// </summary>
    async Task<JsonElement> InitAsync(string device) =>
        await TestServer.GzipJsonAsync(await _server.PostAsync("/api/init", ClientForms.Init(device, adTypeList: "2")));

    static async Task<JsonElement> JsonAsync(HttpResponseMessage response)
    {
        using (response)
        {
            Assert.Equal(200, (int)response.StatusCode);
            // Clone gives an element that no longer depends on the document it was parsed from, so
            // it can be returned.
            return JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone();
        }
    }

    static (bool Ignored, int PerDay, int Shown, long Bound) Reward(JsonElement reward)
    {
        // Compares the names in order, so a missing, added, renamed or moved member fails here
        // before any value is read.
        Assert.Equal(["I", "D", "S", "N"], reward.EnumerateObject().Select(p => p.Name));
        return (reward.GetProperty("I").GetBoolean(), reward.GetProperty("D").GetInt32(), reward.GetProperty("S").GetInt32(), reward.GetProperty("N").GetInt64());
    }
}
