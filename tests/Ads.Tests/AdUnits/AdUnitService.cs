using Playroom.Ads.Tests.Support;
using Zumel.Ads.AdUnits;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Scenarios;

namespace Playroom.Ads.Tests.AdUnits;

/// <summary>
/// The ads service with the recording plugin, ids for every network ("admob-banner-high") and the
/// scenarios' local clock in the test's hand; rules are given to the scenarios by the test.
/// </summary>
internal sealed class AdUnitService : IDisposable
{
    public AdUnitService(ZumelAdsSettings? settings = null)
    {
        Ads = new AdsWorld(settings ?? WithIds(Settings.All()));
        Ads.Create();
        foreach (var scenario in (Scenario[])[ScenarioBanner._get!, ScenarioInterstitial._get!, ScenarioReward._get!, ScenarioGameTop._get!]) scenario.m_clock = () => Now;
    }

    public AdsWorld Ads { get; }

    public FakePlugin Plugin => Ads.Plugin;

    /// <summary>The local-clock second the scenarios and their ad units see.</summary>
    public long Now { get; set; } = 1000;

    /// <summary>Ids "network-type-level" for every network, and "test-..." ones for test mode.</summary>
    public static ZumelAdsSettings WithIds(ZumelAdsSettings settings) => settings with { AdUnits = Ids(""), TestAdUnits = Ids("test-") };

    static AdUnitsSettings Ids(string prefix)
    {
        NetworkAdUnits Network(string name) => new()
        {
            AppId = prefix + name + "-app",
            Banner = Levels(prefix + name + "-banner"),
            Interstitial = Levels(prefix + name + "-interstitial"),
            Reward = Levels(prefix + name + "-reward"),
        };
        return new AdUnitsSettings
        {
            Admob = Network("admob"), Facebook = Network("facebook"), UnityAds = Network("unity"),
            AppLovin = Network("applovin"), HuAds = Network("huads"), IronSource = Network("ironsource"),
        };
    }

    static PriceLevelIds Levels(string name) => new() { Low = name + "-low", Medium = name + "-medium", High = name + "-high" };

    /// <summary>Gives the scenario its rules and starts loading the first.</summary>
    public static void Serve(Scenario scenario, params ARule[] rules) => scenario.SetScenario([.. rules])();

    /// <summary>The service's ad unit of a scenario for a network.</summary>
    public static ExampleAdUnit AdUnit(Scenario scenario, EAdNetworkType.E network) => (ExampleAdUnit)scenario.md_adUnitExample[network];

    /// <summary>The plugin's "Load" calls of a class, in order.</summary>
    public List<string> Loads(string className) => [.. Plugin.AdUnits.Where(u => u.ClassName == className).SelectMany(u => u.Calls).Where(c => c.StartsWith("Load", StringComparison.Ordinal))];

    public void Dispose() => Ads.Dispose();
}
