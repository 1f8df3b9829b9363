using System.Globalization;
using Zumel.Ads.SDK.Qurators;

namespace Zumel.Ads.SDK.Scenarios;

/// <summary>One entry of the game-offer strip; never used up.</summary>
public sealed class RuleGameTop : ARule
{
    public int m_starProgress;
    public string m_title = "";
    public int m_priority;
    public string m_urlCLickPart = "";
    public string m_urlImagePart = "";

    public RuleGameTop(TRules _template)
    {
        me_adNetworkType = EAdNetworkType.E._GAME_OFFERS;
        m_countShowingLimit = -1;
        m_showTime = 0;
        me_adUnitPrice = EAdUnitPrice._LOW;
        m_starProgress = _template.R;
        m_title = _template.T ?? "";
        m_priority = _template.P;
        m_urlCLickPart = _template.C ?? "";
        m_urlImagePart = _template.I ?? "";
    }

    public override int GetPriority() => m_priority;

    /// <summary>The strings go in as they are, without escaping: the plugin reads them back the same way.</summary>
    public override string GetJson() =>
        string.Create(CultureInfo.InvariantCulture, $"{{\"C\":\"{m_urlCLickPart}\",\"I\":\"{m_urlImagePart}\",\"T\":\"{m_title}\",\"R\":{m_starProgress}}}");
}
