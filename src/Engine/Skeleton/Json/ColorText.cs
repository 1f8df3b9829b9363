/*
 * Converts between colour text and Color; Format writes all four channels, so its output parses
 * again through the nine-character form.
 */
using System.Globalization;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Skeleton;

/// <summary>Colours as the skeleton file writes them: "#RRGGBB" or "#RRGGBBAA".</summary>
internal static class ColorText
{
    public static bool TryParse(string text, out Color color)
    {
        color = Color.White;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)) return false;
        // Without alpha the digits move up one byte and opaque alpha fills the gap: FF8000 becomes
        // FF8000FF.
        if (text.Length == 7) bits = (bits << 8) | 0xFF;
        color = Color.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static string Format(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"#{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}{ToByte(color.A):X2}");

    /// <summary>
    /// Clamping first keeps the cast within a byte; 0.5 gives 127.5, rounded to 128 (80 in hex).
    /// </summary>
    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
