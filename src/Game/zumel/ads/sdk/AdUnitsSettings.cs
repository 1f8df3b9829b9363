using Zumel.Ads.SDK.Bridge;

namespace Zumel.Ads.SDK;

/// <summary>
/// The ids of each ad network as the "ZumelAds" configuration gives them: an app id and, per ad-unit
/// type, one ad-unit id per price level. Facebook, AppLovin and Huawei have no app id in the service.
/// </summary>
public sealed record AdUnitsSettings
{
    public NetworkAdUnits Admob { get; set; } = new();
    public NetworkAdUnits Facebook { get; set; } = new();
    public NetworkAdUnits UnityAds { get; set; } = new();
    public NetworkAdUnits AppLovin { get; set; } = new();
    public NetworkAdUnits HuAds { get; set; } = new();
    public NetworkAdUnits IronSource { get; set; } = new();

    /// <summary>Lays these ids onto an ad-unit data component.</summary>
    public void ApplyTo(AdUnitsData data) => data.SetDummyData(Admob.Full(), Facebook.Short(), UnityAds.Full(), AppLovin.Short(), HuAds.Short(), IronSource.Full());
}

public sealed record NetworkAdUnits
{
    public string AppId { get; set; } = "";
    public PriceLevelIds Banner { get; set; } = new();
    public PriceLevelIds Interstitial { get; set; } = new();
    public PriceLevelIds Reward { get; set; } = new();

    public AdUnitsDataFull Full()
    {
        var full = new AdUnitsDataFull { m_AppId = AppId };
        Fill(full);
        return full;
    }

    public AdUnitsDataShort Short()
    {
        var ids = new AdUnitsDataShort();
        Fill(ids);
        return ids;
    }

    void Fill(AdUnitsDataShort ids)
    {
        (ids.m_bannerLow, ids.m_bannerMedium, ids.m_bannerHigh) = (Banner.Low, Banner.Medium, Banner.High);
        (ids.m_interstitialLow, ids.m_interstitialMedium, ids.m_interstitialHigh) = (Interstitial.Low, Interstitial.Medium, Interstitial.High);
        (ids.m_rewardLow, ids.m_rewardMedium, ids.m_rewardHigh) = (Reward.Low, Reward.Medium, Reward.High);
    }
}

/// <summary>One ad-unit id per price level.</summary>
public sealed record PriceLevelIds
{
    public string Low { get; set; } = "";
    public string Medium { get; set; } = "";
    public string High { get; set; } = "";
}
