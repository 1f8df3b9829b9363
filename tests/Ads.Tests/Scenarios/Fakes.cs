using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Bridge;
using Zumel.Ads.SDK.Qurators;
using Zumel.Ads.SDK.Scenarios;

namespace Playroom.Ads.Tests.Scenarios;

/// <summary>An ad unit that is ready or not as the test says and remembers its network.</summary>
internal sealed class FakeAdUnit(EAdNetworkType.E network) : IExampleAdUnit
{
    public EAdNetworkType.E Network { get; } = network;
    public bool Ready { get; set; }
    public void SetGravity(EGravity _gravity) { }
    public void Load(bool _isLoadedAndShowing, int _price, int _ruleId, string _ruleJson) { }
    public bool IsReady() => Ready;
    public bool Show(int _showTime) => Ready;
    public void Hide() { }
    public void Destroy() { }
}

/// <summary>A loader that records each load as "network:rule id" and shows what its ad unit says.</summary>
internal sealed class FakeLoader : IAdUnitLoader
{
    FakeAdUnit? _unit;
    public List<string> Loads { get; } = [];
    public void Clear() { }
    /// <summary>
    /// The cast accepts FakeAdUnit alone, so a scenario given this loader must also be given
    /// Rules.Units.
    /// </summary>
    public void SetAdUnit(IExampleAdUnit _adUnit) => _unit = (FakeAdUnit)_adUnit;
    /// <summary>
    /// Needs SetAdUnit first, since it reads the unit's network. A rule with id 4 on network 0 is
    /// recorded as "0:4".
    /// </summary>
    public void RunLoader(bool _isLoadedAndShowing, int _eAdUnitPriceMin, int _ruleId, int _showTime, string _ruleJson) => Loads.Add($"{(int)_unit!.Network}:{_ruleId}");
    public bool IsReady() => _unit?.Ready ?? false;
    public void Hide() { }
    public EAdUnitLoadStatus ShowAdUnitReady() => _unit is null ? EAdUnitLoadStatus._NONE : _unit.Ready ? EAdUnitLoadStatus._READY : EAdUnitLoadStatus._FAILED;
    public void OnTimerFinish() { }
}

internal static class Rules
{
    public static DL_CreateAdUnit Units => (_, network, _) => new FakeAdUnit(network);

    /// <summary>
    /// A limit of -1 means no limit on showings; price is the least level the rule may be loaded
    /// at.
    /// </summary>
    public static RuleOther Other(EAdNetworkType.E network, int id, int limit, EAdUnitPrice price = EAdUnitPrice._LOW)
    {
        var rule = new RuleOther();
        rule.Set(network, new TRules { U = id, L = limit, P = (int)price, S = 30 });
        return rule;
    }

    public static RuleCross Cross(int id)
    {
        var rule = new RuleCross();
        rule.Set(EAdNetworkType.E._CROSS_PROMOTION, id, 30, "{}");
        return rule;
    }

    public static RuleGameTop GameTop(string title) => new(new TRules { T = title });
}
