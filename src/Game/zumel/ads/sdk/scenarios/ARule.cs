namespace Zumel.Ads.SDK.Scenarios;

/// <summary>One rule of a scenario: which network to load, at which least price, for how long and how often.</summary>
public abstract class ARule
{
    public int m_showTime;
    public EAdNetworkType.E me_adNetworkType = EAdNetworkType.E._ERROR;
    public EAdUnitPrice me_adUnitPrice;
    public int m_countShowingLimit = -1;
    public int m_countShowingValue;

    /// <summary>No limit, or showings left under the limit.</summary>
    public bool IsHaveSomethingToShow() => m_countShowingLimit == -1 || (m_countShowingLimit > 0 && m_countShowingValue < m_countShowingLimit);

    public virtual int GetRuleId() => -1;

    public virtual int GetShowTime() => m_showTime;

    public virtual int GetPriority() => 0;

    /// <summary>The rule's data for the plugin; empty when it has none.</summary>
    public virtual string GetJson() => "";

    public EAdNetworkType.E GetAdNetworkType() => me_adNetworkType;

    public EAdUnitPrice GetAdUnitPrice() => me_adUnitPrice;

    public int GetCountShowingLimit() => m_countShowingLimit;

    public int GetCountShowingValue() => m_countShowingValue;
}
