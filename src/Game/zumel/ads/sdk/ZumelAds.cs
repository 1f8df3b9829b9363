namespace Zumel.Ads.SDK;

/// <summary>
/// Entry point of the ads service. Until the service itself lands this is a stand-in: the
/// service "exists" at once, so every creation listener is told <see cref="IOnZumelAdsCreate.Done"/>
/// inside <see cref="Create"/>, and every show does nothing.
/// </summary>
public static class ZumelAds
{
    static readonly IAds Silent = new SilentAds();

    public static IAds _get => Silent;

    public static void Create(IOnZumelAdsCreate? onCreate) => onCreate?.Done();

    sealed class SilentAds : IAds
    {
        public void BackgroundSet(bool _isShow)
        {
        }

        public void BannerShow()
        {
        }

        public bool InterstitialShow(DL_OnInterstitialClosed? onClosed) => false;
    }
}
