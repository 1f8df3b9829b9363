/*
 * Builds the service's bridge objects and chooses its ad-unit data. Each ad-unit factory joins a
 * type base and the network's name into a plugin class name and hands it to ClientAdUnitType with
 * the listener for its events. Nothing is cached here, so every factory call makes a new bridge.
 */
using Playroom.Engine.Scene;

namespace Zumel.Ads.SDK.Bridge;

/// <summary>Makes the bridges to the native plugin and picks the ad-unit ids the service uses.</summary>
public static class Platform
{
    public static IClient GetPlatformIClient(World _world, IOnMain _onMain, bool _isTesting, string _token, string _authQuery,
        EContentRating _contentRating, int _videoVolume, bool _isBackground, string _colorText) =>
        new Client(_world, _onMain, _isTesting, _token, _authQuery, _contentRating, _videoVolume, _isBackground, _colorText);

    /// <summary>
    /// The gravity is read once, as the bridge is made; a later change reaches this plugin object
    /// only through SetGravity.
    /// </summary>
    public static IClientAdUnit GetIExampleAdUnitBanner(World _world, IOnExampleAdUnit _adUnit, EAdNetworkType.E _network) =>
        new ClientAdUnitType(_world, ClientAdUnitType.ClassName("ExampleBanner", _network), _adUnit, Main._iAdsGet?._eBannerGravity ?? EGravity.BOTTOM);

    public static IClientAdUnit GetIExampleAdUnitInterstitial(World _world, IOnExampleAdUnit _adUnit, EAdNetworkType.E _network) =>
        new ClientAdUnitType(_world, ClientAdUnitType.ClassName("ExampleInterstitial", _network), _adUnit, null);

    public static IClientAdUnit GetIExampleAdUnitReward(World _world, IOnExampleAdUnit _adUnit, EAdNetworkType.E _network) =>
        new ClientAdUnitType(_world, ClientAdUnitType.ClassName("ExampleReward", _network), _adUnit, null);

    public static IClientAdUnit GetIExampleAdUnitGameTop(World _world, IOnExampleAdUnit _adUnit, EAdNetworkType.E _network) =>
        new ClientAdUnitType(_world, ClientAdUnitType.ClassName("ExampleGameTop", _network), _adUnit, Main._iAdsGet?._eGameTopGravity ?? EGravity.BOTTOM_LEFT);

    /// <summary>The test ids in test mode, else the app's own; an object without either gets empty Android data.</summary>
    public static AdUnitsData GetAdUnitsData(SceneObject _service, bool _isTesting)
    {
        var wanted = _isTesting ? typeof(AdUnitsDummyAndroid) : typeof(AdUnitsAndroid);
        foreach (var component in _service.Components)
        {
            // Compares the exact type, so with both sets attached the current mode decides and not
            // the component order.
            if (component.GetType() == wanted) return (AdUnitsData)component;
        }
        // With only the other mode's set attached, that set is used before an empty one is added.
        return _service.GetComponent<AdUnitsData>() ?? _service.AddComponent<AdUnitsAndroid>();
    }
}
