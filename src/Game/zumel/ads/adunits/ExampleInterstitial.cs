using Playroom.Engine.Scene;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Bridge;
using Zumel.Ads.SDK.Scenarios;

namespace Zumel.Ads.AdUnits;

/// <summary>An interstitial: when the plugin destroys the shown ad the caller hears it closed and the next one loads.</summary>
public sealed class ExampleInterstitial : ExampleFullScreenAdUnit
{
    /// <summary>The interstitial scenario's loader.</summary>
    public static IOnAdUnitLoader? mi_onAdUnitLoader;

    public ExampleInterstitial(World world, EAdNetworkType.E network, string[]? adUnitIds)
        : base(network, adUnitIds, self => Platform.GetIExampleAdUnitInterstitial(world, self, network)) =>
        mi_onAdUnitLoader = ScenarioInterstitial._get?.mi_adUnitLoader as IOnAdUnitLoader;

    protected override EAdUnitType.E AdUnitType => EAdUnitType.E._INTERSTITIAL;

    protected override Scenario? OwnScenario => ScenarioInterstitial._get;

    protected override IOnAdUnitLoader? Loader => mi_onAdUnitLoader;

    public override void OnDestroy() => ScenarioInterstitial._get?.Destroy();
}
