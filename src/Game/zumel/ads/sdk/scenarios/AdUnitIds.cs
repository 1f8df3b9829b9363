using Zumel.Ads.SDK.Bridge;

namespace Zumel.Ads.SDK.Scenarios;

/// <summary>Which ad-unit ids a network's ad unit is made with, or whether it gets an ad unit at all.</summary>
public static class AdUnitIds
{
    /// <summary>False when the network has no ad unit (IronSource and anything unknown): its rules are passed over.</summary>
    public static bool TryGet(AdUnitsData? _data, EAdNetworkType.E _network, EAdUnitType.E _type, out string[]? _ids)
    {
        _ids = null;
        switch (_network)
        {
            case EAdNetworkType.E._CROSS_PROMOTION or EAdNetworkType.E._EXCHANGE or EAdNetworkType.E._ZUMEL_ADVERTISING or EAdNetworkType.E._GAME_OFFERS:
                return true;
            case EAdNetworkType.E._ADMOB or EAdNetworkType.E._FACEBOOK or EAdNetworkType.E._UNITY_ADS or EAdNetworkType.E._APPLOVIN or EAdNetworkType.E._HUADS:
                var record = _network switch
                {
                    EAdNetworkType.E._ADMOB => _data?.GetAdmob(),
                    EAdNetworkType.E._FACEBOOK => _data?.GetFacebook(),
                    EAdNetworkType.E._UNITY_ADS => _data?.GetUnityAds(),
                    EAdNetworkType.E._APPLOVIN => _data?.GetAppLovin(),
                    _ => _data?.GetHuAds(),
                };
                if (record is null) return false;
                _ids = record.GetUnitType(_type);
                return true;
            default:
                return false;
        }
    }
}
