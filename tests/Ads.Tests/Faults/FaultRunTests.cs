using Playroom.Ads.Tests.Support;
using Xunit.Abstractions;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Qurators;

namespace Playroom.Ads.Tests.Faults;

/// <summary>
/// Whole runs of the service against the development ad server with one fault each: three clicks
/// and a load event go into the queue, the fault lasts its time on the world's clock, and then the
/// queue must have moved on, each event must be stored once (an event the server refused for good:
/// not at all, and the events behind it go on) and the log must be short. Each run's numbers go to the test output.
/// </summary>
public sealed class FaultRunTests(RealServer server, ITestOutputHelper output) : IClassFixture<RealServer>
{
    const int MostLogLines = 4;
    static readonly string[] Clicks = ["c1", "c2", "c3"];
    static readonly byte[] Huge = new byte[5 * 1024 * 1024];

    public static TheoryData<string> Faults => ["bad scheme", "permanent 401", "slow server", "huge 200 answer", "dead server for 10 minutes"];

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task The_queue_moves_on_each_event_is_stored_once_and_the_log_stays_short(string fault)
    {
        using var relay = new FaultyServer(server.Host);
        var firstClick = true;
        relay.Relay = fault switch
        {
            "permanent 401" => (path, pass) => path == "/api/ETClick" ? (401, []) : pass(),
            "slow server" => (path, pass) => pass() is var answer && path == "/api/ETClick" && Interlocked.Exchange(ref firstClick, false) ? null : answer,
            "huge 200 answer" => (path, pass) => pass() is var answer && IsAnswerIgnored(path) ? (answer.Status, Huge) : answer,
            _ => (_, pass) => pass(),
        };
        var bare = server.Host["http://".Length..];
        var settings = fault switch
        {
            "bad scheme" => Settings.All(server.Host) with { EventHost = bare, SessionHost = "ftp://" + bare, CrashHost = "not a url" },
            "dead server for 10 minutes" => Settings.All(server.Host),
            _ => Settings.All(relay.Host) with { RequestTimeoutSeconds = 0.5 },
        };
        using var ads = new AdsWorld(settings);
        ads.Create();
        ads.RunFor(2f, settled: () => relay.Deciding == 0);
        Assert.True(ads.StepUntil(() => Qurator._get!._isInitDone), ads.LogText);
        void SendEvents()
        {
            foreach (var ad in Clicks) ads.Net.SendEventClick(EAdNetworkType.E._ADMOB, EAdUnitType.E._BANNER, 1, 11, ad);
            ads.Net.SendEventLoaded(EAdNetworkType.E._ADMOB, EAdUnitType.E._BANNER, 2, "");
        }

        if (fault == "dead server for 10 minutes")
        {
            await server.StopAsync();
            try
            {
                SendEvents();
                ads.RunFor(600f);
            }
            finally
            {
                await server.RestartAsync();
            }
        }
        else
        {
            SendEvents();
            ads.RunFor(60f, settled: () => relay.Deciding == 0);
        }
        // Long enough after the fault for a session report, so a command that failed shows its recovery.
        ads.RunFor(20f, settled: () => relay.Deciding == 0);
        for (var waited = 0; waited < 120 && ads.Net.QueuedCount > 0; waited++) ads.RunFor(1f, settled: () => relay.Deciding == 0);

        var clientId = DevInfo._get!._CLIENT_ID;
        long Stored(string where, object value) => (long)server.Column($"SELECT COUNT(*) FROM ad_events WHERE client_id = $c AND {where} = $v", ("$c", clientId), ("$v", value))[0]!;
        long[] stored = [.. Clicks.Select(ad => Stored("ad_id", ad)), Stored("event", "loaded")];
        var lines = ads.Host.Log.Entries;
        output.WriteLine($"{fault}: stored {string.Join(" ", stored)} (c1 c2 c3 loaded); sent to the server {relay.Count("/api/ETClick")} clicks, " +
            $"{relay.Count("/api/ETAdLoaded")} loads; queue {ads.Net.QueuedCount}; log lines {lines.Count}; exceptions {ads.Host.Log.ExceptionCount}");
        foreach (var line in lines) output.WriteLine("  " + line.Text);

        Assert.Equal(0, ads.Net.QueuedCount);
        Assert.Equal(fault == "permanent 401" ? [0, 0, 0, 1] : [1, 1, 1, 1], stored);
        Assert.InRange(lines.Count, 0, MostLogLines);
        Assert.Equal(0, ads.Host.Log.ExceptionCount);
    }

    static bool IsAnswerIgnored(string path) => path is "/api/ETClick" or "/api/ETAdLoaded" or "/api/session" or "/api/install" or "/report";
}
