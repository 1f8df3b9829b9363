using Zumel.Ads.SDK.Bridge;

namespace Zumel.Ads.SDK.Scenarios;

/// <summary>
/// A loader without a price ladder: it asks the chosen ad unit for one load at the rule's least
/// price and passes show, hide and end-of-display on. It stands in until the ladder loader exists.
/// </summary>
public sealed class AdUnitLoaderStandIn : IAdUnitLoader
{
    IExampleAdUnit? mi_exampleAdUnit;
    int m_showTime;

    public int m_ruleId = -1;

    public void Clear() => m_ruleId = -1;

    public void SetAdUnit(IExampleAdUnit _adUnit) => mi_exampleAdUnit = _adUnit;

    public void RunLoader(bool _isLoadedAndShowing, int _eAdUnitPriceMin, int _ruleId, int _showTime, string _ruleJson)
    {
        m_ruleId = _ruleId;
        m_showTime = _showTime;
        mi_exampleAdUnit?.Load(_isLoadedAndShowing, _eAdUnitPriceMin, _ruleId, _ruleJson);
    }

    public bool IsReady() => mi_exampleAdUnit?.IsReady() ?? false;

    public void Hide() => mi_exampleAdUnit?.Hide();

    public EAdUnitLoadStatus ShowAdUnitReady() => mi_exampleAdUnit is null ? EAdUnitLoadStatus._NONE
        : mi_exampleAdUnit.Show(m_showTime) ? EAdUnitLoadStatus._READY : EAdUnitLoadStatus._FAILED;

    public void OnTimerFinish() => mi_exampleAdUnit?.Destroy();
}
