namespace Zumel.Ads.SDK.Qurators;

/// <summary>The init answer: global settings, reward limits, rating settings and an error text, beside the scenario queues.</summary>
public sealed class TQurator_Init : TQurator_Scenario
{
    public TGlobalSetting? G { get; set; }

    public TQurator_Reward? R { get; set; }

    public TRate? A { get; set; }

    public string? E { get; set; }
}

/// <summary>Session period, the plugin's three domains and the game-top display time.</summary>
public sealed class TGlobalSetting
{
    public string? P { get; set; }
    public string? RD { get; set; }
    public string? V { get; set; }
    public int SessionPeriod { get; set; }
    public int TopShowTime { get; set; }
}

/// <summary>Rewarded-video limits; ignored as a whole when "I" is true.</summary>
public sealed class TQurator_Reward
{
    public bool I { get; set; }
    public int D { get; set; }
    public int S { get; set; }
    public int N { get; set; }
}
