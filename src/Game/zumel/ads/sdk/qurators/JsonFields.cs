using System.Buffers;
using System.Text.Json;

namespace Zumel.Ads.SDK.Qurators;

/// <summary>Reads one record of an answer; called on its '{', returns on its '}'.</summary>
public delegate T RecordReader<T>(ref Utf8JsonReader reader);

/// <summary>The keys the curator's records use; a one-letter key is its own letter.</summary>
enum JsonKey : byte
{
    Unknown = 0,
    RD = 1,
    SessionPeriod = 2,
    TopShowTime = 3,
    A = (byte)'A', B = (byte)'B', C = (byte)'C', D = (byte)'D', E = (byte)'E', G = (byte)'G', I = (byte)'I',
    L = (byte)'L', N = (byte)'N', P = (byte)'P', Q = (byte)'Q', R = (byte)'R', S = (byte)'S', T = (byte)'T',
    U = (byte)'U', V = (byte)'V', Y = (byte)'Y',
}

/// <summary>
/// Field readers over <see cref="Utf8JsonReader"/>: each takes the reader on the field's value and
/// throws <see cref="JsonException"/> when the value has the wrong JSON type.
/// </summary>
static class JsonFields
{
    // Long enough for "SessionPeriod" written entirely as \uXXXX escapes.
    const int LongestEscapedKey = 6 * 13;

    /// <summary>Moves to the next field's value and says its key; false on the record's '}'.</summary>
    public static bool NextKey(ref Utf8JsonReader reader, out JsonKey key)
    {
        if (Next(ref reader) == JsonTokenType.EndObject)
        {
            key = JsonKey.Unknown;
            return false;
        }
        key = KeyOf(ref reader);
        Next(ref reader);
        return true;
    }

    public static int Int(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value) ? value : throw Wrong(ref reader, "a whole number");

    public static bool Bool(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw Wrong(ref reader, "true or false"),
    };

    public static string? String(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => reader.ValueIsEscaped ? Unescaped(ref reader) : reader.GetString(),
        JsonTokenType.Null => null,
        _ => throw Wrong(ref reader, "a string"),
    };

    public static T? Object<T>(ref Utf8JsonReader reader, RecordReader<T> read) where T : class => reader.TokenType switch
    {
        JsonTokenType.StartObject => read(ref reader),
        JsonTokenType.Null => null,
        _ => throw Wrong(ref reader, "an object"),
    };

    /// <summary>An array of records (null items kept), gathered in a pooled buffer so only the result is allocated.</summary>
    public static T?[]? Array<T>(ref Utf8JsonReader reader, RecordReader<T> read) where T : class
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.StartArray) throw Wrong(ref reader, "an array");
        var pool = ArrayPool<T?>.Shared;
        var items = pool.Rent(16);
        var count = 0;
        try
        {
            while (Next(ref reader) != JsonTokenType.EndArray)
            {
                if (count == items.Length)
                {
                    var larger = pool.Rent(count * 2);
                    items.AsSpan(0, count).CopyTo(larger);
                    pool.Return(items, clearArray: true);
                    items = larger;
                }
                items[count++] = Object(ref reader, read);
            }
            return items.AsSpan(0, count).ToArray();
        }
        finally
        {
            pool.Return(items, clearArray: true);
        }
    }

    static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("the answer ends inside a value");

    static JsonKey KeyOf(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped) return KeyOf(reader.ValueSpan);
        if (reader.ValueSpan.Length > LongestEscapedKey) return JsonKey.Unknown;
        Span<byte> name = stackalloc byte[LongestEscapedKey];
        try
        {
            return KeyOf(name[..reader.CopyString(name)]);
        }
        catch (InvalidOperationException e)
        {
            throw BadEscape(ref reader, e);
        }
    }

    static string Unescaped(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException e)
        {
            throw BadEscape(ref reader, e);
        }
    }

    // The reader refuses an escape such as a lone "\ud800" with InvalidOperationException; to the curator it is unreadable JSON.
    static JsonException BadEscape(ref Utf8JsonReader reader, InvalidOperationException e) =>
        new($"{e.Message} (at byte {reader.TokenStartIndex})", e);

    static JsonKey KeyOf(ReadOnlySpan<byte> name) => name.Length switch
    {
        1 => name[0] is >= (byte)'A' and <= (byte)'Z' ? (JsonKey)name[0] : JsonKey.Unknown,
        2 when name.SequenceEqual("RD"u8) => JsonKey.RD,
        11 when name.SequenceEqual("TopShowTime"u8) => JsonKey.TopShowTime,
        13 when name.SequenceEqual("SessionPeriod"u8) => JsonKey.SessionPeriod,
        _ => JsonKey.Unknown,
    };

    static JsonException Wrong(ref Utf8JsonReader reader, string expected) =>
        new($"expected {expected} at byte {reader.TokenStartIndex}, found {reader.TokenType}");
}
