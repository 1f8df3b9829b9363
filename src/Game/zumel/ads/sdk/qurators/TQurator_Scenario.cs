namespace Zumel.Ads.SDK.Qurators;

/// <summary>A scenario answer: the rule queues, one per ad-unit type.</summary>
public class TQurator_Scenario
{
    public TQueue?[]? Q { get; set; }
}

/// <summary>The rule templates of one ad-unit type, in order; a stored rule set is one of these on its own.</summary>
public sealed class TQueue
{
    public int A { get; set; }
    public TRules?[]? R { get; set; }
}

/// <summary>One rule template of a queue.</summary>
public sealed class TRules
{
    public int U { get; set; }
    public int A { get; set; }
    public int L { get; set; }
    public int V { get; set; }
    public int S { get; set; }
    public int P { get; set; }
    public TBlock?[]? B { get; set; }
    public string? T { get; set; }
    public string? I { get; set; }
    public int R { get; set; }
    public string? C { get; set; }
}

/// <summary>One cross-promotion creative; the service hands it to the plugin as it came.</summary>
public sealed class TBlock
{
    public string? Y { get; set; } = "";
    public string? C { get; set; } = "";
    public string? S { get; set; } = "";
    public string? I { get; set; } = "";
    public string? V { get; set; } = "";
    public string? T { get; set; } = "";
    public string? D { get; set; } = "";
}
