using Zumel.Ads.SDK.Bridge;

namespace Zumel.Ads.SDK.Scenarios;

/// <summary>
/// Holds the ad unit of a scenario's current rule and walks its load down the price ladder: high
/// first, one level lower on each failure, never below the rule's least level. Show, hide and the
/// end of a display are passed on to the ad unit.
/// </summary>
public sealed class AdUnitLoader : IAdUnitLoader, IOnAdUnitLoader
{
    public event AccountHandler? AC_RunLoaderNext;

    public bool m_isLoadedAndShowing;
    public int m_ruleId = -1;
    public int m_eAdUnitPriceMin;
    public int m_eAdUnitPriceStep = (int)EAdUnitPrice._HIGH;
    public int m_showTime;
    public string m_ruleJson = "";
    public IExampleAdUnit? mi_exampleAdUnit;

    public AdUnitLoader() => AC_RunLoaderNext += RunLoaderNext;

    public void Clear() => m_ruleId = -1;

    public void SetAdUnit(IExampleAdUnit _adUnit) => mi_exampleAdUnit = _adUnit;

    public void RunLoader(bool _isLoadedAndShowing, int _eAdUnitPriceMin, int _ruleId, int _showTime, string _ruleJson)
    {
        m_isLoadedAndShowing = _isLoadedAndShowing;
        // A least level below low (never sent by a sound server) would ask the ad unit for levels it has no ids for.
        m_eAdUnitPriceMin = Math.Max(_eAdUnitPriceMin, (int)EAdUnitPrice._LOW);
        m_ruleId = _ruleId;
        m_showTime = _showTime;
        m_ruleJson = _ruleJson;
        m_eAdUnitPriceStep = (int)EAdUnitPrice._HIGH;
        RunLoaderNext();
    }

    public void RunLoaderNext() => mi_exampleAdUnit?.Load(m_isLoadedAndShowing, m_eAdUnitPriceStep, m_ruleId, m_ruleJson);

    /// <summary>A success starts the next load of the same ad unit high again.</summary>
    public void SetLoadReady() => m_eAdUnitPriceStep = (int)EAdUnitPrice._HIGH;

    public bool SetLoadFailed()
    {
        m_eAdUnitPriceStep--;
        if (m_eAdUnitPriceStep < m_eAdUnitPriceMin) return false;
        AC_RunLoaderNext?.Invoke();
        return true;
    }

    public bool IsReady() => mi_exampleAdUnit?.IsReady() ?? false;

    public void Hide() => mi_exampleAdUnit?.Hide();

    public EAdUnitLoadStatus ShowAdUnitReady() => mi_exampleAdUnit is null ? EAdUnitLoadStatus._NONE
        : mi_exampleAdUnit.Show(m_showTime) ? EAdUnitLoadStatus._READY : EAdUnitLoadStatus._FAILED;

    /// <summary>The display time is over: the ad unit drops its ad.</summary>
    public void OnTimerFinish() => mi_exampleAdUnit?.Destroy();
}
