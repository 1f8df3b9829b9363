namespace Zumel.Ads.SDK.Scenarios;

public sealed class ScenarioBanner(bool startAwake) : ScenarioShownStrip(EAdUnitType.E._BANNER, startAwake)
{
    public static ScenarioBanner? mc_this;

    public static ScenarioBanner? _get => mc_this;
}
