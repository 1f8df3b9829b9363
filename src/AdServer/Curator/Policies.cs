using Playroom.AdServer.Configuration;
using Playroom.AdServer.Storage;

namespace Playroom.AdServer.Curator;

/// <summary>The reward record of an answer: "I" ignored, "D" most per day, "S" shown in 24 hours, "N" the time bound (unix seconds).</summary>
internal readonly record struct RewardLimits(bool Ignored, int PerDay, int Shown, long NextBound);

/// <summary>The rating record of an answer: "N" next offer (unix seconds; below 1 never), "Q" question id, "R" least stars.</summary>
internal readonly record struct RatingOffer(long Next, int QuestionId, int MinStars);

/// <summary>Daily rewarded-video limits from the rewards a device has been granted in the last 24 hours.</summary>
internal static class RewardPolicy
{
    const long WindowSeconds = 24 * 3600;

    public static long WindowStartMs(long nowMs) => nowMs - WindowSeconds * 1000;

    /// <summary>
    /// The client allows a reward while the count is below the limit and the bound is not yet past. Under the limit
    /// the bound is a day ahead (the count can only fall until then); at the limit it is the moment the oldest
    /// counted reward leaves the window, which the client shows as the time to wait. Without a limit it is 0.
    /// </summary>
    public static RewardLimits ForDevice(AppConfig app, RewardWindow window, long nowMs)
    {
        var perDay = app.RewardsPerDay;
        long bound = perDay < 0 ? 0
            : window.Count < perDay || window.OldestAtMs is not { } oldest ? nowMs / 1000 + WindowSeconds
            : (oldest + 999) / 1000 + WindowSeconds;
        return new RewardLimits(false, perDay, window.Count, bound);
    }

    /// <summary>A request without a client id cannot be counted: the client is told to keep what it has.</summary>
    public static RewardLimits Unknown(AppConfig app) => new(true, app.RewardsPerDay, 0, 0);
}

/// <summary>When a device may be offered the rating dialog, from its last answer ("yes" 0, "no" 1, "later" 2, "escape" 3).</summary>
internal static class RatingPolicy
{
    const int Yes = 0;
    const long Never = 0;

    public static RatingOffer After(RatingConfig rating, LastRating? last, long nowMs)
    {
        var next = last switch
        {
            null => nowMs / 1000,
            { Answer: Yes } => Never,
            { } answered => answered.AtMs / 1000 + rating.AskAgainAfterSeconds,
        };
        return new RatingOffer(next, rating.QuestionId, rating.MinStars);
    }
}
