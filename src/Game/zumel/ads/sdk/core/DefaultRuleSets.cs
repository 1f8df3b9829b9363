namespace Zumel.Ads.SDK.Core;

/// <summary>The rule sets a fresh install starts with: AdMob at the high, medium and low price levels; no game-top rules.</summary>
public static class DefaultRuleSets
{
    public const string Banner =
        """{"A":0,"R":[{"U":0,"A":3,"L":-1,"V":0,"S":50,"P":2},{"U":0,"A":3,"L":2,"V":0,"S":40,"P":1},{"U":0,"A":3,"L":3,"V":0,"S":30,"P":0}]}""";

    public const string Interstitial =
        """{"A":1,"R":[{"U":0,"A":3,"L":-1,"V":0,"S":3,"P":2},{"U":0,"A":3,"L":2,"V":0,"S":3,"P":1},{"U":0,"A":3,"L":3,"V":0,"S":3,"P":0}]}""";

    public const string Reward =
        """{"A":2,"R":[{"U":0,"A":3,"L":-1,"V":0,"S":30,"P":2},{"U":0,"A":3,"L":2,"V":0,"S":30,"P":1},{"U":0,"A":3,"L":3,"V":0,"S":30,"P":0}]}""";

    public const string GameTop = """{"A":3}""";

    /// <summary>The built-in rule set of an ad-unit type; empty for any other type.</summary>
    public static string Of(EAdUnitType.E type) => type switch
    {
        EAdUnitType.E._BANNER => Banner,
        EAdUnitType.E._INTERSTITIAL => Interstitial,
        EAdUnitType.E._REWARD => Reward,
        EAdUnitType.E._GAME_TOP => GameTop,
        _ => "",
    };
}
