using Playroom.Engine.Rendering;

namespace Zumel.Ads.SDK;

/// <summary>Colours as the plugin and the configuration write them.</summary>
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

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; false for anything else.</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = Color.White;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        Span<byte> channels = [255, 255, 255, 255];
        for (var i = 0; i < (text.Length - 1) / 2; i++)
        {
            if (!byte.TryParse(text.AsSpan(1 + i * 2, 2), System.Globalization.NumberStyles.HexNumber, null, out channels[i])) return false;
        }
        color = Color.FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    static void Write(Span<char> text, float channel)
    {
        var n = (int)(Math.Clamp(channel, 0f, 1f) * 255f);
        text[0] = Digits[(n >> 4) & 15];
        text[1] = Digits[n & 15];
    }
}
