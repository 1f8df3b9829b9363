using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Bridge;
using Zumel.Ads.SDK.Scenarios;

namespace Zumel.Ads.AdUnits;

/// <summary>What the interstitial and the rewarded video share: one load at a time, and every showing counted and reported.</summary>
public abstract class ExampleFullScreenAdUnit : ExampleAdUnit
{
    protected ExampleFullScreenAdUnit(EAdNetworkType.E network, string[]? adUnitIds, Func<IOnExampleAdUnit, IClientAdUnit> bridge)
        : base(network, adUnitIds, bridge)
    {
    }

    /// <summary>A load goes ahead from nothing on an unlocked level, or as the retry after a failure (locked or not).</summary>
    protected override bool IsRefused(int price) =>
        !((me_adUnitLoadStatus == EAdUnitLoadStatus._NONE && !IsLocked(price)) || me_adUnitLoadStatus == EAdUnitLoadStatus._FAILED);

    public override bool Show(int _showTime)
    {
        if (!IsReady()) return false;
        mi_clientAdUnit.Show(_showTime);
        return true;
    }

    public override void OnLoaded() => MarkReady();

    public override void OnShowing()
    {
        OwnScenario?.OnShowing(ShowingPrice);
        SendShowing();
    }

    public override void OnClosed() => me_adUnitLoadStatus = EAdUnitLoadStatus._NONE;
}
