using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Logo;

/// <summary>
/// The maker's name, "Zumel", in thick round strokes of five friendly colours, one per letter. The
/// letters are drawn as strokes, no font is used: x-height 100, on one baseline, 496 wide before the
/// stroke, the "l" rising to 150.
/// </summary>
public static class LogoLettering
{
    public const float Width = 496f, XHeight = 100f, Ascender = 150f;

    private const float Stroke = 30f, Edge = 9f;

    /// <summary>The strokes' reach beyond the letters' lines on every side.</summary>
    public const float Margin = (Stroke + Edge) / 2f;

    private static readonly SKColor[] Colours = [Palette.ButtonCoral, Palette.ButtonOrange, Palette.ButtonGreen, Palette.ButtonBlue, Palette.ButtonViolet];

    /// <summary>The word with its left end at <paramref name="left"/> on the baseline <paramref name="baseline"/>, scaled by <paramref name="scale"/>.</summary>
    public static void Draw(SKCanvas c, float left, float baseline, float scale)
    {
        var letters = Letters();
        c.Save();
        c.Translate(left, baseline);
        c.Scale(scale);
        for (var i = 0; i < letters.Length; i++)
        {
            Ink.Stroke(c, letters[i], Shade.Outline(Colours[i]), Stroke + Edge);
            Ink.Stroke(c, letters[i], Colours[i], Stroke);
            letters[i].Dispose();
        }
        c.Restore();
    }

    /// <summary>Z, u, m, e, l on one baseline (y = 0), in reading order.</summary>
    private static SKPath[] Letters()
    {
        var z = new SKPath();
        z.MoveTo(0f, -100f);
        z.LineTo(72f, -100f);
        z.LineTo(0f, 0f);
        z.LineTo(72f, 0f);

        var u = new SKPath();
        u.MoveTo(110f, -100f);
        u.LineTo(110f, -44f);
        u.CubicTo(110f, 8f, 178f, 8f, 178f, -44f);
        u.LineTo(178f, -100f);
        u.MoveTo(178f, -44f);
        u.LineTo(178f, 0f);

        var m = new SKPath();
        m.MoveTo(216f, 0f);
        m.LineTo(216f, -60f);
        m.CubicTo(216f, -112f, 266f, -112f, 266f, -60f);
        m.LineTo(266f, 0f);
        m.MoveTo(266f, -60f);
        m.CubicTo(266f, -112f, 316f, -112f, 316f, -60f);
        m.LineTo(316f, 0f);

        var e = new SKPath();
        e.MoveTo(356f, -50f);
        e.LineTo(426f, -50f);
        e.AddArc(new SKRect(356f, -100f, 426f, 0f), 0f, -300f);

        var l = new SKPath();
        l.MoveTo(466f, -150f);
        l.LineTo(466f, -24f);
        l.CubicTo(466f, 4f, 486f, 6f, 496f, -4f);
        return [z, u, m, e, l];
    }
}
