using Playroom.Engine.Scene;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Bridge;

namespace Zumel.Ads.AdUnits;

/// <summary>Makes the ad unit of a type for a network, with its bridge to the world's plugin.</summary>
public static class ExampleAdUnits
{
    /// <summary>The scenarios' way to make ad units in <paramref name="world"/>.</summary>
    public static DL_CreateAdUnit In(World world) => (type, network, ids) => Create(world, type, network, ids);

    public static IExampleAdUnit? Create(World world, EAdUnitType.E type, EAdNetworkType.E network, string[]? adUnitIds) => type switch
    {
        EAdUnitType.E._BANNER => new ExampleBanner(world, network, adUnitIds),
        EAdUnitType.E._INTERSTITIAL => new ExampleInterstitial(world, network, adUnitIds),
        EAdUnitType.E._REWARD => new ExampleReward(world, network, adUnitIds),
        EAdUnitType.E._GAME_TOP => new ExampleGameTop(world, network, adUnitIds),
        _ => null,
    };
}
