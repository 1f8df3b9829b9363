using Zumel.Ads.SDK.Bridge;

namespace Zumel.Ads.SDK.Scenarios;

public sealed class ScenarioInterstitial(IAdUnitLoader loader, DL_CreateAdUnit createAdUnit) : Scenario(EAdUnitType.E._INTERSTITIAL, loader, createAdUnit)
{
    public static ScenarioInterstitial? mc_this;

    /// <summary>Local-clock seconds of the last show; far enough back that the first show may come at once.</summary>
    public long m_timeShowingLast = -999;
    public DL_OnInterstitialClosed? mDL_OnInterstitialClosed;

    public static ScenarioInterstitial? _get => mc_this;

    /// <summary>Shows a loaded interstitial when the least period since the last one has passed; the callback comes only after a true.</summary>
    public bool Show(DL_OnInterstitialClosed? _onClosed)
    {
        if (Main._iAdsGet is not { _interstitialIsUse: true } settings) return false;
        var now = m_clock();
        if (now < m_timeShowingLast + settings._interstitialPeriodShow) return false;
        if (ShowFirstAvailableAdUnit() != EAdUnitLoadStatus._READY) return false;
        m_timeShowingLast = now;
        mDL_OnInterstitialClosed = _onClosed;
        return true;
    }

    /// <summary>The plugin has destroyed the shown interstitial: the caller hears it closed and the next one loads.</summary>
    public void Destroy()
    {
        var closed = mDL_OnInterstitialClosed;
        mDL_OnInterstitialClosed = null;
        closed?.Invoke();
        AC_RunLoadNextAdUnit();
    }
}
