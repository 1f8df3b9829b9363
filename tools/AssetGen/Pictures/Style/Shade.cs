using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Style;

/// <summary>Colour arithmetic for the house style: lighter and darker shades of one fill.</summary>
public static class Shade
{
    /// <summary>The fill mixed toward white by <paramref name="amount"/> (0 … 1).</summary>
    public static SKColor Lighter(SKColor c, float amount) => Mix(c, SKColors.White, amount);

    /// <summary>
    /// A darker shade of the same hue, a little more saturated, so outlines read as the fill's own
    /// edge instead of a black line.
    /// </summary>
    public static SKColor Darker(SKColor c, float amount)
    {
        c.ToHsv(out var h, out var s, out var v);
        var saturation = s < 5f ? s : Math.Min(100f, s + amount * 30f);
        return SKColor.FromHsv(h, saturation, v * (1f - amount)).WithAlpha(c.Alpha);
    }

    /// <summary>The outline colour of a fill: clearly darker, never black.</summary>
    public static SKColor Outline(SKColor fill) => Darker(fill, 0.4f);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Channel(a.Red, b.Red, t), Channel(a.Green, b.Green, t), Channel(a.Blue, b.Blue, t), Channel(a.Alpha, b.Alpha, t));

    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Round(Math.Clamp(alpha, 0f, 1f) * 255f));

    private static byte Channel(byte a, byte b, float t) => (byte)Math.Round(a + (b - a) * Math.Clamp(t, 0f, 1f));
}
