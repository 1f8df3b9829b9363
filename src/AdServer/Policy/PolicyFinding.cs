namespace Playroom.AdServer.Policy;

/// <summary>One broken rule of one app: which rule, the setting or scenario rule at fault, and what to change.</summary>
internal sealed record PolicyFinding(string App, string Rule, string At, string Change)
{
    /// <summary>The report line: "app: rule: at fault: what to change".</summary>
    public override string ToString() => $"{App}: {Rule}: {At}: {Change}";
}
