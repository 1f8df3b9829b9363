using Playroom.Engine.Scene;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Bridge;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Scenarios;

namespace Zumel.Ads.AdUnits;

/// <summary>A banner: refused only on a locked level; AdMob is shown at its price level, every other network with 0.</summary>
public sealed class ExampleBanner : ExampleStripAdUnit
{
    /// <summary>The banner scenario's loader (one scenario per type, so one loader for every banner).</summary>
    public static IOnAdUnitLoader? mi_onAdUnitLoader;

    public ExampleBanner(World world, EAdNetworkType.E network, string[]? adUnitIds)
        : base(network, adUnitIds, self => Platform.GetIExampleAdUnitBanner(world, self, network)) =>
        mi_onAdUnitLoader = ScenarioBanner._get?.mi_adUnitLoader as IOnAdUnitLoader;

    protected override EAdUnitType.E AdUnitType => EAdUnitType.E._BANNER;

    protected override ScenarioShownStrip? Strip => ScenarioBanner._get;

    protected override IOnAdUnitLoader? Loader => mi_onAdUnitLoader;

    protected override bool IsRefused(int price) => IsLocked(price);

    protected override bool StartPeriod(int showTime) => ThreadTimer._get?.StartingTimerBanner(showTime) ?? false;

    protected override int ShowArgument(int showTime) => me_adNetworkType == EAdNetworkType.E._ADMOB ? m_adUnitPrice : 0;

    protected override void OnPeriodShowing()
    {
        Strip?.OnShowing(ShowingPrice);
        SendShowing();
    }

    /// <summary>A click ends the banner's period at the timer's next second.</summary>
    public override void OnClicked()
    {
        ThreadTimer._get?.FinishTimerBanner();
        base.OnClicked();
    }
}
