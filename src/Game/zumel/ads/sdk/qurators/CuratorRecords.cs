/*
 * Turns the curator's JSON into record objects, one reader method per record type.
 * CuratorJson.TryRead starts a reader on the outermost '{', and that reader hands the nested ones
 * to JsonFields.Object or JsonFields.Array, so Init goes down through Queue and Rules to Block.
 * The position in the shared reader, passed by ref, is the only state: a method is entered on its
 * '{' and must leave on its own '}', or its caller would lose its place. A value of the wrong JSON
 * type throws JsonException, which ends the whole read and becomes TryRead's failure text.
 */
using System.Text.Json;

namespace Zumel.Ads.SDK.Qurators;

/// <summary>
/// The readers of the curator's records, by key (case-sensitive; other keys skipped). A field that is
/// absent keeps the record's own default: 0, false, none, and -1 for the rating's numbers.
/// </summary>
public static class CuratorRecords
{
    /// <summary>The init answer; "G", "R" and "E" must be there and not null.</summary>
    public static TQurator_Init Init(ref Utf8JsonReader reader)
    {
        var init = new TQurator_Init();
        // NextKey has already moved onto the value, so a case must consume that value and no more.
        // A repeated key overwrites the earlier one.
        while (JsonFields.NextKey(ref reader, out var key))
        {
            switch (key)
            {
                case JsonKey.G: init.G = JsonFields.Object(ref reader, Global); break;
                case JsonKey.R: init.R = JsonFields.Object(ref reader, Reward); break;
                case JsonKey.A: init.A = JsonFields.Object(ref reader, Rate); break;
                case JsonKey.E: init.E = JsonFields.String(ref reader); break;
                // Not required below: with Q null, Qurator.OnInit still applies the settings, then
                // parses the same text as a scenario answer.
                case JsonKey.Q: init.Q = JsonFields.Array(ref reader, Queue); break;
                // Skip moves past a nested object or array to its end; otherwise the inner '}'
                // would be taken for the end of this record.
                default: reader.Skip(); break;
            }
        }
        // Checked only after the loop because keys may come in any order, and because an explicit
        // null leaves the property null just as a missing key does. Qurator.Apply relies on these
        // three being set; an empty "E" passes.
        if (init.G is null) throw new JsonException("the init answer has no \"G\" object");
        if (init.R is null) throw new JsonException("the init answer has no \"R\" object");
        if (init.E is null) throw new JsonException("the init answer has no \"E\" string");
        return init;
    }

    /// <summary>
    /// Also reads an init answer, whose other keys are skipped. Q stays null when absent, which
    /// ParseScenario treats as a failure, while an empty array is a valid answer with no queues.
    /// </summary>
    public static TQurator_Scenario Scenario(ref Utf8JsonReader reader)
    {
        var scenario = new TQurator_Scenario();
        while (JsonFields.NextKey(ref reader, out var key))
        {
            if (key == JsonKey.Q) scenario.Q = JsonFields.Array(ref reader, Queue);
            else reader.Skip();
        }
        return scenario;
    }

    /// <summary>
    /// Serves both as an item of "Q" and as the root of a stored rule set, which AddStored reads on
    /// its own.
    /// </summary>
    public static TQueue Queue(ref Utf8JsonReader reader)
    {
        var queue = new TQueue();
        while (JsonFields.NextKey(ref reader, out var key))
        {
            switch (key)
            {
                // Int accepts only a number that fits 32 bits, so null or 1.5 here fails the whole
                // answer, not just this queue.
                case JsonKey.A: queue.A = JsonFields.Int(ref reader); break;
                case JsonKey.R: queue.R = JsonFields.Array(ref reader, Rules); break;
                default: reader.Skip(); break;
            }
        }
        return queue;
    }

    public static TQurator_Reward Reward(ref Utf8JsonReader reader)
    {
        var reward = new TQurator_Reward();
        while (JsonFields.NextKey(ref reader, out var key))
        {
            switch (key)
            {
                case JsonKey.I: reward.I = JsonFields.Bool(ref reader); break;
                case JsonKey.D: reward.D = JsonFields.Int(ref reader); break;
                case JsonKey.S: reward.S = JsonFields.Int(ref reader); break;
                case JsonKey.N: reward.N = JsonFields.Int(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return reward;
    }

    public static TRate Rate(ref Utf8JsonReader reader)
    {
        var rate = new TRate();
        while (JsonFields.NextKey(ref reader, out var key))
        {
            switch (key)
            {
                case JsonKey.N: rate.N = JsonFields.Int(ref reader); break;
                case JsonKey.Q: rate.Q = JsonFields.Int(ref reader); break;
                case JsonKey.R: rate.R = JsonFields.Int(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return rate;
    }

    /// <summary>
    /// Absent strings stay null and Apply then keeps the stored domains, but absent numbers stay 0
    /// and Apply writes them over the current values.
    /// </summary>
    static TGlobalSetting Global(ref Utf8JsonReader reader)
    {
        var global = new TGlobalSetting();
        while (JsonFields.NextKey(ref reader, out var key))
        {
            switch (key)
            {
                case JsonKey.P: global.P = JsonFields.String(ref reader); break;
                case JsonKey.RD: global.RD = JsonFields.String(ref reader); break;
                case JsonKey.V: global.V = JsonFields.String(ref reader); break;
                case JsonKey.SessionPeriod: global.SessionPeriod = JsonFields.Int(ref reader); break;
                case JsonKey.TopShowTime: global.TopShowTime = JsonFields.Int(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return global;
    }

    /// <summary>
    /// A key's JSON type depends on its record: "R" is a number here, an array in a queue and an
    /// object in the init answer.
    /// </summary>
    static TRules Rules(ref Utf8JsonReader reader)
    {
        var rules = new TRules();
        while (JsonFields.NextKey(ref reader, out var key))
        {
            switch (key)
            {
                case JsonKey.U: rules.U = JsonFields.Int(ref reader); break;
                case JsonKey.A: rules.A = JsonFields.Int(ref reader); break;
                case JsonKey.L: rules.L = JsonFields.Int(ref reader); break;
                case JsonKey.V: rules.V = JsonFields.Int(ref reader); break;
                case JsonKey.S: rules.S = JsonFields.Int(ref reader); break;
                case JsonKey.P: rules.P = JsonFields.Int(ref reader); break;
                case JsonKey.B: rules.B = JsonFields.Array(ref reader, Block); break;
                case JsonKey.T: rules.T = JsonFields.String(ref reader); break;
                case JsonKey.I: rules.I = JsonFields.String(ref reader); break;
                case JsonKey.R: rules.R = JsonFields.Int(ref reader); break;
                case JsonKey.C: rules.C = JsonFields.String(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return rules;
    }

    /// <summary>
    /// An absent key keeps the empty string, while an explicit null replaces it: {"Y":"a","C":null}
    /// gives Y "a", C null and the rest empty, and CuratorJson.WriteBlock writes them out that way.
    /// </summary>
    static TBlock Block(ref Utf8JsonReader reader)
    {
        var block = new TBlock();
        while (JsonFields.NextKey(ref reader, out var key))
        {
            switch (key)
            {
                case JsonKey.Y: block.Y = JsonFields.String(ref reader); break;
                case JsonKey.C: block.C = JsonFields.String(ref reader); break;
                case JsonKey.S: block.S = JsonFields.String(ref reader); break;
                case JsonKey.I: block.I = JsonFields.String(ref reader); break;
                case JsonKey.V: block.V = JsonFields.String(ref reader); break;
                case JsonKey.T: block.T = JsonFields.String(ref reader); break;
                case JsonKey.D: block.D = JsonFields.String(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return block;
    }
}
