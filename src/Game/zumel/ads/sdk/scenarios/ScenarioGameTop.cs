using Zumel.Ads.SDK.Bridge;
using Zumel.Ads.SDK.Core;

namespace Zumel.Ads.SDK.Scenarios;

/// <summary>The game-offer strip: it cycles through its rules first to last and never uses them up or asks for new ones.</summary>
public sealed class ScenarioGameTop(bool startAwake, IAdUnitLoader loader, DL_CreateAdUnit createAdUnit)
    : ScenarioShownStrip(EAdUnitType.E._GAME_TOP, startAwake, loader, createAdUnit)
{
    public const int DefaultShowTime = 3;

    public static ScenarioGameTop? mc_this;

    /// <summary>Seconds one game-top ad stays up; the curator's "TopShowTime" replaces it.</summary>
    public static int m_showTime = DefaultShowTime;

    /// <summary>Index of the rule being served.</summary>
    public static int m_priorityProgress = -1;

    public static ScenarioGameTop? _get => mc_this;

    protected override bool UsesAdUnitIds => false;

    protected override EGravity CurrentGravity => Main._iAdsGet?._eGameTopGravity ?? EGravity.TOP;

    protected override void TimerSetHide() => ThreadTimer._get?.GameTopSetHide();

    public override Action SetScenario(List<ARule> _rules)
    {
        var next = base.SetScenario(_rules);
        m_priorityProgress = -1;
        return next;
    }

    /// <summary>Serves the next rule by index; after the last it starts again from the first, unless the list has a single rule.</summary>
    public override void RunLoadNextAdUnit()
    {
        if (ml_listRules is not { } rules) return;
        while (true)
        {
            if (m_priorityProgress + 1 < rules.Count)
            {
                m_priorityProgress++;
                var rule = rules[m_priorityProgress];
                if (rule is RuleGameTop && md_adUnitExample.TryGetValue(EAdNetworkType.E._GAME_OFFERS, out var adUnit))
                {
                    mi_adUnitLoader.SetAdUnit(adUnit);
                    mi_adUnitLoader.RunLoader(ShowOnLoad, (int)rule.GetAdUnitPrice(), m_priorityProgress, m_showTime, rule.GetJson());
                }
                return;
            }
            if (m_priorityProgress <= 0) return;
            m_priorityProgress = -1;
        }
    }

    /// <summary>The strip's showings use up nothing.</summary>
    public override void OnShowing(int _price)
    {
    }

    /// <summary>The data of every rule of the strip, in order.</summary>
    public string[] GetBlockInfoGameTopAll() => ml_listRules is { } rules ? rules.ConvertAll(r => r.GetJson()).ToArray() : [];
}
