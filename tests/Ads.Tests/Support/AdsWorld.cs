using System.Diagnostics;
using System.Text.Json;
using Playroom.Engine.Hosting;
using Playroom.Engine.Platform;
using Playroom.Engine.Scene;
using Zumel.Ads;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Net;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Playroom.Ads.Tests.Support;

/// <summary>
/// A headless world with the app's "ZumelAds" configuration written as given, settings in a fresh
/// folder, the recording plugin on its bridge (unless the host is to have none) and the ads service
/// forgotten before and after. The service is created by <see cref="Create"/>.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("playroom-ads-").FullName;

    public AdsWorld(ZumelAdsSettings settings, HeadlessPlatform? platform = null, string? dataFolder = null, bool withPlugin = true)
    {
        ZumelAds.Forget();
        Directory.CreateDirectory(AssetFolder);
        File.WriteAllText(Path.Combine(AssetFolder, "ZumelAds.json"), JsonSerializer.Serialize(settings));
        DataFolder = dataFolder ?? Path.Combine(_folder, "data");
        Host = new HeadlessHost(AssetFolder, DataFolder, platform);
        if (withPlugin) _plugin = new FakePlugin(Host.World.Bridge);
    }

    readonly FakePlugin? _plugin;

    public string AssetFolder => Path.Combine(_folder, "assets");

    public string DataFolder { get; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Main Root => (Main)Main._get!;

    public FakePlugin Plugin => _plugin ?? throw new InvalidOperationException("this world has no plugin");

    public NetRequest Net => NetRequest._get!;

    /// <summary>Creates the service and steps until the plugin's answer has made it ready.</summary>
    public Readiness Create()
    {
        var ready = new Readiness();
        ZumelAds.Create(World, ready);
        Step(1);
        return ready;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps frames, giving requests real time to finish, until the condition holds or the time is up.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 15)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>
    /// Runs <paramref name="seconds"/> of the world's clock in frames of <paramref name="frameTime"/>, each
    /// frame only once every exchange with a server has ended (and <paramref name="settled"/> holds), so
    /// the service sees the same answers at the same simulated times however the machine is loaded.
    /// Frames no longer than the engine's cap on a frame's delta keep game, unscaled and real time together.
    /// </summary>
    public void RunFor(float seconds, float frameTime = 0.25f, Func<bool>? settled = null)
    {
        var before = Host.FrameTime;
        Host.FrameTime = frameTime;
        for (var run = 0f; run < seconds; run += frameTime)
        {
            if (!WaitUntil(() => Net.ExchangesInFlight == 0 && (settled?.Invoke() ?? true))) throw new TimeoutException("an exchange with the server did not end");
            Host.Step();
        }
        Host.FrameTime = before;
    }

    /// <summary>Waits in real time, without stepping, until the condition holds or the time is up.</summary>
    static bool WaitUntil(Func<bool> condition, double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Log lines that contain <paramref name="text"/>.</summary>
    public int LogLines(string text) => Host.Log.Entries.Count(e => e.Text.Contains(text, StringComparison.Ordinal));

    public string LogText => string.Join("\n", Host.Log.Entries.Select(e => e.Text));

    public void Dispose()
    {
        ZumelAds.Forget();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }
}

internal sealed class Readiness : IOnZumelAdsCreate
{
    public int DoneCount { get; private set; }

    public Action? OnDone { get; set; }

    public void Done()
    {
        DoneCount++;
        OnDone?.Invoke();
    }
}
