namespace Zumel.Ads.SDK.Scenarios;

public sealed class ScenarioInterstitial() : Scenario(EAdUnitType.E._INTERSTITIAL)
{
    public static ScenarioInterstitial? mc_this;

    public static ScenarioInterstitial? _get => mc_this;

    /// <summary>Shows a loaded interstitial; none loads yet, so the callback is never called.</summary>
    public bool Show(DL_OnInterstitialClosed? _onClosed) => false;
}
