using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Arcade;

/// <summary>
/// The arcade games' numbers, "ui/digits/0" … "9": round, bold strokes, white with a dark outline
/// and a soft shadow, 60 px high at 720 p, drawn at twice that and centred on their middle.
/// </summary>
public static class Digits
{
    private const int Height = 150;
    private const float Stroke = 22f;
    private const float Outline = 8f;
    private static readonly SKColor OutlineColour = SKColor.Parse("#2D3566");

    public static IEnumerable<PictureSpec> Pictures()
    {
        for (var digit = 0; digit <= 9; digit++)
        {
            var glyph = digit;
            var width = glyph == 1 ? 84 : 112;
            yield return new PictureSpec("ui/digits/" + glyph, width, Height, new SKPoint(width / 2f, Height / 2f), c => Draw(c, glyph));
        }
    }

    private static void Draw(SKCanvas c, int digit)
    {
        using var path = Glyph(digit);
        c.Save();
        c.Translate(0f, 5f);
        using (var shadow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Stroke + 2f * Outline, Color = Palette.Shadow, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f) })
            c.DrawPath(path, shadow);
        c.Restore();
        Ink.Stroke(c, path, OutlineColour, Stroke + 2f * Outline);
        Ink.Stroke(c, path, SKColors.White, Stroke);
    }

    /// <summary>The centre line of a digit in a box 60 wide and 100 high around the origin (y down).</summary>
    private static SKPath Glyph(int digit)
    {
        var path = new SKPath();
        switch (digit)
        {
            case 0:
                path.AddOval(new SKRect(-24f, -46f, 24f, 46f));
                break;
            case 1:
                path.MoveTo(-12f, -30f);
                path.LineTo(4f, -46f);
                path.LineTo(4f, 46f);
                break;
            case 2:
                path.AddPath(Shapes.Curve(new(-24f, -24f), new(-8f, -44f), new(14f, -44f), new(26f, -24f), new(16f, 0f), new(-24f, 46f)));
                path.LineTo(26f, 46f);
                break;
            case 3:
                path.AddPath(Shapes.Curve(new(-24f, -36f), new(0f, -47f), new(22f, -32f), new(16f, -8f), new(-4f, -2f)));
                path.AddPath(Shapes.Curve(new(-4f, -2f), new(22f, 6f), new(24f, 30f), new(2f, 46f), new(-24f, 38f)));
                break;
            case 4:
                path.MoveTo(14f, 46f);
                path.LineTo(14f, -46f);
                path.LineTo(-26f, 18f);
                path.LineTo(28f, 18f);
                break;
            case 5:
                path.MoveTo(24f, -45f);
                path.LineTo(-18f, -45f);
                path.LineTo(-22f, -4f);
                path.AddPath(Shapes.Curve(new(-22f, -4f), new(4f, -14f), new(25f, 4f), new(22f, 32f), new(0f, 46f), new(-24f, 38f)));
                break;
            case 6:
                path.AddCircle(0f, 20f, 25f);
                path.AddPath(Shapes.Curve(new(18f, -46f), new(-8f, -36f), new(-22f, -10f), new(-25f, 20f)));
                break;
            case 7:
                path.MoveTo(-26f, -45f);
                path.LineTo(26f, -45f);
                path.LineTo(-6f, 46f);
                break;
            case 8:
                path.AddCircle(0f, -25f, 20f);
                path.AddCircle(0f, 22f, 24f);
                break;
            default:
                path.AddCircle(0f, -20f, 25f);
                path.AddPath(Shapes.Curve(new(25f, -20f), new(22f, 10f), new(8f, 36f), new(-18f, 46f)));
                break;
        }
        return path;
    }
}
