using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zumel.Ads.SDK;

/// <summary>
/// A choice of the settings, read by its name in any case or by its number. The runtime's string-enum
/// converter does the same but builds a regular expression for it, about a megabyte for the few values
/// read once at start.
/// </summary>
public sealed class EnumSettingConverter<T> : JsonConverter<T> where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number)) return (T)Enum.ToObject(typeof(T), number);
        if (reader.TokenType == JsonTokenType.String && reader.GetString() is { } name)
        {
            foreach (var known in Enum.GetNames<T>())
                if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(known);
        }
        // Without a message of its own the reader names the type and the key, and never the value.
        throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
}
