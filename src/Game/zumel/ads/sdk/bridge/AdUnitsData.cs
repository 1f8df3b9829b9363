/*
 * Holds the ad networks' ids as components on the service's scene object. ZumelAdsTemplate fills
 * them from the settings, and Main reads the app ids when a network is to be started. The base
 * component covers five networks and answers null for Huawei; AdUnitsAndroid adds that record, and
 * the dummy class differs only by type, so test ids can sit beside the real ones on one object.
 */
using Playroom.Engine.Scene;

namespace Zumel.Ads.SDK.Bridge;

/// <summary>One network's ids: the app id and three ad-unit ids (low, medium, high) per ad-unit type.</summary>
public interface IAdUnitsData
{
    string GetAppId();
    /// <summary>
    /// The order is fixed: index 0 is low, 1 is medium and 2 is high.
    /// </summary>
    string[] GetUnitType(EAdUnitType.E _type);
}

/// <summary>
/// A record for networks without an app id: GetAppId answers with an empty string unless a subclass
/// overrides it.
/// </summary>
public class AdUnitsDataShort : IAdUnitsData
{
    public string m_bannerLow = "", m_bannerMedium = "", m_bannerHigh = "";
    public string m_interstitialLow = "", m_interstitialMedium = "", m_interstitialHigh = "";
    public string m_rewardLow = "", m_rewardMedium = "", m_rewardHigh = "";

    public virtual string GetAppId() => "";

    /// <summary>
    /// Builds a new array on each call, so changing the result does not change the record. A type
    /// without ids here, such as _SELECT, gives three empty strings, which keeps indexes 0 to 2
    /// valid.
    /// </summary>
    public string[] GetUnitType(EAdUnitType.E _type) => _type switch
    {
        EAdUnitType.E._BANNER => [m_bannerLow, m_bannerMedium, m_bannerHigh],
        EAdUnitType.E._INTERSTITIAL => [m_interstitialLow, m_interstitialMedium, m_interstitialHigh],
        EAdUnitType.E._REWARD => [m_rewardLow, m_rewardMedium, m_rewardHigh],
        _ => ["", "", ""],
    };
}

public sealed class AdUnitsDataFull : AdUnitsDataShort
{
    public string m_AppId = "";

    public override string GetAppId() => m_AppId;
}

/// <summary>The per-network ids the app's configuration provides (the "ZumelAds" template fills them).</summary>
public class AdUnitsData : Component
{
    public AdUnitsDataFull m_admobAds = new();
    public AdUnitsDataShort m_facebookAds = new();
    public AdUnitsDataFull m_unityAds = new();
    public AdUnitsDataShort m_appLovinAds = new();
    public AdUnitsDataFull m_ironSource = new();

    public IAdUnitsData GetAdmob() => m_admobAds;
    public IAdUnitsData GetFacebook() => m_facebookAds;
    public IAdUnitsData GetUnityAds() => m_unityAds;
    public IAdUnitsData GetAppLovin() => m_appLovinAds;
    public IAdUnitsData GetIronSource() => m_ironSource;
    /// <summary>
    /// Null means this data has no Huawei record; Main turns that into an empty app id.
    /// </summary>
    public virtual IAdUnitsData? GetHuAds() => null;

    /// <summary>Replaces every network's ids; this data has no Huawei record, so <paramref name="_huAds"/> is not kept.</summary>
    public virtual void SetDummyData(AdUnitsDataFull _admob, AdUnitsDataShort _facebook, AdUnitsDataFull _unity, AdUnitsDataShort _appLovin,
        AdUnitsDataShort _huAds, AdUnitsDataFull _ironSource)
    {
        // The records are kept by reference, so later changes to a passed record show here too.
        m_admobAds = _admob;
        m_facebookAds = _facebook;
        m_unityAds = _unity;
        m_appLovinAds = _appLovin;
        m_ironSource = _ironSource;
    }
}

public class AdUnitsAndroid : AdUnitsData
{
    public AdUnitsDataShort m_huaweiAds = new();

    public override IAdUnitsData? GetHuAds() => m_huaweiAds;

    public override void SetDummyData(AdUnitsDataFull _admob, AdUnitsDataShort _facebook, AdUnitsDataFull _unity, AdUnitsDataShort _appLovin,
        AdUnitsDataShort _huAds, AdUnitsDataFull _ironSource)
    {
        // The base call stores the other five records but ignores _huAds, so it is kept separately
        // here.
        base.SetDummyData(_admob, _facebook, _unity, _appLovin, _huAds, _ironSource);
        m_huaweiAds = _huAds;
    }
}

/// <summary>The ids used in test mode.</summary>
public sealed class AdUnitsDummyAndroid : AdUnitsAndroid;
