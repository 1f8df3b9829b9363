namespace Zumel.Ads.SDK.Scenarios;

/// <summary>One cross-promotion creative: shown once, at the high price level, with its block as data.</summary>
public sealed class RuleCross : RuleOther
{
    public string m_crossJson = "";

    public void Set(EAdNetworkType.E _network, int _ruleId, int _showTime, string _blockJson)
    {
        m_countShowingValue = 0;
        m_ruleId = _ruleId;
        m_showTime = _showTime;
        me_adNetworkType = _network;
        me_adUnitPrice = EAdUnitPrice._HIGH;
        m_countShowingLimit = 1;
        m_crossJson = _blockJson;
    }

    public override string GetJson() => m_crossJson;
}
