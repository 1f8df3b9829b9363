using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Bridge;

namespace Playroom.Ads.Tests.Loader;

/// <summary>An ad unit that records each load as "price:rule id:rule data:show flag" and shows as the test says.</summary>
internal sealed class LadderAdUnit : IExampleAdUnit
{
    public List<string> Loads { get; } = [];
    public List<int> Prices { get; } = [];
    public List<string> Calls { get; } = [];
    public bool Ready { get; set; }

    public void SetGravity(EGravity _gravity) { }

    public void Load(bool _isLoadedAndShowing, int _price, int _ruleId, string _ruleJson)
    {
        Prices.Add(_price);
        Loads.Add($"{_price}:{_ruleId}:{_ruleJson}:{_isLoadedAndShowing}");
    }

    public bool IsReady() => Ready;

    public bool Show(int _showTime)
    {
        Calls.Add($"Show {_showTime}");
        return Ready;
    }

    public void Hide() => Calls.Add("Hide");

    public void Destroy() => Calls.Add("Destroy");
}
