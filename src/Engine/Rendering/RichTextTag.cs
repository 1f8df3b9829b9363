using System.Globalization;

namespace Playroom.Engine.Rendering;

internal enum RichTextTagKind : byte
{
    Bold,
    Italic,
    Color,
    Size,
    NoParse,
}

/// <summary>
/// One tag of rich-text markup, read where a '&lt;' stands: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>,
/// <c>&lt;color=#RRGGBB&gt;</c> or <c>&lt;color=#RRGGBBAA&gt;</c>, <c>&lt;size=N%&gt;</c> (N percent of
/// the size around it, <see cref="MinPercent"/> … <see cref="MaxPercent"/>), <c>&lt;noparse&gt;</c>, and
/// the closing forms <c>&lt;/b&gt;</c>, <c>&lt;/i&gt;</c>, <c>&lt;/color&gt;</c>, <c>&lt;/size&gt;</c>,
/// <c>&lt;/noparse&gt;</c>. Names are read without regard to case; no spaces are allowed inside.
/// Anything else is not a tag.
/// </summary>
internal readonly record struct RichTextTag(RichTextTagKind Kind, bool Closing, Color Color, float Scale, int End)
{
    public const float MinPercent = 10f;
    public const float MaxPercent = 1000f;

    /// <summary>"&lt;color=#RRGGBBAA&gt;" is the longest tag; a '&gt;' further away closes no tag.</summary>
    const int LongestTag = 17;

    public const string NoParseEnd = "</noparse>";

    /// <summary>Reads the tag starting at <paramref name="at"/> (a '&lt;'); <see cref="End"/> is the index after its '&gt;'.</summary>
    public static bool TryRead(string markup, int at, out RichTextTag tag)
    {
        tag = default;
        var searched = Math.Min(LongestTag - 1, markup.Length - at - 1);
        var close = searched > 0 ? markup.IndexOf('>', at + 1, searched) : -1;
        if (close < 0) return false;
        var body = markup.AsSpan(at + 1, close - at - 1);
        var closing = body.StartsWith("/");
        if (closing) body = body[1..];
        var equals = body.IndexOf('=');
        var name = equals < 0 ? body : body[..equals];
        var value = equals < 0 ? ReadOnlySpan<char>.Empty : body[(equals + 1)..];
        if (!TryKind(name, out var kind)) return false;
        var color = Color.White;
        var scale = 1f;
        var takesValue = kind is RichTextTagKind.Color or RichTextTagKind.Size;
        if (closing || !takesValue)
        {
            if (equals >= 0) return false;
        }
        else if (kind == RichTextTagKind.Color ? !ColorHex.TryParse(value.ToString(), out color) : !TryPercent(value, out scale))
        {
            return false;
        }
        tag = new RichTextTag(kind, closing, color, scale, close + 1);
        return true;
    }

    static bool TryKind(ReadOnlySpan<char> name, out RichTextTagKind kind)
    {
        kind = default;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) kind = RichTextTagKind.Bold;
        else if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) kind = RichTextTagKind.Italic;
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) kind = RichTextTagKind.Color;
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) kind = RichTextTagKind.Size;
        else if (name.Equals("noparse", StringComparison.OrdinalIgnoreCase)) kind = RichTextTagKind.NoParse;
        else return false;
        return true;
    }

    /// <summary>"N%" with N in range, as a multiple: "150%" is 1.5.</summary>
    static bool TryPercent(ReadOnlySpan<char> value, out float scale)
    {
        scale = 1f;
        if (!value.EndsWith("%")) return false;
        if (!float.TryParse(value[..^1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var percent)) return false;
        if (!(percent >= MinPercent && percent <= MaxPercent)) return false;
        scale = percent / 100f;
        return true;
    }
}
