using Zumel.Ads.SDK.Bridge;

namespace Zumel.Ads.SDK.Scenarios;

/// <summary>What a scenario asks of its loader: load the current rule's ad down the price ladder, show, hide, end a display.</summary>
public interface IAdUnitLoader
{
    void Clear();
    void SetAdUnit(IExampleAdUnit _adUnit);
    void RunLoader(bool _isLoadedAndShowing, int _eAdUnitPriceMin, int _ruleId, int _showTime, string _ruleJson);
    bool IsReady();
    void Hide();
    EAdUnitLoadStatus ShowAdUnitReady();
    void OnTimerFinish();
}
