using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Bridge;
using Zumel.Ads.SDK.Scenarios;

namespace Zumel.Ads.AdUnits;

/// <summary>
/// What the banner and the game-top strip share: a display period run down by the service timer
/// (only the showing that starts a period is reported), the show-on-load flag, gravity and hiding,
/// and an ad that is destroyed when its period is over.
/// </summary>
public abstract class ExampleStripAdUnit : ExampleAdUnit
{
    public bool m_isSendEventOnShowing;
    public bool m_isLoadedAndShowing;

    protected ExampleStripAdUnit(EAdNetworkType.E network, string[]? adUnitIds, Func<IOnExampleAdUnit, IClientAdUnit> bridge)
        : base(network, adUnitIds, bridge)
    {
    }

    protected abstract ScenarioShownStrip? Strip { get; }

    protected override Scenario? OwnScenario => Strip;

    /// <summary>Starts the timer's period of this type unless one runs; true when this showing started it.</summary>
    protected abstract bool StartPeriod(int showTime);

    /// <summary>The argument of the plugin's "Show".</summary>
    protected abstract int ShowArgument(int showTime);

    protected override void Remember(bool showOnLoad, int price)
    {
        m_isLoadedAndShowing = showOnLoad;
        base.Remember(showOnLoad, price);
    }

    public override void SetGravity(EGravity _gravity) => mi_clientAdUnit.SetGravity(_gravity);

    public override void Hide() => mi_clientAdUnit.Hide();

    public override bool Show(int _showTime)
    {
        if (!IsReady()) return false;
        m_isSendEventOnShowing = StartPeriod(_showTime);
        mi_clientAdUnit.Show(ShowArgument(_showTime));
        return true;
    }

    /// <summary>A load that was not meant to show at once still shows when the scenario waits for its first ad.</summary>
    public override void OnLoaded()
    {
        MarkReady();
        if (Strip is not { } strip) return;
        if (!m_isLoadedAndShowing)
        {
            if (!strip.m_ShowAfterLoading) return;
            strip.m_ShowAfterLoading = false;
        }
        strip.Show();
    }

    /// <summary>Reports the showing that started a period.</summary>
    public override void OnShowing()
    {
        if (m_isSendEventOnShowing) OnPeriodShowing();
    }

    protected abstract void OnPeriodShowing();

    public override void OnClosed()
    {
    }

    public override void OnDestroy()
    {
        Destroy();
        LoadNext();
    }

    public override void Destroy()
    {
        mi_clientAdUnit.Hide();
        mi_clientAdUnit.Destroy();
        me_adUnitLoadStatus = EAdUnitLoadStatus._NONE;
    }
}
