namespace Zumel.Ads.SDK.Scenarios;

public sealed class ScenarioGameTop(bool startAwake) : ScenarioShownStrip(EAdUnitType.E._GAME_TOP, startAwake)
{
    public const int DefaultShowTime = 3;

    public static ScenarioGameTop? mc_this;

    /// <summary>Seconds one game-top ad stays up; the curator's "TopShowTime" replaces it.</summary>
    public static int m_showTime = DefaultShowTime;

    /// <summary>Index of the rule being served.</summary>
    public static int m_priorityProgress = -1;

    public static ScenarioGameTop? _get => mc_this;

    public override Action SetScenario(List<ARule> _rules)
    {
        var next = base.SetScenario(_rules);
        m_priorityProgress = -1;
        return next;
    }

    /// <summary>The data of every rule of the strip, in order.</summary>
    public string[] GetBlockInfoGameTopAll() => ml_listRules is { } rules ? rules.ConvertAll(r => r.GetJson()).ToArray() : [];
}
