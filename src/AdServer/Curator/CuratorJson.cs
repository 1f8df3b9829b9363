/*
 * Builds the curator's answers as UTF-8 JSON bytes. Init, Scenario, Reward and Rating each pass a
 * callback to Write, which owns the buffer and the JSON writer, and the private helpers then
 * append to that one writer in call order. Init and Reward share WriteReward, and Init and Rating
 * share WriteRating, so a record has the same shape inside the init answer as on its own. No state
 * is kept between calls; limits and offers arrive already worked out by the policies.
 */
using System.Buffers;
using System.Text.Json;
using Playroom.AdServer.Configuration;

namespace Playroom.AdServer.Curator;

/// <summary>
/// Writes the curator's answers with the client's key names: the init answer {"G","R","A","E","Q"}, the scenario
/// answer {"Q"}, the reward record {"I","D","S","N"} and the rating record {"N","Q","R"}.
/// </summary>
internal static class CuratorJson
{
    /// <summary>
    /// The rule network number whose rules carry creatives; WriteRule compares against it.
    /// </summary>
    const int CrossPromotion = 0;
    /// <summary>
    /// Sent as the network "A" of each game list rule, since those rules have no network setting of
    /// their own.
    /// </summary>
    const int GameOffers = 9;

    /// <summary>
    /// ApiHandlers calls this before the request's row is stored, so an exception here leaves no
    /// row behind on that path; the reserve answer calls it after storing.
    /// </summary>
    public static byte[] Init(AppCatalog catalog, AppConfig app, QueueSet queues, RewardLimits reward, RatingOffer rating) =>
        Write(writer =>
        {
            writer.WriteStartObject();
            writer.WriteStartObject("G");
            writer.WriteString("P", catalog.Config.Domains.Image);
            writer.WriteString("RD", catalog.Config.Domains.Click);
            writer.WriteString("V", catalog.Config.Domains.Video);
            writer.WriteNumber("SessionPeriod", app.SessionPeriod);
            writer.WriteNumber("TopShowTime", app.TopShowTime);
            writer.WriteEndObject();
            // WriteReward and WriteRating write only the object, so inside another object the key
            // must come first. WriteQueues writes its own key.
            writer.WritePropertyName("R");
            WriteReward(writer, reward);
            writer.WritePropertyName("A");
            WriteRating(writer, rating);
            writer.WriteString("E", "");
            WriteQueues(writer, catalog, app.Scenarios, queues);
            writer.WriteEndObject();
        });

    /// <summary>
    /// Carries no device data, so it needs no database read.
    /// </summary>
    public static byte[] Scenario(AppCatalog catalog, AppConfig app, QueueSet queues) =>
        Write(writer =>
        {
            writer.WriteStartObject();
            WriteQueues(writer, catalog, app.Scenarios, queues);
            writer.WriteEndObject();
        });

    public static byte[] Reward(RewardLimits reward) => Write(writer => WriteReward(writer, reward));

    public static byte[] Rating(RatingOffer rating) => Write(writer => WriteRating(writer, rating));

    static byte[] Write(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        // Disposing the writer flushes its last bytes into the buffer, so the block must end
        // before WrittenSpan is read.
        using (var writer = new Utf8JsonWriter(buffer)) write(writer);
        return buffer.WrittenSpan.ToArray();
    }

    static void WriteReward(Utf8JsonWriter writer, RewardLimits reward)
    {
        writer.WriteStartObject();
        writer.WriteBoolean("I", reward.Ignored);
        // A negative number means no daily limit, and "N" is then 0.
        writer.WriteNumber("D", reward.PerDay);
        writer.WriteNumber("S", reward.Shown);
        writer.WriteNumber("N", reward.NextBound);
        writer.WriteEndObject();
    }

    static void WriteRating(Utf8JsonWriter writer, RatingOffer rating)
    {
        writer.WriteStartObject();
        // For example, "later" answered at 1,000,000 ms with a wait of 86,400 seconds gives 1,000
        // + 86,400 = 87,400.
        writer.WriteNumber("N", rating.Next);
        writer.WriteNumber("Q", rating.QuestionId);
        writer.WriteNumber("R", rating.MinStars);
        writer.WriteEndObject();
    }

    /// <summary>One queue per asked-for type that has rules, in the order banner, interstitial, reward, game top.</summary>
    static void WriteQueues(Utf8JsonWriter writer, AppCatalog catalog, ScenarioConfig scenarios, QueueSet queues)
    {
        writer.WriteStartArray("Q");
        WriteQueue(writer, catalog, queues, AdUnitTypes.Banner, scenarios.Banner);
        WriteQueue(writer, catalog, queues, AdUnitTypes.Interstitial, scenarios.Interstitial);
        WriteQueue(writer, catalog, queues, AdUnitTypes.Reward, scenarios.Reward);
        // Game list entries have their own rule type and need their promoted game, so they can't
        // go through WriteQueue, but the same two conditions apply.
        if (queues.HasFlag(QueueSet.GameTop) && scenarios.GameTop.Count > 0)
        {
            StartQueue(writer, AdUnitTypes.GameTop);
            // Game looks the id up by indexer, so an id missing from the catalog throws instead of
            // being skipped.
            foreach (var entry in scenarios.GameTop) WriteGameTopRule(writer, entry, catalog.Game(entry.Game));
            EndQueue(writer);
        }
        writer.WriteEndArray();
    }

    static void WriteQueue(Utf8JsonWriter writer, AppCatalog catalog, QueueSet queues, int type, IReadOnlyList<RuleConfig> rules)
    {
        // The type number is the bit position: reward is 2, and 1 << 2 = 4 is QueueSet.Reward. A
        // type without rules is left out altogether rather than sent with an empty "R".
        if (!queues.HasFlag((QueueSet)(1 << type)) || rules.Count == 0) return;
        StartQueue(writer, type);
        foreach (var rule in rules) WriteRule(writer, catalog, rule);
        EndQueue(writer);
    }

    /// <summary>
    /// Leaves an object and its "R" array open; rules go in next, and EndQueue must follow. "A" is
    /// the ad-unit type here, but the network inside a rule.
    /// </summary>
    static void StartQueue(Utf8JsonWriter writer, int type)
    {
        writer.WriteStartObject();
        writer.WriteNumber("A", type);
        writer.WriteStartArray("R");
    }

    static void EndQueue(Utf8JsonWriter writer)
    {
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    static void WriteRule(Utf8JsonWriter writer, AppCatalog catalog, RuleConfig rule)
    {
        writer.WriteStartObject();
        writer.WriteNumber("U", rule.Id);
        writer.WriteNumber("A", rule.Network);
        writer.WriteNumber("L", rule.Limit);
        writer.WriteNumber("V", rule.Shown);
        writer.WriteNumber("S", rule.ShowTime);
        writer.WriteNumber("P", rule.Price);
        // Rules of other networks have no "B" key at all, while a cross-promotion rule without
        // games gets an empty array.
        if (rule.Network == CrossPromotion)
        {
            writer.WriteStartArray("B");
            foreach (var id in rule.Games) WriteBlock(writer, catalog.Game(id));
            writer.WriteEndArray();
        }
        writer.WriteEndObject();
    }

    /// <summary>A cross-promotion creative: "Y" kind (video or image), "C" click part, "S" colour, "I" picture, "V" video, "T" title, "D" description.</summary>
    static void WriteBlock(Utf8JsonWriter writer, PromotedGame game)
    {
        writer.WriteStartObject();
        // The kind follows from the video text alone; "V" is still written, empty, for an image.
        writer.WriteString("Y", game.Video.Length > 0 ? "video" : "image");
        writer.WriteString("C", game.Click);
        writer.WriteString("S", game.Colour);
        writer.WriteString("I", game.Picture);
        writer.WriteString("V", game.Video);
        writer.WriteString("T", game.Title);
        writer.WriteString("D", game.Description);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Shares key letters with WriteRule but not all meanings: "P" is the priority here and the
    /// price there. "L" is a fixed -1, not a configured limit.
    /// </summary>
    static void WriteGameTopRule(Utf8JsonWriter writer, GameTopRuleConfig entry, PromotedGame game)
    {
        writer.WriteStartObject();
        writer.WriteNumber("U", entry.Id);
        writer.WriteNumber("A", GameOffers);
        writer.WriteNumber("L", -1);
        writer.WriteNumber("P", entry.Priority);
        writer.WriteString("T", game.Title);
        writer.WriteString("I", game.Picture);
        writer.WriteNumber("R", entry.Stars);
        writer.WriteString("C", game.Click);
        writer.WriteEndObject();
    }
}
