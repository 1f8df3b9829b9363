using System.Collections.Concurrent;
using System.Diagnostics;
using Playroom.Ads.Tests.Support;
using Playroom.AdServer.Configuration;
using Playroom.AdServer.Hosting;
using Playroom.Engine.Logging;
using Xunit.Abstractions;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Qurators;

namespace Playroom.Desktop.Tests.Ads;

/// <summary>
/// The game played in the kitchen (monkey touches, the simulated audience tapping banners and asking
/// for rewarded videos) while its ad server fails in turn: its answers held until the game has run on
/// and the client has given up on them, the server stopped and started again, and its answers spoiled.
/// No frame waits on the network; every queued event and crash report reaches the database exactly
/// once after the server recovers; the log says each fault in a few lines and no error but the routine ones.
/// </summary>
[Collection(nameof(InProcessLevelRuns))]
public sealed class ServerFaultPlayTests(ITestOutputHelper output) : IAsyncLifetime
{
    /// <summary>Frames the game runs while the server holds an answer the client still waits for.</summary>
    const int HeldFrames = 120;
    /// <summary>A line when a kind of request starts failing, one when it works again, one per answer that cannot be used.</summary>
    const int MostWarningsPerFault = 6;
    /// <summary>No line comes more often than once in this many game seconds (a line every frame would come 120 times as often).</summary>
    const float MostOftenSeconds = 2f;
    static readonly string[] RoutineErrors = ["--->> GetNewScenario: ", "--->> TRate: Parse: _json = "];
    static readonly string[] QueuedPaths = ["/api/ETAdLoaded", "/api/ETLoadFailed", "/api/ETShow", "/api/ETShowError", "/api/ETClick"];

    readonly RealServer _server = new() { Configuration = ConfigLoader.Load(AdServerHost.SampleConfigPath) };
    readonly ConcurrentQueue<LogEntry> _lines = new();
    readonly List<string> _marked = [];
    readonly List<Phase> _phases = [];
    (int Lines, int Sends, double Seconds) _phaseStart;

    sealed record Phase(string Fault, LogEntry[] Lines, string Sends, double Seconds);

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public async Task Play_goes_on_through_every_fault_and_each_queued_event_is_stored_once(int seed)
    {
        var clock = Stopwatch.StartNew();
        using var game = new ServerFaultGame(_server, seed);
        game.Log.AddSink(_lines.Enqueue);
        game.StartInKitchen();
        Assert.True(game.PlayUntil(() => Qurator._get?._isInitDone == true), "the service never read the server's configuration");
        game.Play(10f);
        EndPhase(game, "none (start)");

        Assert.True(ServerFaultGame.WaitUntil(() => game.Net.ExchangesInFlight == 0), "an exchange of the start did not end");
        game.Hold();
        Mark(game, "held");
        game.Frame();
        Assert.True(ServerFaultGame.WaitUntil(() => game.Relay.Deciding > 0), "no request reached the server");
        var (frameBefore, timeBefore, heldClock) = (game.World.Time.FrameCount, game.World.Time.UnscaledTime, Stopwatch.StartNew());
        for (var i = 0; i < HeldFrames; i++) game.Frame();
        var heldRealSeconds = heldClock.Elapsed.TotalSeconds;
        // Had a frame waited for the answer, the game could not have got here before the client gave up on it.
        Assert.True(game.Relay.Deciding > 0 && game.Net.ExchangesInFlight > 0, $"the answer was not awaited through {HeldFrames} frames");
        Assert.Equal(60.0, (game.World.Time.FrameCount - frameBefore) / (game.World.Time.UnscaledTime - timeBefore), 1);
        Assert.True(ServerFaultGame.WaitUntil(() => game.Net.ExchangesInFlight == 0), "the client never gave up on the held answer");
        game.Release();
        game.Play(20f);
        EndPhase(game, "answers held past the time-out");

        await _server.StopAsync();
        Mark(game, "stopped");
        game.Play(30f);
        EndPhase(game, "server stopped");

        await _server.RestartAsync();
        Mark(game, "restarted");
        Assert.True(game.PlayUntil(() => game.Net.QueuedCount == 0), "the queue never emptied after the restart");
        game.Play(15f);
        EndPhase(game, "server started again");

        game.Fault = ServerFaultGame.Mode.Spoil;
        Mark(game, "spoiled");
        game.AskForNewRules();
        game.Play(36f);
        game.Fault = ServerFaultGame.Mode.Pass;
        Assert.True(game.PlayUntil(() => game.Net.QueuedCount == 0), "the queue never emptied after the spoiled answers");
        game.Play(15f);
        EndPhase(game, "answers spoiled");

        var clientId = DevInfo._get!._CLIENT_ID;
        var (events, eventsStored) = (DistinctForms(game.Relay, QueuedPaths), Rows("ad_events", clientId, "AND event <> 'reward'"));
        var (reports, reportsStored) = (DistinctForms(game.Relay, ["/report"]), Rows("crash_reports", clientId));
        output.WriteLine($"{clock.Elapsed.TotalSeconds:0.0} s in all, {game.World.Time.FrameCount} frames; {HeldFrames} frames in {heldRealSeconds * 1000:0} ms " +
            $"while an answer was held; queued events {events} made, {eventsStored} stored; crash reports {reports} made, {reportsStored} stored; " +
            $"{game.Relay.Requests.Count} sends; {game.Audience.RewardsAsked} rewarded videos asked for");
        foreach (var phase in _phases)
        {
            output.WriteLine($"{phase.Fault}, {phase.Seconds:0} s: {phase.Lines.Length} lines; sent {phase.Sends}");
            foreach (var line in phase.Lines) output.WriteLine($"  [{line.Frame}] {line.Level}: {line.Text}");
        }

        Assert.Equal(0, game.Net.QueuedCount);
        Assert.All(_marked, id => Assert.Equal(1L, Rows("ad_events", clientId, "AND ad_id = $v", id)));
        Assert.True(events > _marked.Count, "the game itself queued no event");
        Assert.Equal(events, eventsStored);
        Assert.True(reports > 0, "no answer was unusable enough for a crash report");
        Assert.Equal(reports, reportsStored);
        Assert.Equal(0, game.Log.ExceptionCount);
        foreach (var phase in _phases)
        {
            Assert.True(phase.Lines.Count(l => l.Level == LogLevel.Warning) <= MostWarningsPerFault, $"{phase.Fault}: {phase.Lines.Length} lines");
            Assert.All(phase.Lines.GroupBy(l => l.Text), same => Assert.True(same.Count() <= phase.Seconds / MostOftenSeconds, $"{phase.Fault}: '{same.Key}' {same.Count()} times"));
            Assert.All(phase.Lines.Where(l => l.Level >= LogLevel.Error), l => Assert.Contains(RoutineErrors, routine => l.Text.StartsWith(routine, StringComparison.Ordinal)));
        }
    }

    /// <summary>The lines logged and the requests sent since the last phase ended.</summary>
    void EndPhase(ServerFaultGame game, string fault)
    {
        var (lines, sends, seconds) = (_lines.Skip(_phaseStart.Lines).ToArray(), game.Relay.Requests.Skip(_phaseStart.Sends).ToArray(), game.World.Time.UnscaledTime);
        var sent = string.Join(", ", sends.GroupBy(r => r.Path).Select(g => $"{g.Key} {g.Count()}"));
        _phases.Add(new Phase(fault, lines, sent, seconds - _phaseStart.Seconds));
        _phaseStart = (_phaseStart.Lines + lines.Length, _phaseStart.Sends + sends.Length, seconds);
    }

    /// <summary>Two clicks and a load failure of ads of the test's own, sent as the service sends the game's.</summary>
    void Mark(ServerFaultGame game, string fault)
    {
        string[] ids = [fault + "-click-1", fault + "-click-2", fault + "-failed"];
        game.Net.SendEventClick(EAdNetworkType.E._ADMOB, EAdUnitType.E._BANNER, 1, 11, ids[0]);
        game.Net.SendEventClick(EAdNetworkType.E._ADMOB, EAdUnitType.E._BANNER, 1, 11, ids[1]);
        game.Net.SendEventLoadFailed(EAdNetworkType.E._ADMOB, EAdUnitType.E._INTERSTITIAL, 2, ids[2], 3);
        _marked.AddRange(ids);
    }

    /// <summary>Requests made, however often each was sent: the same path and field values are one request, as the server counts them.</summary>
    static int DistinctForms(FaultyServer relay, string[] paths) =>
        relay.Requests.Where(r => paths.Contains(r.Path))
            .Select(r => r.Path + "|" + string.Join("|", r.Fields.Distinct().Order(StringComparer.Ordinal).Select(f => f + "=" + string.Join(",", FaultyServer.Values(r.Body, f)))))
            .Distinct().Count();

    long Rows(string table, string clientId, string where = "", string value = "") =>
        (long)_server.Column($"SELECT COUNT(*) FROM {table} WHERE client_id = $c {where}", ("$c", clientId), ("$v", value))[0]!;

    public Task InitializeAsync() => _server.InitializeAsync();

    public Task DisposeAsync() => _server.DisposeAsync();
}
