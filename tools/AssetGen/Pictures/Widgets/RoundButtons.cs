using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Widgets;

/// <summary>
/// Round buttons: a saturated disc with a lighter rim and a soft shadow, a white glyph on it.
/// 100 px across at 720 p (well above the 48 px a small finger needs), drawn at twice that.
/// </summary>
public static class RoundButtons
{
    private const int Size = 220;
    private const float Radius = 92f;
    private const float GlyphWidth = 22f;

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return Button("back", Palette.ButtonCoral, DrawBackArrow);
        yield return Button("play", Palette.ButtonGreen, DrawPlay);
        yield return Button("repeat", Palette.ButtonBlue, DrawRepeat);
        yield return Button("next", Palette.ButtonOrange, c => { c.Scale(-1f, 1f); DrawBackArrow(c); });
        yield return Button("home", Palette.ButtonViolet, DrawHouse);
    }

    private static PictureSpec Button(string name, SKColor disc, Action<SKCanvas> glyph) =>
        new("ui/buttons/" + name, Size, Size, new SKPoint(Size / 2f, Size / 2f - 6f), c =>
        {
            using var rim = Shapes.Circle(0f, 0f, Radius);
            Ink.DropShadow(c, rim, 10f, 8f);
            Ink.Shape(c, rim, Shade.Lighter(disc, 0.45f));
            using var face = Shapes.Circle(0f, 0f, Radius - 14f);
            Ink.Shape(c, face, disc, 3f);
            Ink.Gloss(c, new SKRect(-58f, -66f, 6f, -26f), 0.45f);
            // The glyph sits on a faint darker copy of itself, so it stands off the disc.
            c.Save();
            c.Translate(0f, 4f);
            DrawGlyph(c, glyph, Shade.Alpha(Shade.Darker(disc, 0.45f), 0.5f));
            c.Restore();
            DrawGlyph(c, glyph, SKColors.White);
        });

    private static void DrawGlyph(SKCanvas c, Action<SKCanvas> glyph, SKColor colour)
    {
        using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn) };
        c.SaveLayer(layer);
        glyph(c);
        c.Restore();
    }

    private static void DrawBackArrow(SKCanvas c)
    {
        using var arrow = new SKPath();
        arrow.MoveTo(34f, 0f);
        arrow.LineTo(-30f, 0f);
        arrow.MoveTo(-4f, -30f);
        arrow.LineTo(-34f, 0f);
        arrow.LineTo(-4f, 30f);
        Ink.Stroke(c, arrow, SKColors.White, GlyphWidth);
    }

    private static void DrawPlay(SKCanvas c)
    {
        using var triangle = Shapes.Polygon(new(-20f, -34f), new(36f, 0f), new(-20f, 34f));
        Ink.Flat(c, triangle, SKColors.White, 14f, SKColors.White);
    }

    /// <summary>A round arrow going almost all the way round.</summary>
    private static void DrawRepeat(SKCanvas c)
    {
        using var arc = new SKPath();
        arc.AddArc(new SKRect(-34f, -34f, 34f, 34f), -60f, 290f);
        Ink.Stroke(c, arc, SKColors.White, GlyphWidth * 0.85f);
        var tip = Shapes.OnCircle(0f, 0f, 34f, -60f);
        using var head = Shapes.Polygon(new(tip.X - 20f, tip.Y - 18f), new(tip.X + 20f, tip.Y - 4f), new(tip.X - 6f, tip.Y + 24f));
        Ink.Flat(c, head, SKColors.White, 8f, SKColors.White);
    }

    private static void DrawHouse(SKCanvas c)
    {
        using var roof = Shapes.Polygon(new(-42f, -4f), new(0f, -40f), new(42f, -4f));
        Ink.Flat(c, roof, SKColors.White, 12f, SKColors.White);
        using var walls = Shapes.RoundRect(-28f, -8f, 56f, 46f, 8f);
        Ink.Flat(c, walls, SKColors.White);
        // The door is cut out so the disc shows through.
        using var door = Shapes.RoundRect(-9f, 12f, 18f, 27f, 6f);
        using var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawPath(door, cut);
    }
}
