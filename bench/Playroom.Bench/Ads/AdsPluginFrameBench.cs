/*
 * Compares a frame of two headless worlds that have the same ads plugin and configuration. Setup
 * leaves one without any ad unit and drives the other through the native bridge: load, let time
 * pass, show, then start a load that stays pending. Each benchmark call steps its world one frame
 * further and nothing is reset in between, so the ads have to stay in the same state for the whole
 * run.
 */
using BenchmarkDotNet.Attributes;
using Playroom.Desktop.Ads;
using Playroom.Engine.Bridge;
using Playroom.Engine.Hosting;
using Zumel.Ads.SDK.Bridge;

namespace Playroom.Bench.Ads;

/// <summary>One headless frame of a world with the desktop's ads plugin: nothing up, and a house banner and a rewarded video up with an interstitial loading.</summary>
[MemoryDiagnoser]
public class AdsPluginFrameBench
{
    HeadlessHost _idle = null!;
    HeadlessHost _busy = null!;

    /// <summary>
    /// Receives the ad units' callbacks and does nothing, so that no game code adds to the frame.
    /// </summary>
    sealed class Silent : IOnClientAdUnit
    {
        public void OnCrossData(int ruleId, string adId) { }
        public void OnLoaded() { }
        public void OnFailedToLoad(int errorCode, string message) { }
        public void OnShowing() { }
        public void OnRewarded() { }
        public void OnClicked() { }
        public void OnClickedGameList(string adId) { }
        public string[] GetBlockInfoGameTopAll() => [];
        public void OnClosed() { }
        public void OnDestroy() { }
    }

    [GlobalSetup]
    public void Setup()
    {
        // The video never ends and the interstitial never finishes loading, however many frames the benchmark runs.
        var config = new AdsPluginConfig
        {
            NetworkErrorRate = 0f,
            RewardSeconds = 1e9f,
            Networks = new Dictionary<string, NetworkSupply> { ["ADMOB"] = new() { Fill = [1f, 1f, 1f], LatencySeconds = [1e9f, 1e9f, 1e9f] } },
        };
        _idle = Host(config);
        _busy = Host(config);
        var banner = Unit(_busy, "ExampleBanner_CROSS_PROMOTION", 1);
        banner.Call("Load", """{"Y":"image","C":"/go/bubblebath","S":"#3FA9F5","I":"bubblebath-icon.png","V":"","T":"Bubble Bath Friends","D":"Wash the ducks."}""", 102);
        var reward = Unit(_busy, "ExampleReward_EXCHANGE");
        reward.Call("Load", "", 7);
        // The loads need stepped time to finish, so a second passes before Show is called on
        // either unit.
        _busy.StepSeconds(1f);
        banner.Call("Show", 0);
        reward.Call("Show", 0);
        // Its latency of 1e9 s is over 30 years of stepped time, which keeps it loading.
        Unit(_busy, "ExampleInterstitial_ADMOB").Call("Load", "", 2);
        // Sixty more frames take the work of showing the ads out of the measured ones.
        _busy.Step(60);
    }

    static HeadlessHost Host(AdsPluginConfig config)
    {
        var host = new HeadlessHost(dataFolder: Path.Combine(Path.GetTempPath(), "playroom-bench-ads"));
        AdsPlugin.Install(host.World, config, Path.Combine(Path.GetTempPath(), "playroom-bench-ads"));
        host.Step();
        return host;
    }

    static NativeObject Unit(HeadlessHost host, string className, params object?[] extra)
    {
        // The callback comes first among the constructor arguments, followed by the extras: the
        // banner gets (callback, 1), the reward only (callback).
        var callback = host.World.Bridge.Callback<IOnClientAdUnit>(nameof(IOnExampleAdUnit), new Silent());
        return host.World.Bridge.Create(className, [callback, .. extra])!;
    }

    [Benchmark(Baseline = true)]
    public void FrameWithoutAds() => _idle.Step();

    [Benchmark]
    public void FrameWithBannerAndRewardUp() => _busy.Step();
}
