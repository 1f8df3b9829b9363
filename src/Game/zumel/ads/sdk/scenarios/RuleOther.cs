using Zumel.Ads.SDK.Qurators;

namespace Zumel.Ads.SDK.Scenarios;

/// <summary>A rule of an ordinary ad network, copied from a rule template of the curator's answer.</summary>
public class RuleOther : ARule
{
    public int m_ruleId;

    public override int GetRuleId() => m_ruleId;

    public virtual void Set(EAdNetworkType.E _network, TRules _template)
    {
        me_adNetworkType = _network;
        m_ruleId = _template.U;
        m_showTime = _template.S;
        me_adUnitPrice = (EAdUnitPrice)_template.P;
        m_countShowingLimit = _template.L;
        m_countShowingValue = _template.V;
    }
}
