using System.Globalization;
using System.Text.Json;

namespace Playroom.Engine.Settings;

/// <summary>
/// The settings file: a JSON object with one member per type, each mapping keys to values,
/// written with sorted keys so two saves of the same values are the same bytes:
/// <code>{ "ints": { "mk_soundZumelSetting": 1 }, "floats": { "volume": 0.5 }, "strings": { "mk_clientID": "…" } }</code>
/// Floats that JSON cannot hold as numbers (NaN, ±infinity) are written as strings.
/// </summary>
static class SettingsFile
{
    const string Ints = "ints";
    const string Floats = "floats";
    const string Strings = "strings";

    public static void Write(Stream stream, IReadOnlyDictionary<string, SettingValue> values)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        var keys = values.Keys.Order(StringComparer.Ordinal).ToArray();
        writer.WriteStartObject();
        WriteGroup(writer, Ints, keys, values, SettingKind.Int);
        WriteGroup(writer, Floats, keys, values, SettingKind.Float);
        WriteGroup(writer, Strings, keys, values, SettingKind.String);
        writer.WriteEndObject();
    }

    /// <summary>
    /// The values in <paramref name="bytes"/>; throws (JsonException, InvalidDataException) when the
    /// file is not a JSON object at all. A value that is not of its group's type, a group that is not
    /// an object and a key stored a second time are left out, each told to <paramref name="dropped"/>,
    /// so one bad value costs that value and not the rest of the file.
    /// </summary>
    public static Dictionary<string, SettingValue> Parse(byte[] bytes, Action<string> dropped)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach (var group in root.EnumerateObject())
        {
            // Unknown members are left for a later version of the file to mean something.
            Func<JsonElement, SettingValue?>? read = group.Name switch
            {
                Ints => e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? SettingValue.Of(i) : null,
                Floats => ReadFloat,
                Strings => e => e.ValueKind == JsonValueKind.String ? SettingValue.Of(e.GetString()!) : null,
                _ => null,
            };
            if (read is null) continue;
            if (group.Value.ValueKind != JsonValueKind.Object)
            {
                dropped($"'{group.Name}' is not an object");
                continue;
            }
            foreach (var entry in group.Value.EnumerateObject())
            {
                if (read(entry.Value) is not { } value) dropped($"'{entry.Name}' in '{group.Name}' is not a value of that type");
                else if (!values.TryAdd(entry.Name, value)) dropped($"'{entry.Name}' in '{group.Name}' is stored a second time");
            }
        }
        return values;
    }

    static void WriteGroup(Utf8JsonWriter writer, string name, string[] keys, IReadOnlyDictionary<string, SettingValue> values, SettingKind kind)
    {
        writer.WriteStartObject(name);
        foreach (var key in keys)
        {
            var value = values[key];
            if (value.Kind != kind) continue;
            switch (kind)
            {
                case SettingKind.Int:
                    writer.WriteNumber(key, value.Int);
                    break;
                case SettingKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumber(key, value.Float);
                    break;
                case SettingKind.Float:
                    writer.WriteString(key, value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString(key, value.Text);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    static SettingValue? ReadFloat(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number) return element.TryGetSingle(out var f) && float.IsFinite(f) ? SettingValue.Of(f) : null;
        return element.ValueKind == JsonValueKind.String
            && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named)
            && !float.IsFinite(named)
            ? SettingValue.Of(named)
            : null;
    }
}
