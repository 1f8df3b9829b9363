/*
 * Checks a loaded configuration for values and references the server cannot use, and collects a
 * message for each instead of stopping at the first. Find gathers the game ids before it visits
 * the apps, because CheckQueue and the game-top check look them up. Nothing is thrown here:
 * ConfigLoader.Validate joins the list into one exception, and an empty list means the
 * configuration passes.
 */
namespace Playroom.AdServer.Configuration;

/// <summary>Lists what is wrong with a configuration, in reading order.</summary>
internal static class ConfigProblems
{
    const int LastOrdinaryNetwork = 8;
    const int HighestPrice = 2;

    public static List<string> Find(AdServerConfig config)
    {
        var problems = new List<string>();
        // Ids compare by exact characters, so "Chess" and "chess" are two different games.
        var games = new HashSet<string>(StringComparer.Ordinal);
        foreach (var game in config.Games)
            if (!games.Add(game.Id)) problems.Add($"game id '{game.Id}' is used twice");

        if (config.Apps.Count == 0) problems.Add("no apps");
        // A limit left out is null, and null < 0 is false, so it passes.
        if (config.FamilyRules.LeastInterstitialSpacing < 0) problems.Add("least interstitial spacing must not be negative");
        var accounts = new HashSet<string>(StringComparer.Ordinal);
        foreach (var app in config.Apps)
        {
            var where = $"app '{app.Name}'";
            // A blank id is reported once and kept out of the set, so two blank ones are not also
            // called duplicates.
            if (string.IsNullOrWhiteSpace(app.AccountId)) problems.Add($"{where}: empty account id");
            else if (!accounts.Add(app.AccountId)) problems.Add($"{where}: account id is used twice");
            if (string.IsNullOrEmpty(app.Token)) problems.Add($"{where}: empty token");
            if (app.SessionPeriod <= 0) problems.Add($"{where}: session period must be above 0");
            if (app.TopShowTime < 0) problems.Add($"{where}: top show time must not be negative");
            if (app.Family.InterstitialSpacing < 0) problems.Add($"{where}: interstitial spacing must not be negative");
            CheckQueue(problems, $"{where} banner", app.Scenarios.Banner, games);
            CheckQueue(problems, $"{where} interstitial", app.Scenarios.Interstitial, games);
            CheckQueue(problems, $"{where} reward", app.Scenarios.Reward, games);
            foreach (var entry in app.Scenarios.GameTop)
                if (!games.Contains(entry.Game)) problems.Add($"{where} game top: unknown game '{entry.Game}'");
        }
        return problems;
    }

    /// <summary>
    /// The label passed in starts each message, as in "app 'Demo' banner rule 3: limit must be -1
    /// or more".
    /// </summary>
    static void CheckQueue(List<string> problems, string where, IReadOnlyList<RuleConfig> rules, HashSet<string> games)
    {
        foreach (var rule in rules)
        {
            var at = $"{where} rule {rule.Id}";
            if (rule.Network is < 0 or > LastOrdinaryNetwork) problems.Add($"{at}: network must be 0..{LastOrdinaryNetwork}");
            if (rule.Limit < -1) problems.Add($"{at}: limit must be -1 or more");
            if (rule.Price is < 0 or > HighestPrice) problems.Add($"{at}: price must be 0..{HighestPrice}");
            if (rule.ShowTime < 0) problems.Add($"{at}: show time must not be negative");
            if (rule.CloseAfter < 0) problems.Add($"{at}: close delay must not be negative");
            // Together with the next check, this ties the games list to network 0: filled there,
            // empty elsewhere.
            if (rule.Network == 0 && rule.Games.Count == 0) problems.Add($"{at}: cross promotion needs games");
            if (rule.Network != 0 && rule.Games.Count > 0) problems.Add($"{at}: only cross promotion shows games");
            // Runs for other networks too, so one rule can yield both this message and the one
            // above.
            foreach (var game in rule.Games)
                if (!games.Contains(game)) problems.Add($"{at}: unknown game '{game}'");
        }
    }
}
