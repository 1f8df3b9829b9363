namespace Zumel.Ads.SDK;

/// <summary>Called when an interstitial has closed; the flag says whether one was shown.</summary>
public delegate void DL_OnInterstitialClosed(bool isShown);

/// <summary>The ads service as the game sees it (the operations the game calls so far).</summary>
public interface IAds
{
    void BackgroundSet(bool _isShow);

    void BannerShow();

    bool InterstitialShow(DL_OnInterstitialClosed? onClosed);
}
