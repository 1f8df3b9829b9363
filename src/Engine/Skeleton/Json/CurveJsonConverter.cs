/*
 * Reads and writes a key's curve as JSON, using a word for the two fixed kinds and an array for a
 * Bézier. Read checks only the shape of the value; the range of x1 and x2 is checked in
 * AnimationTimelinesBuilder.Curves. Any other shape raises a JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Playroom.Engine.Skeleton;

/// <summary>A key's curve in the file: "linear", "stepped", or [x1, y1, x2, y2] for a cubic Bézier.</summary>
internal sealed class CurveJsonConverter : JsonConverter<Curve>
{
    /// <summary>
    /// Returns with the reader on the value's last token, the string or the closing bracket, as the
    /// serializer requires of a converter.
    /// </summary>
    public override Curve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            if (reader.ValueTextEquals("linear")) return Curve.Linear;
            if (reader.ValueTextEquals("stepped")) return Curve.Stepped;
            throw new JsonException($"curve '{reader.GetString()}' is not \"linear\", \"stepped\" or [x1, y1, x2, y2]");
        }
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("curve is not \"linear\", \"stepped\" or [x1, y1, x2, y2]");
        Span<float> points = stackalloc float[4];
        var count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The count is tested before the store below, so a fifth number is reported instead of
            // indexing past the four-element span.
            if (reader.TokenType != JsonTokenType.Number || count == 4) throw new JsonException("a Bézier curve is four numbers [x1, y1, x2, y2]");
            points[count++] = reader.GetSingle();
        }
        // Catches arrays that end early, such as [0.2, 0.4] or an empty one.
        if (count != 4) throw new JsonException("a Bézier curve is four numbers [x1, y1, x2, y2]");
        return Curve.Bezier(points[0], points[1], points[2], points[3]);
    }

    public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options)
    {
        switch (value.Kind)
        {
            case CurveKind.Stepped:
                writer.WriteStringValue("stepped");
                break;
            case CurveKind.Bezier:
                writer.WriteStartArray();
                writer.WriteNumberValue(value.X1);
                writer.WriteNumberValue(value.Y1);
                writer.WriteNumberValue(value.X2);
                writer.WriteNumberValue(value.Y2);
                writer.WriteEndArray();
                break;
            default:
                writer.WriteStringValue("linear");
                break;
        }
    }
}
