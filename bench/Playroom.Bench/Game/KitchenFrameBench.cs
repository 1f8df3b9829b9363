using BenchmarkDotNet.Attributes;
using Playroom.AdServer.Hosting;
using Playroom.Desktop.Ads;
using Playroom.Engine.Hosting;
using Playroom.Game.Framework;
using Playroom.Game.Games;
using Playroom.Game.Games.Kitchen;
using Zumel.Ads.SDK;

namespace Playroom.Bench.Game;

/// <summary>
/// One whole headless frame of the kitchen (touches, updates, skeleton, routines, tweens, render
/// list). Idle: everything eaten, the character breathing in its idle loop. Wishing: the start of
/// play, the character cycling through idle, waiting and wish with the bubble and the hint's hand.
/// Ads loading: the desktop's ads plugin installed, with networks that never answer, so every ad
/// unit of the service stays loading for the whole run; the game must not feel it. The allocation
/// column counts every thread, so with ads it includes the embedded ad server answering the
/// service's session reports.
/// </summary>
[MemoryDiagnoser]
public class KitchenFrameBench
{
    HeadlessHost _host = null!;
    AdServerHost? _adServer;

    [Params(false, true)]
    public bool Wishing { get; set; }

    [Params(false, true)]
    public bool AdsLoading { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameSingletons.Reset();
        var data = Directory.CreateTempSubdirectory("playroom-bench-kitchen").FullName;
        _host = new HeadlessHost(assetFolder: AdsLoading ? BenchAssets.AppFolder() : BenchAssets.Folder(), dataFolder: data);
        var plugin = AdsLoading ? AdsPlugin.Install(_host.World, NeverAnswering, data) : null;
        if (AdsLoading) ServeAds(data);
        PlayroomGame.Start(_host.World, LEVEL_TYPE.Kitchen);
        while (GameMainClass.instance is not Kitchen_General { IsSceneChange: false } || _host.World.Time.Time < 2.0) _host.Step();
        var kitchen = (Kitchen_General)GameMainClass.instance!;
        if (!Wishing)
        {
            var tray = kitchen._trayController!;
            foreach (var food in tray._foods) food.Destroy();
            tray._foods.Clear();
            kitchen._tableController!._character!.PlayIdle();
        }
        // Past every first-time cost: pictures decoded, pools and lists grown.
        _host.Step(60 * 30);
        // The server answers in real time, however fast the frames are stepped.
        for (var waited = 0; plugin is { LoadingCount: 0 } && waited < 10_000; waited += 10)
        {
            Thread.Sleep(10);
            _host.Step();
        }
        if (plugin is { LoadingCount: 0 }) throw new InvalidOperationException("no ad is loading: the bench would measure nothing");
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

    [Benchmark(Description = "kitchen frame")]
    public void Frame() => _host.Step();
}
