namespace Playroom.AdServer.Configuration;

/// <summary>
/// What an app does with ads that its client build decides and the server's answers do not carry. Only the family
/// policy check reads these; the server answers the same with or without them. A value left out is unknown, and
/// the check reports it where its rule needs it.
/// </summary>
public sealed class FamilyConfig
{
    /// <summary>The audience the client is built for (its content rating setting; anything but Children sends year of birth and gender).</summary>
    public ContentRating? ContentRating { get; init; }
    /// <summary>The app tags its ad requests as directed at children.</summary>
    public bool? ChildDirected { get; init; }
    /// <summary>The app tags its ad requests as coming from a user under the age of consent.</summary>
    public bool? UnderAgeOfConsent { get; init; }
    /// <summary>The app shows an interstitial before its first level (the level manager of this client never does).</summary>
    public bool? InterstitialBeforeFirstLevel { get; init; }
    /// <summary>Least seconds the app keeps between two interstitials (the client's interstitial period).</summary>
    public int? InterstitialSpacing { get; init; }
    /// <summary>Who starts a rewarded video.</summary>
    public RewardStart? RewardStartedBy { get; init; }
}

/// <summary>The audience rating of a client build, in the client's order.</summary>
public enum ContentRating { Children, Teen, Adult }

/// <summary>Child: only the child's tap on an offer starts a rewarded video. App: the app starts it on its own.</summary>
public enum RewardStart { Child, App }

/// <summary>The limits of the family policy check that are the maker's to set, the same for every app.</summary>
public sealed class FamilyRulesConfig
{
    /// <summary>Least seconds between two interstitials that an app for children may keep.</summary>
    public int? LeastInterstitialSpacing { get; init; }
}
