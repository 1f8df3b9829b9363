using Playroom.AdServer.Configuration;

namespace Playroom.AdServer.Policy;

/// <summary>
/// The rules an app's ads keep for an audience of small children, judged from the configuration alone. A fact that a
/// rule needs and the configuration leaves out breaks the rule too: the check passes only what it knows.
/// </summary>
internal static class FamilyPolicy
{
    /// <summary>Latest second after the start of an interstitial at which its close button may show.</summary>
    public const int LongestCloseDelay = 5;

    readonly record struct Fault(string At, string Change);

    delegate IEnumerable<Fault> Rule(AppConfig app, FamilyRulesConfig limits);

    static readonly (string Name, Rule Judge)[] Rules =
    [
        ("interstitial-before-first-level", InterstitialBeforeFirstLevel),
        ("interstitial-spacing", InterstitialSpacing),
        ("close-button", CloseButton),
        ("rewarded-start", RewardedStart),
        ("audience", Audience),
    ];

    /// <summary>The findings of every app, app by app in the order of the configuration, each app's in rule order.</summary>
    public static IReadOnlyList<PolicyFinding> Check(AdServerConfig config) =>
    [
        .. from app in config.Apps
           from rule in Rules
           from fault in rule.Judge(app, config.FamilyRules)
           select new PolicyFinding(app.Name, rule.Name, fault.At, fault.Change),
    ];

    /// <summary>The first level follows the app's start; an interstitial there greets the child with an ad.</summary>
    static IEnumerable<Fault> InterstitialBeforeFirstLevel(AppConfig app, FamilyRulesConfig limits)
    {
        if (!Serves(app.Scenarios.Interstitial)) yield break;
        const string field = "Family.InterstitialBeforeFirstLevel";
        switch (app.Family.InterstitialBeforeFirstLevel)
        {
            case null:
                yield return NotSet(field, "false, once the app shows no interstitial before its first level");
                break;
            case true:
                yield return new($"{field} is true", "show the first interstitial before the second level at the earliest");
                break;
        }
    }

    static IEnumerable<Fault> InterstitialSpacing(AppConfig app, FamilyRulesConfig limits)
    {
        if (!Serves(app.Scenarios.Interstitial)) yield break;
        var least = limits.LeastInterstitialSpacing;
        if (least is null) yield return NotSet("FamilyRules.LeastInterstitialSpacing", "the least seconds between two interstitials for children");
        var spacing = app.Family.InterstitialSpacing;
        if (spacing is null) yield return NotSet("Family.InterstitialSpacing", "the app's interstitial period in seconds");
        else if (spacing < least) yield return new($"Family.InterstitialSpacing {spacing} s", $"keep at least {least} s between two interstitials");
    }

    static IEnumerable<Fault> CloseButton(AppConfig app, FamilyRulesConfig limits)
    {
        foreach (var rule in app.Scenarios.Interstitial.Where(Enabled))
        {
            var at = $"Interstitial rule {rule.Id} CloseAfter";
            if (rule.CloseAfter is not { } delay)
                yield return NotSet(at, $"the second its close button shows ({LongestCloseDelay} or sooner)");
            else if (delay > LongestCloseDelay)
                yield return new($"{at} {delay} s", $"serve only interstitials that can be closed within {LongestCloseDelay} s");
        }
    }

    /// <summary>A rewarded video is an offer the child takes up; one the app starts on its own is an interstitial that cannot be closed.</summary>
    static IEnumerable<Fault> RewardedStart(AppConfig app, FamilyRulesConfig limits)
    {
        if (!Serves(app.Scenarios.Reward)) yield break;
        const string field = "Family.RewardStartedBy";
        switch (app.Family.RewardStartedBy)
        {
            case null:
                yield return NotSet(field, "Child, once only the child's tap on an offer starts a rewarded video");
                break;
            case RewardStart.App:
                yield return new($"{field} is App", "start rewarded videos only from the child's tap on an offer");
                break;
        }
    }

    /// <summary>Every app is judged for children, so its build and its ad requests must say so.</summary>
    static IEnumerable<Fault> Audience(AppConfig app, FamilyRulesConfig limits)
    {
        const string rating = "Family.ContentRating";
        switch (app.Family.ContentRating)
        {
            case null:
                yield return NotSet(rating, "Children");
                break;
            case not ContentRating.Children:
                yield return new($"{rating} is {app.Family.ContentRating}", "set Children: other ratings send the child's year of birth and gender");
                break;
        }
        if (Unset("Family.ChildDirected", app.Family.ChildDirected) is { } childDirected) yield return childDirected;
        if (Unset("Family.UnderAgeOfConsent", app.Family.UnderAgeOfConsent) is { } consent) yield return consent;
    }

    static Fault? Unset(string field, bool? flag) => flag switch
    {
        null => NotSet(field, "true"),
        false => new($"{field} is false", "set true"),
        true => null,
    };

    static Fault NotSet(string field, string value) => new($"{field} not set", $"set {value}");

    /// <summary>A queue serves ads while one of its rules is not disabled (limit 0).</summary>
    static bool Serves(IReadOnlyList<RuleConfig> queue) => queue.Any(Enabled);

    static bool Enabled(RuleConfig rule) => rule.Limit != 0;
}
