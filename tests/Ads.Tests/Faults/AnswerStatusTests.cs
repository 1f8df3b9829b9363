/*
 * Sets one HTTP answer per path on a FaultyServer and watches what the request queue does with it.
 * Started brings up a service against that server and lets its start traffic pass, after which a
 * test sends its own requests through ads.Net and runs the world's clock. Results are read from
 * the server's request counts, the queue length, the log and the local store.
 */
using Playroom.Ads.Tests.Support;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Net;

namespace Playroom.Ads.Tests.Faults;

/// <summary>What an answer's status means for the request: final refusals, failures worth a retry, and bodies nobody reads.</summary>
public sealed class AnswerStatusTests
{
    /// <summary>
    /// The caller owns the returned world. Callers declare the server first, so the world is
    /// disposed before the server it talks to.
    /// </summary>
    static AdsWorld Started(FaultyServer faulty)
    {
        var ads = new AdsWorld(Settings.All(faulty.Host));
        ads.Create();
        // The start's own requests (init, reserve copy, install, its crash warning) go first.
        ads.RunFor(1f);
        return ads;
    }

    [Theory]
    [InlineData(400, true)]
    [InlineData(401, true)]
    [InlineData(403, true)]
    [InlineData(404, true)]
    [InlineData(413, true)]
    [InlineData(422, true)]
    [InlineData(408, false)]
    [InlineData(429, false)]
    [InlineData(500, false)]
    [InlineData(503, false)]
    public void A_permanent_refusal_drops_the_event_and_the_queue_goes_on_while_other_failures_are_retried(int status, bool final)
    {
        using var faulty = new FaultyServer { Answer = path => path == "/api/ETClick" ? (status, []) : (200, []) };
        using var ads = Started(faulty);
        ads.Net.SendEventClick(EAdNetworkType.E._ADMOB, EAdUnitType.E._BANNER, 1, 11, "refused");
        ads.Net.SendEventLoaded(EAdNetworkType.E._ADMOB, EAdUnitType.E._BANNER, 2, "behind");
        // Twelve seconds hold the first send and one retry at 8.9 s, but not the next at 17.8 s. A
        // retried click is therefore seen twice and keeps the load event waiting behind it,
        // leaving two queued; a refused click is seen once, and the load event follows.
        ads.RunFor(12f);
        Assert.Equal((final ? 1 : 2, final ? 1 : 0, final ? 0 : 2), (faulty.Count("/api/ETClick"), faulty.Count("/api/ETAdLoaded"), ads.Net.QueuedCount));
        var consequence = final ? "the server will not take it, so it is dropped and the queue goes on" : "kept in the queue and retried every 8.9 s";
        Assert.Equal(1, ads.LogLines($"ZumelAds: /ETClick failed: HTTP {status}; {consequence}"));
    }

    /// <summary>A request whose answer nobody reads, how to send it (the install report goes at the start), and a text only its form carries.</summary>
    public static TheoryData<string, Action<NetRequest>, string> AnswersNobodyReads => new()
    {
        { "/api/ETClick", net => net.SendEventClick(EAdNetworkType.E._ADMOB, EAdUnitType.E._BANNER, 1, 11, "big-click"), "big-click" },
        { "/api/session", net => net.SendSessionTime(777), "\r\n777\r\n" },
        { "/api/install", _ => { }, FakePlugin.InstallReferrer },
        { "/report", net => net.SendCrashReport("big details", "big error"), "big details" },
    };

    [Theory]
    [MemberData(nameof(AnswersNobodyReads))]
    public void A_request_whose_answer_nobody_reads_succeeds_on_its_status_whatever_the_body(string path, Action<NetRequest> send, string marker)
    {
        var huge = new byte[5 * 1024 * 1024];
        using var faulty = new FaultyServer { Answer = p => p == path ? (200, huge) : (200, []) };
        using var ads = Started(faulty);
        send(ads.Net);
        // Runs past the 8.9 s retry interval, so a send wrongly taken as failed would show up as a
        // second request with the same marker. The marker is needed because the service also sends
        // reports of its own to some of these paths.
        ads.RunFor(20f);
        Assert.Single(faulty.Requests, r => r.Path == path && r.Body.Contains(marker, StringComparison.Ordinal));
        Assert.Equal(0, ads.LogLines(path.Replace("/api", "") + " failed"));
        Assert.Equal(0, ads.Net.QueuedCount);
        Assert.False(dbLocal._get!._isInstallNotReported);
    }
}
