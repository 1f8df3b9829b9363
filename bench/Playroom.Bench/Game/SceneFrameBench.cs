using BenchmarkDotNet.Attributes;
using Playroom.AdServer.Hosting;
using Playroom.Desktop.Ads;
using Playroom.Engine.Hosting;
using Playroom.Game.Framework;
using Zumel.Ads;
using Zumel.Ads.SDK;

namespace Playroom.Bench.Game;

/// <summary>
/// One whole headless frame of a scene (touches, updates, skeleton, routines, tweens, audio, render
/// list) in steady play, after 30 s of it: every picture decoded, pools and lists grown. Idle: nobody
/// touches, the scene plays by itself (its character's idle cycle, wishes in the bubble, the hint's
/// hand). Busy: a child plays it without leaving (<see cref="BusyFinger"/>). Without ads loading the
/// ads are off, as in an "--ads off" run, so the figures are the game's own. With ads loading the
/// desktop's ads plugin is installed with networks that never answer, so every ad unit of the service
/// stays loading for the whole run; the game must not feel it. The allocation column counts every
/// thread, so with ads it includes the embedded ad server answering the service's session reports.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBench
{
    HeadlessHost _host = null!;
    AdServerHost? _adServer;
    BusyFinger? _finger;

    [Params(LEVEL_TYPE.Menu, LEVEL_TYPE.GameSelect, LEVEL_TYPE.Start, LEVEL_TYPE.Gameroom, LEVEL_TYPE.Kitchen, LEVEL_TYPE.Bedroom, LEVEL_TYPE.Bathroom)]
    public LEVEL_TYPE Level { get; set; }

    [Params(false, true)]
    public bool Busy { get; set; }

    [Params(false, true)]
    public bool AdsLoading { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.NewHost("scene", out var data, AdsLoading ? BenchAssets.AppFolder() : null);
        var plugin = AdsLoading ? AdsPlugin.Install(_host.World, NeverAnswering, data) : null;
        if (AdsLoading) ServeAds(data);
        else ZumelAds.SwitchOff(_host.World);
        var scene = BenchScene.Start<GameMainClass>(_host, Level);
        _finger = Busy ? BusyFinger.For(scene) : null;
        // Past every first-time cost: pictures decoded, pools and lists grown, every gesture made a few times.
        for (var i = 0; i < 60 * 30; i++) Frame();
        // The server answers in real time, however fast the frames are stepped.
        for (var waited = 0; plugin is { LoadingCount: 0 } && waited < 10_000; waited += 10)
        {
            Thread.Sleep(10);
            Frame();
        }
        if (plugin is { LoadingCount: 0 }) throw new InvalidOperationException("no ad is loading: the bench would measure nothing");
        if (GameMainClass.instance?._levelCur != Level) throw new InvalidOperationException($"the busy finger left the {Level}");
    }

    /// <summary>The development ad server on loopback, as the desktop app starts it, and the service pointed at it.</summary>
    void ServeAds(string data)
    {
        _adServer = new AdServerHost();
        var address = _adServer.StartAsync(AdServerHost.SampleConfigPath, Path.Combine(data, "adserver.db")).GetAwaiter().GetResult();
        _host.World.Resources.Decoders.Add(new ZumelAdsTemplate.Decoder(Environment.GetEnvironmentVariable, address.GetLeftPart(UriPartial.Authority)));
    }

    static AdsPluginConfig NeverAnswering => new()
    {
        HouseLatencySeconds = float.MaxValue,
        Networks = new Dictionary<string, NetworkSupply>
        {
            ["ADMOB"] = new() { Fill = [1f, 1f, 1f], LatencySeconds = [float.MaxValue, float.MaxValue, float.MaxValue] },
            ["UNITY_ADS"] = new() { Fill = [1f, 1f, 1f], LatencySeconds = [float.MaxValue, float.MaxValue, float.MaxValue] },
        },
    };

    [GlobalCleanup]
    public void Cleanup()
    {
        GameSingletons.Reset();
        _adServer?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark(Description = "scene frame")]
    public void Frame()
    {
        _finger?.Next(_host);
        _host.Step();
    }
}
