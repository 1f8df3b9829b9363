/*
 * Turns JSON text into clips by walking the parsed document and feeding each key to a ClipBuilder,
 * which checks and sorts the data. Both public readers go through one generic Read, which owns the
 * parsed document and turns the expected exceptions into a log line and null. The private readers
 * therefore report a fault just by throwing, and pass down a growing place text such as "clip
 * 'show', track 0, key 2" for the message.
 */
using System.Text.Json;
using Playroom.Engine.Logging;

namespace Playroom.Engine.Animation;

/// <summary>
/// Reads clips from the JSON format described in FORMAT.md beside this file. A document with a
/// fault is refused whole, with one log line naming the source and the place of the fault.
/// </summary>
public static class ClipJson
{
    static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>A set document: <c>{ "floats": {…}, "clips": [ … ] }</c>; null when it cannot be read.</summary>
    public static ClipSet? ReadSet(string json, Log log, string source) => Read(json, log, source, ReadSet);

    /// <summary>A document holding one clip object; null when it cannot be read.</summary>
    public static KeyframeClip? ReadClip(string json, Log log, string source) => Read(json, log, source, e => ReadClip(e, "clip"));

    /// <summary>
    /// The document is disposed on return, so read must copy what it needs into its result and keep
    /// no JsonElement. Exceptions outside the filter reach the caller.
    /// </summary>
    static T? Read<T>(string json, Log log, string source, Func<JsonElement, T> read) where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(json, Options);
            return read(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or InvalidOperationException)
        {
            log.Error($"Clips '{source}' not read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// "floats" may be absent but "clips" may not. A root that is not an object makes
    /// TryGetProperty throw InvalidOperationException, which Read catches.
    /// </summary>
    static ClipSet ReadSet(JsonElement root)
    {
        var set = new ClipSet();
        if (root.TryGetProperty("floats", out var floats))
        {
            foreach (var parameter in floats.EnumerateObject()) set.DeclareFloat(parameter.Name, parameter.Value.GetSingle());
        }
        var index = 0;
        foreach (var clip in Required(root, "clips", "document").EnumerateArray())
        {
            set.Add(ReadClip(clip, $"clip {index++}"));
        }
        return set;
    }

    static KeyframeClip ReadClip(JsonElement clip, string where)
    {
        // A null name becomes "", which Build refuses. Once read, the name replaces the index in
        // messages.
        var name = Required(clip, "name", where).GetString() ?? "";
        where = $"clip '{name}'";
        var builder = new ClipBuilder(name)
            .Looping(clip.TryGetProperty("loop", out var loop) && loop.GetBoolean())
            .StartOffsetFrom(clip.TryGetProperty("startOffset", out var offset) ? offset.GetString() : null);
        var trackIndex = 0;
        foreach (var track in Required(clip, "tracks", where).EnumerateArray())
        {
            ReadTrack(builder, track, $"{where}, track {trackIndex++}");
        }
        return builder.Build();
    }

    /// <summary>
    /// Tracks repeating a path and property merge in the builder, so their keys must agree in
    /// width. A track with an empty "keys" array adds nothing to the clip.
    /// </summary>
    static void ReadTrack(ClipBuilder builder, JsonElement track, string where)
    {
        var path = track.TryGetProperty("path", out var p) ? p.GetString() ?? "" : "";
        var propertyName = Required(track, "property", where).GetString();
        var property = propertyName?.ToLowerInvariant() switch
        {
            "position" => ClipProperty.Position,
            "scale" => ClipProperty.Scale,
            "rotation" => ClipProperty.Rotation,
            "color" => ClipProperty.Color,
            "alpha" => ClipProperty.Alpha,
            "active" => ClipProperty.Active,
            _ => throw new FormatException($"{where}: unknown property '{propertyName}'"),
        };
        // One buffer serves all keys, since the builder copies the values it is given.
        Span<float> values = stackalloc float[4];
        var keyIndex = 0;
        foreach (var key in Required(track, "keys", where).EnumerateArray())
        {
            var at = $"{where}, key {keyIndex}";
            // The time is not counted: [0.25, 1, 1] gives 2, [0.25] gives 0 and a non-array gives
            // -1, the last two being refused.
            var count = key.ValueKind == JsonValueKind.Array ? key.GetArrayLength() - 1 : -1;
            if (count < 1 || count > values.Length) throw new FormatException($"{at}: a key is [time, value…] with 1 to 4 values");
            if (key[0].ValueKind != JsonValueKind.Number) throw new FormatException($"{at}: the time is not a number");
            var time = key[0].GetSingle();
            for (var i = 0; i < count; i++) values[i] = Number(key[i + 1], at);
            try
            {
                builder.Key(path, property, time, values[..count]);
            }
            catch (ArgumentException e)
            {
                // Rethrown because the builder's message does not know which clip, track and key
                // it concerns.
                throw new FormatException($"{at}: {e.Message}");
            }
            keyIndex++;
        }
    }

    /// <summary>Numbers, and true/false for the active flag.</summary>
    static float Number(JsonElement value, string where) => value.ValueKind switch
    {
        JsonValueKind.True => 1f,
        JsonValueKind.False => 0f,
        JsonValueKind.Number => value.GetSingle(),
        _ => throw new FormatException($"{where}: {value.GetRawText()} is not a number"),
    };

    /// <summary>
    /// The kind is tested first because TryGetProperty throws on a non-object, and that message
    /// would lack the place. A property present as null passes.
    /// </summary>
    static JsonElement Required(JsonElement element, string property, string where) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(property, out var value)
            ? value
            : throw new FormatException($"{where}: \"{property}\" is missing");
}
