using System.Globalization;

namespace Playroom.Engine.Rendering;

/// <summary>Colours written as "#RRGGBB" or "#RRGGBBAA" (skeleton files, ad rules, plugin settings).</summary>
public static class ColorHex
{
    /// <summary>False (and white) for anything but "#" and six or eight hex digits.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = Color.White;
        if (text is null || text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)) return false;
        if (text.Length == 7) bits = (bits << 8) | 0xFF;
        color = Color.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color Parse(string? text, Color fallback) => TryParse(text, out var color) ? color : fallback;

    /// <summary>"#RRGGBBAA", each channel rounded to the nearest byte.</summary>
    public static string Format(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"#{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}{ToByte(color.A):X2}");

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
