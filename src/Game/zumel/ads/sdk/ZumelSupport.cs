namespace Zumel.Ads.SDK;

/// <summary>The game's short-hands for the ads facade.</summary>
public static class ZumelSupport
{
    /// <summary>Shows the banner; the result is what the ad background should be set to.</summary>
    public static bool BannerShow()
    {
        ZumelAds._get.BannerShow();
        return true;
    }

    public static bool InterstitialShow(DL_OnInterstitialClosed? onClosed) => ZumelAds._get.InterstitialShow(onClosed);
}
