namespace Playroom.AdServer.Configuration;

/// <summary>Everything the server answers with: the maker's promoted games, the answer domains and the apps it knows.</summary>
public sealed class AdServerConfig
{
    /// <summary>Domains the plugin joins with the picture, video and click parts of the creatives.</summary>
    public required AnswerDomains Domains { get; init; }

    /// <summary>The maker's own games, referred to by id from cross-promotion and game-top rules.</summary>
    public IReadOnlyList<PromotedGame> Games { get; init; } = [];

    public required IReadOnlyList<AppConfig> Apps { get; init; }

    /// <summary>Limits of the family policy check; the server does not read them.</summary>
    public FamilyRulesConfig FamilyRules { get; init; } = new();
}

public sealed class AnswerDomains
{
    public string Click { get; init; } = "";
    public string Image { get; init; } = "";
    public string Video { get; init; } = "";
}

/// <summary>One of the maker's games as a cross-promotion creative or a game-top entry.</summary>
public sealed class PromotedGame
{
    public required string Id { get; init; }
    public required string Title { get; init; }
    /// <summary>Background colour of the creative, "#RRGGBB".</summary>
    public string Colour { get; init; } = "";
    /// <summary>Picture name, joined by the plugin with the image domain.</summary>
    public string Picture { get; init; } = "";
    /// <summary>Video name, joined with the video domain; empty for a picture-only creative.</summary>
    public string Video { get; init; } = "";
    /// <summary>Click address part, joined with the click domain.</summary>
    public string Click { get; init; } = "";
    public string Description { get; init; } = "";
}

/// <summary>An app registered on the server: its credentials, settings and scenarios.</summary>
public sealed class AppConfig
{
    public required string Name { get; init; }
    public required string AccountId { get; init; }
    public required string Token { get; init; }
    /// <summary>Seconds between session reports.</summary>
    public int SessionPeriod { get; init; } = 13;
    /// <summary>Seconds one game-top entry stays up.</summary>
    public int TopShowTime { get; init; } = 3;
    /// <summary>Most rewarded videos per device in 24 hours; negative: no limit.</summary>
    public int RewardsPerDay { get; init; } = -1;
    public RatingConfig Rating { get; init; } = new();
    public ScenarioConfig Scenarios { get; init; } = new();
    /// <summary>What the client build does with ads, for the family policy check.</summary>
    public FamilyConfig Family { get; init; } = new();
}

/// <summary>When the rating dialog may be offered to a device.</summary>
public sealed class RatingConfig
{
    /// <summary>Id of the rating question; the client sends it back with its answer.</summary>
    public int QuestionId { get; init; } = 1;
    /// <summary>Least number of stars that the dialog asks for.</summary>
    public int MinStars { get; init; } = 4;
    /// <summary>Delay before a device that declined or postponed is asked again; a "yes" is never asked again.</summary>
    public int AskAgainAfterSeconds { get; init; } = 3 * 24 * 3600;
}

/// <summary>The rule queue of each ad-unit type.</summary>
public sealed class ScenarioConfig
{
    public IReadOnlyList<RuleConfig> Banner { get; init; } = [];
    public IReadOnlyList<RuleConfig> Interstitial { get; init; } = [];
    public IReadOnlyList<RuleConfig> Reward { get; init; } = [];
    public IReadOnlyList<GameTopRuleConfig> GameTop { get; init; } = [];
}

/// <summary>A banner, interstitial or reward rule; network 0 (cross promotion) shows the listed games.</summary>
public sealed class RuleConfig
{
    public int Id { get; init; }
    public int Network { get; init; }
    /// <summary>-1 no limit, 0 disabled, above 0 that many showings.</summary>
    public int Limit { get; init; } = -1;
    public int Shown { get; init; }
    public int ShowTime { get; init; }
    /// <summary>Least price level: 0 low, 1 medium, 2 high.</summary>
    public int Price { get; init; }
    /// <summary>Ids of the promoted games, one cross-promotion creative each (network 0 only).</summary>
    public IReadOnlyList<string> Games { get; init; } = [];
    /// <summary>
    /// Interstitial rules: seconds from the start of the ad until its close button shows, as the network serves it;
    /// not sent to the client. Unknown when left out.
    /// </summary>
    public int? CloseAfter { get; init; }
}

/// <summary>One entry of the game-top strip.</summary>
public sealed class GameTopRuleConfig
{
    public int Id { get; init; }
    public required string Game { get; init; }
    public int Priority { get; init; }
    /// <summary>Star progress shown with the entry.</summary>
    public int Stars { get; init; }
}
