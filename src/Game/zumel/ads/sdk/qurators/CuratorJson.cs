using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Zumel.Ads.SDK.Qurators;

/// <summary>The curator's JSON: reading an answer into its record, and writing a cross-promotion block back.</summary>
public static class CuratorJson
{
    // Throws on a lone surrogate instead of putting U+FFFD in its place: such text is no JSON we wrote.
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Reads <paramref name="json"/> as one record; on failure gives the reason (the empty text and JSON null are failures too).</summary>
    public static bool TryRead<T>(string json, RecordReader<T> read, [NotNullWhen(true)] out T? value, out string failure) where T : class
    {
        value = null;
        failure = "";
        var utf8 = ArrayPool<byte>.Shared.Rent(StrictUtf8.GetMaxByteCount(json.Length));
        try
        {
            var reader = new Utf8JsonReader(utf8.AsSpan(0, StrictUtf8.GetBytes(json, utf8)));
            if (!reader.Read()) throw new JsonException("the answer holds no JSON");
            value = JsonFields.Object(ref reader, read);
            // Throws when anything but white space follows the value.
            reader.Read();
            if (value is not null) return true;
            failure = "the answer is JSON null";
        }
        catch (JsonException e)
        {
            failure = e.Message;
        }
        catch (EncoderFallbackException e)
        {
            failure = e.Message;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(utf8);
        }
        value = null;
        return false;
    }

    /// <summary>The block as the plugin takes it: all seven keys, in this order.</summary>
    public static string WriteBlock(TBlock block)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("Y"u8, block.Y);
            writer.WriteString("C"u8, block.C);
            writer.WriteString("S"u8, block.S);
            writer.WriteString("I"u8, block.I);
            writer.WriteString("V"u8, block.V);
            writer.WriteString("T"u8, block.T);
            writer.WriteString("D"u8, block.D);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
