using Zumel.Ads.SDK;

namespace Zumel.Ads;

/// <summary>The game's short-hands for the ads facade.</summary>
public static class ZumelSupport
{
    /// <summary>Shows the banner; the result is what the ad background should be set to.</summary>
    public static bool BannerShow()
    {
        ZumelAds._get.BannerShow();
        return true;
    }

    public static bool InterstitialShow(DL_OnInterstitialClosed? _onClosed) => ZumelAds._get.InterstitialShow(_onClosed);

    public static void RewardShow(DL_OnRewardFinished? _onFinished, string _key, string _value) => ZumelAds._get.RewardShow(_onFinished, _key, _value);

    public static void RewardShowIgnore(DL_OnRewardFinished? _onFinished, string _key, string _value) => ZumelAds._get.RewardShowIgnore(_onFinished, _key, _value);
}
