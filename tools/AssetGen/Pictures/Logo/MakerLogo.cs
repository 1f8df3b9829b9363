using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Logo;

/// <summary>
/// The maker's logo: the word "Zumel" in thick round strokes of five friendly colours on a cream
/// cloud badge, with a smiling sun peeking over it. The letters are drawn as strokes, no font is used.
/// </summary>
public static class MakerLogo
{
    private const float Stroke = 30f;

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec("preloader/logo", 900, 480, new SKPoint(450f, 250f), Draw);
    }

    private static void Draw(SKCanvas c)
    {
        using var badge = new SKPath();
        badge.AddRoundRect(new SKRect(-380f, -130f, 380f, 170f), 150f, 150f);
        badge.AddCircle(-210f, -120f, 90f);
        badge.AddCircle(40f, -150f, 110f);
        badge.AddCircle(240f, -110f, 80f);
        using var outline = badge.Simplify();
        Ink.DropShadow(c, outline, 12f, 12f);
        Ink.Shape(c, outline, SKColor.Parse("#FFF6E0"), 5f, SKColor.Parse("#F2B36B"));
        DrawSun(c, 40f, -150f);

        SKColor[] colours = [Palette.ButtonCoral, Palette.ButtonOrange, Palette.ButtonGreen, Palette.ButtonBlue, Palette.ButtonViolet];
        var letters = Letters();
        c.Save();
        c.Translate(-310f, 118f);
        c.Scale(1.25f);
        for (var i = 0; i < letters.Length; i++)
        {
            Ink.Stroke(c, letters[i], Shade.Outline(colours[i]), Stroke + 9f);
            Ink.Stroke(c, letters[i], colours[i], Stroke);
            letters[i].Dispose();
        }
        c.Restore();
    }

    private static void DrawSun(SKCanvas c, float x, float y)
    {
        var yellow = SKColor.Parse("#FFD45C");
        using var rays = Shapes.SoftStar(x, y, 80f, 58f, 10);
        Ink.Shape(c, rays, Shade.Lighter(yellow, 0.3f), 3f);
        using var face = Shapes.Circle(x, y, 52f);
        Ink.Shape(c, face, yellow);
        using var eye = new SKPaint { IsAntialias = true, Color = Palette.EyeDark };
        c.DrawOval(new SKRect(x - 24f, y - 18f, x - 12f, y + 2f), eye);
        c.DrawOval(new SKRect(x + 12f, y - 18f, x + 24f, y + 2f), eye);
        Ink.Stroke(c, Shapes.Curve(new(x - 18f, y + 14f), new(x, y + 26f), new(x + 18f, y + 14f)), Palette.EyeDark, 6f);
    }

    /// <summary>Z, u, m, e, l on one baseline (y = 0), x-height 100, in reading order.</summary>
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
