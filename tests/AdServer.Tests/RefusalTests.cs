using Playroom.AdServer.Tests.Support;

namespace Playroom.AdServer.Tests;

/// <summary>Refused requests are counted per account and minute, with a log line when a streak starts and one when it ends.</summary>
public sealed class RefusalTests : IAsyncLifetime
{
    const string Started = "refusing requests for account test-account";
    const string StartedUnknown = "refusing requests naming unknown account ids";
    // 07:08:09 UTC: the minute ends in 51 s.
    readonly ManualTime _time = new(new DateTimeOffset(2030, 5, 6, 7, 8, 9, TimeSpan.Zero));
    TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync(time: _time);

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task AFloodOfRefusalsLeavesOneRowPerAccountAndMinuteAndOneLogLineWhenItStartsAndEnds()
    {
        await RefuseAsync(300, _ => TestServer.Query(token: "wrong"));
        await RefuseAsync(50, i => TestServer.Query(accountId: $"made-up-{i}"));
        Assert.True(await RowsAsync([(TestConfig.AccountId, "wrong token", 300), ("", "unknown account", 50)]), Rows());
        Assert.Equal(1, Lines(Started));
        Assert.Equal(1, Lines(StartedUnknown));
        Assert.Equal(0, Lines("requests refused"));

        _time.Now = _time.Now.AddSeconds(30);
        await RefuseAsync(10, _ => TestServer.Query(token: "wrong"));
        // Into the next minute, but less than a minute after the last refusal: the same streak.
        _time.Now = _time.Now.AddSeconds(45);
        await RefuseAsync(5, _ => TestServer.Query(token: ""));
        Assert.True(await RowsAsync([(TestConfig.AccountId, "wrong token", 310), (TestConfig.AccountId, "wrong token", 5), ("", "unknown account", 50)]), Rows());
        Assert.Equal(1, Lines(Started));

        _time.Now = _time.Now.AddSeconds(61);
        Assert.True(await TestServer.EventuallyAsync(() => Lines("account test-account: 315 requests refused from 2030-05-06 07:08:09 to 2030-05-06 07:09:24 UTC") == 1),
            string.Join("\n", _server.Log));
        Assert.True(await TestServer.EventuallyAsync(() => Lines("unknown account ids: 50 requests refused") == 1), string.Join("\n", _server.Log));
        Assert.Equal(2, Lines("requests refused"));
        Assert.Equal(["made-up-"], _server.Column("SELECT substr(named, 1, 8) FROM refusals WHERE app = ''"));
        Assert.DoesNotContain(_server.Log, line => line.Contains("made-up-", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AStreakStillOpenWhenTheServerStopsIsSummedUpAndStored()
    {
        await RefuseAsync(20, _ => TestServer.Query(token: "wrong"));

        await _server.StopHostAsync();

        Assert.Equal(1, Lines("account test-account: 20 requests refused"));
        Assert.Equal([20L], _server.Column("SELECT requests FROM refusals"));
        await _server.StartHostAsync(TestConfig.Create());
    }

    /// <summary>Sends refused requests, eight at a time.</summary>
    async Task RefuseAsync(int count, Func<int, string> query)
    {
        var next = -1;
        await Task.WhenAll(Enumerable.Range(0, 8).Select(async _ =>
        {
            int i;
            while ((i = Interlocked.Increment(ref next)) < count)
            {
                using var response = await _server.PostAsync("/api/ETShow", ClientForms.Event("refused-device", time: i), query(i));
                Assert.Equal(401, (int)response.StatusCode);
            }
        }));
    }

    Task<bool> RowsAsync(IEnumerable<(string App, string Reason, long Requests)> expected)
    {
        var wanted = expected.Select(r => $"{r.App} {r.Reason} {r.Requests}").Order().ToList();
        return TestServer.EventuallyAsync(() => wanted.SequenceEqual(RowList()));
    }

    List<string> RowList() =>
        [.. _server.Column("SELECT app || ' ' || reason || ' ' || requests FROM refusals").Select(v => (string)v!).Order()];

    string Rows() => string.Join(", ", RowList());

    int Lines(string text) => _server.Log.Count(line => line.Contains(text, StringComparison.Ordinal));
}
