using Playroom.Engine.Rendering;

namespace Zumel.Ads.SDK;

/// <summary>Colours as the plugin reads them (the configuration's are read by <see cref="ColorHex"/>).</summary>
public static class ColorText
{
    const string Digits = "0123456789ABCDEF";

    /// <summary>"#RRGGBB" in capitals; each channel is c × 255 truncated, alpha is not written.</summary>
    public static string ToText(Color color) => string.Create(7, color, static (text, c) =>
    {
        text[0] = '#';
        Write(text[1..], c.R);
        Write(text[3..], c.G);
        Write(text[5..], c.B);
    });

    static void Write(Span<char> text, float channel)
    {
        var n = (int)(Math.Clamp(channel, 0f, 1f) * 255f);
        text[0] = Digits[(n >> 4) & 15];
        text[1] = Digits[n & 15];
    }
}
