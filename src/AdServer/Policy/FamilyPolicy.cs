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

    /// <summary>The findings of every app, app by app in the order of the configuration, each app's in rule order.</summary>
    public static IReadOnlyList<PolicyFinding> Check(AdServerConfig config) =>
    [
        .. from app in config.Apps
           from rule in Judge(app, config.FamilyRules)
           from fault in rule.Faults
           select new PolicyFinding(app.Name, rule.Name, fault.At, fault.Change),
    ];

    static IEnumerable<(string Name, IEnumerable<Fault> Faults)> Judge(AppConfig app, FamilyRulesConfig limits)
    {
        yield return ("interstitial-before-first-level", InterstitialBeforeFirstLevel(app));
        yield return ("interstitial-spacing", InterstitialSpacing(app, limits));
        yield return ("close-button", CloseButton(app));
        yield return ("rewarded-start", RewardedStart(app));
        yield return ("audience", Audience(app));
    }

    /// <summary>The first level follows the app's start; an interstitial there greets the child with an ad.</summary>
    static IEnumerable<Fault> InterstitialBeforeFirstLevel(AppConfig app) =>
        !Serves(app.Scenarios.Interstitial) ? [] : Wanted(
            "Family.InterstitialBeforeFirstLevel", app.Family.InterstitialBeforeFirstLevel, false,
            "false, once the app shows no interstitial before its first level",
            "show the first interstitial before the second level at the earliest");

    static IEnumerable<Fault> InterstitialSpacing(AppConfig app, FamilyRulesConfig limits)
    {
        if (!Serves(app.Scenarios.Interstitial)) yield break;
        var least = limits.LeastInterstitialSpacing;
        if (least is null) yield return NotSet("FamilyRules.LeastInterstitialSpacing", "the least seconds between two interstitials for children");
        var spacing = app.Family.InterstitialSpacing;
        if (spacing is null) yield return NotSet("Family.InterstitialSpacing", "the app's interstitial period in seconds");
        else if (spacing < least) yield return new($"Family.InterstitialSpacing {spacing} s", $"keep at least {least} s between two interstitials");
    }

    static IEnumerable<Fault> CloseButton(AppConfig app)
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
    static IEnumerable<Fault> RewardedStart(AppConfig app) =>
        !Serves(app.Scenarios.Reward) ? [] : Wanted(
            "Family.RewardStartedBy", app.Family.RewardStartedBy, RewardStart.Child,
            "Child, once only the child's tap on an offer starts a rewarded video",
            "start rewarded videos only from the child's tap on an offer");

    /// <summary>Every app is judged for children, so its build and its ad requests must say so.</summary>
    static IEnumerable<Fault> Audience(AppConfig app) =>
    [
        .. Wanted("Family.ContentRating", app.Family.ContentRating, ContentRating.Children,
            "Children", "set Children: other ratings send the child's year of birth and gender"),
        .. Wanted("Family.ChildDirected", app.Family.ChildDirected, true, "true", "set true"),
        .. Wanted("Family.UnderAgeOfConsent", app.Family.UnderAgeOfConsent, true, "true", "set true"),
    ];

    /// <summary>Nothing when the setting has the wanted value; that it is not set, or what it is, otherwise.</summary>
    static IEnumerable<Fault> Wanted<T>(string field, T? value, T wanted, string whenNotSet, string change) where T : struct
    {
        if (value is not { } given) yield return NotSet(field, whenNotSet);
        else if (!EqualityComparer<T>.Default.Equals(given, wanted)) yield return new($"{field} is {AsWritten(given)}", change);
    }

    /// <summary>A setting as the configuration writes it: flags in lower case, choices by name.</summary>
    static string AsWritten<T>(T value) where T : struct => value is bool flag ? (flag ? "true" : "false") : value.ToString()!;

    static Fault NotSet(string field, string value) => new($"{field} not set", $"set {value}");

    /// <summary>A queue serves ads while one of its rules is not disabled (limit 0).</summary>
    static bool Serves(IReadOnlyList<RuleConfig> queue) => queue.Any(Enabled);

    static bool Enabled(RuleConfig rule) => rule.Limit != 0;
}
