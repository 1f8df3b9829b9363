namespace Zumel.Ads.SDK.Scenarios;

/// <summary>
/// What one ad-unit type shows, from the rule list the curator gives it. Loading and showing ads
/// comes with the ad units; until then a scenario keeps its rules and every show request fails as
/// it does while nothing has loaded.
/// </summary>
public abstract class Scenario
{
    public readonly Action AC_RunLoadNextAdUnit;
    public EAdUnitType.E me_adUnitType = EAdUnitType.E._ERROR;
    public List<ARule>? ml_listRules;

    protected Scenario(EAdUnitType.E type)
    {
        me_adUnitType = type;
        AC_RunLoadNextAdUnit = RunLoadNextAdUnit;
    }

    /// <summary>Takes the rules in order and gives back the action that loads the next ad.</summary>
    public virtual Action SetScenario(List<ARule> _rules)
    {
        (ml_listRules ??= []).Clear();
        ml_listRules.AddRange(_rules);
        return AC_RunLoadNextAdUnit;
    }

    /// <summary>Loads the ad of the first rule that has showings left; there are no ad units to load yet.</summary>
    public virtual void RunLoadNextAdUnit()
    {
    }

    /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
    public static int GetUnixTimeStamp() => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Seconds since the start of year 1 on the local clock.</summary>
    public static long ReturnCurrentSeconds() => DateTime.Now.Ticks / 10_000_000;
}
