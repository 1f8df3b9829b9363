/*
 * Turns hash-prefixed hex text into a colour, giving callers either a success flag or a fallback
 * colour when the text doesn't parse.
 */
using System.Globalization;
using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Ads;

/// <summary>Colours as the ads service and its rule data write them: "#RRGGBB" or "#RRGGBBAA".</summary>
internal static class ColourText
{
    public static bool TryParse(string? text, out Color colour)
    {
        colour = Color.White;
        if (text is null || text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;
        // Six digits carry no alpha, so "#3FA9F5" becomes 0x3FA9F5FF, fully opaque, and both
        // lengths share the byte order unpacked below.
        if (text.Length == 7) value = value << 8 | 0xFF;
        colour = Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public static Color Parse(string? text, Color fallback) => TryParse(text, out var colour) ? colour : fallback;
}
