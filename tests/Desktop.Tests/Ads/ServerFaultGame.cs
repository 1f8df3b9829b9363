using System.Collections.Concurrent;
using System.Diagnostics;
using Playroom.Ads.Tests.Support;
using Playroom.Desktop.Ads;
using Playroom.Desktop.Hosting;
using Playroom.Desktop.Input;
using Playroom.Engine.Logging;
using Playroom.Engine.Scene;
using Playroom.Engine.Timing;
using Playroom.Game.Framework;
using Zumel.Ads;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Net;
using Zumel.Ads.SDK.Scenarios;

namespace Playroom.Desktop.Tests.Ads;

/// <summary>
/// The whole game as the headless app puts it together with the ads on (the ads plugin with its
/// simulated networks and audience, seeded monkey touches through the plugin's input filter, a manual
/// clock at 60 frames a second), its ads service pointed at a relay in front of the development ad
/// server with its sample configuration. The relay passes every request on, holds the answers, or
/// spoils them, as <see cref="Fault"/> says.
/// </summary>
internal sealed class ServerFaultGame : IDisposable
{
    const float FrameTime = 1f / 60f;
    const double RequestTimeoutSeconds = 5;
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    readonly ManualClock _clock = new();
    readonly ManualResetEventSlim _released = new(true);
    readonly string _folder = Directory.CreateTempSubdirectory("playroom-faults-").FullName;
    readonly ConcurrentDictionary<string, int> _spoiledByPath = new();

    public ServerFaultGame(RealServer server, int seed)
    {
        Relay = new FaultyServer(server.Host) { Relay = Answer };
        GameSingletons.Reset();
        ZumelAds.Forget();
        var platform = new DesktopPlatform(Log) { OpensBrowser = false };
        var input = new AdsInputFilter(new MonkeyInputSource(seed, platform));
        var gameFolder = Path.GetDirectoryName(DesktopRun.GameDll)!;
        World = new World(new WorldSetup
        {
            Clock = _clock, Platform = platform, Input = input, Log = Log, DataFolder = _folder, Seed = seed,
            AssetFolder = Path.Combine(gameFolder, "Assets"),
        });
        World.Resources.Decoders.Add(new ZumelAdsTemplate.Decoder(ThroughRelay));
        var config = AdsPluginConfigReader.Read(Path.Combine(gameFolder, AdsPluginConfig.FileName), Log);
        // Rewarded videos asked for often enough that their answers (read by the service) meet every fault.
        config.Audience = config.Audience with { AskRewardEverySeconds = 12 };
        Plugin = AdsPlugin.Install(World, config, _folder);
        input.Attach(Plugin.Surface);
        Audience = AdsAudience.Start(Plugin, seed);
    }

    public enum Mode { Pass, Hold, Spoil }

    public FaultyServer Relay { get; }

    public Log Log { get; } = new();

    public World World { get; }

    public AdsPlugin Plugin { get; }

    public AdsAudience Audience { get; }

    public Mode Fault { get; set; }

    public NetRequest Net => NetRequest._get ?? throw new InvalidOperationException("the ads service has not started");

    /// <summary>The app's own "ZumelAds" configuration with the relay for every role.</summary>
    string? ThroughRelay(string key) => key switch
    {
        "ZUMELADS_SERVER" => Relay.Host,
        "ZUMELADS_REQUESTTIMEOUTSECONDS" => RequestTimeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => null,
    };

    (int Status, byte[] Body)? Answer(string path, Func<(int Status, byte[] Body)> pass)
    {
        switch (Fault)
        {
            case Mode.Hold:
                var held = pass();
                _released.Wait(Bound);
                return held;
            case Mode.Spoil:
                return Spoiled(pass(), _spoiledByPath.AddOrUpdate(path, 0, (_, turn) => turn + 1));
            default:
                return pass();
        }
    }

    /// <summary>In turn for each path: damaged JSON, a page that is not the server's, the real body cut in half, and one over the client's bound.</summary>
    static (int Status, byte[] Body) Spoiled((int Status, byte[] Body) real, int turn) => (turn % 4) switch
    {
        0 => (real.Status, FaultyServer.Gzip("""{"Q":[{"U":5,"A":""")),
        1 => (real.Status, "<!doctype html><title>Not the ad server</title>"u8.ToArray()),
        2 => (real.Status, real.Body[..(real.Body.Length / 2)]),
        _ => (real.Status, new byte[AnswerBody.MostBytes + 1024]),
    };

    /// <summary>Holds every answer from now on until <see cref="Release"/>.</summary>
    public void Hold()
    {
        _released.Reset();
        Fault = Mode.Hold;
    }

    /// <summary>Lets the held answers go (to clients that may have given up on them) and passes the next ones on.</summary>
    public void Release()
    {
        Fault = Mode.Pass;
        _released.Set();
    }

    /// <summary>Each scenario in turn asks the server for new rules, as it does when its rules are used up, and plays a second.</summary>
    public void AskForNewRules()
    {
        foreach (Scenario? scenario in (Scenario?[])[ScenarioBanner._get, ScenarioInterstitial._get, ScenarioReward._get, ScenarioGameTop._get])
        {
            // However recently it last asked: the spacing between asks is counted on the wall clock.
            scenario!.m_timeLastScenarioGet = 0;
            scenario.GetNewScenario();
            Play(1f);
        }
    }

    /// <summary>Starts the game in the kitchen and takes its back button away, so the monkey plays there throughout.</summary>
    public void StartInKitchen()
    {
        LevelCatalog.Start(nameof(LEVEL_TYPE.Kitchen), World, _ => { });
        Assert.True(PlayUntil(() => GameMainClass.instance?._gameButtonsClass is not null, mostSeconds: 10f), "the kitchen did not start");
        GameMainClass.instance!._gameButtonsClass!._buttons[0].SceneObject.SetActive(false);
    }

    /// <summary>One frame, without waiting for anything.</summary>
    public void Frame()
    {
        _clock.Advance(FrameTime);
        World.Step();
    }

    /// <summary>
    /// Game seconds of frames, each once the service's exchanges with the server have ended, so the
    /// game sees the same answers at the same game times however the machine is loaded.
    /// </summary>
    public void Play(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / FrameTime); frames > 0; frames--)
        {
            if (!WaitUntil(() => NetRequest._get is not { } net || net.ExchangesInFlight == 0)) throw new TimeoutException("an exchange with the server did not end");
            Frame();
        }
    }

    /// <summary>Plays a second at a time until the condition holds or a bound of game time has passed.</summary>
    public bool PlayUntil(Func<bool> condition, float mostSeconds = 120f)
    {
        for (var played = 0f; played < mostSeconds && !condition(); played += 1f) Play(1f);
        return condition();
    }

    /// <summary>Waits in real time, without stepping, until the condition holds or the generous bound is up.</summary>
    public static bool WaitUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Bound) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    public void Dispose()
    {
        Release();
        Relay.Dispose();
        GameSingletons.Reset();
        ZumelAds.Forget();
        _released.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
