using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Widgets;

/// <summary>
/// The tutorial hand: a white cartoon glove pointing up with the index finger. Its pivot is the
/// fingertip, so the hint puts the tip exactly on the spot it shows.
/// </summary>
public static class TutorialHand
{
    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec("ui/tutorial/hand", 240, 300, new SKPoint(86f, 14f), Draw);
    }

    private static void Draw(SKCanvas c)
    {
        var outline = Palette.GloveOutline;
        using var shadowShape = Palm();
        Ink.DropShadow(c, shadowShape, 10f, 10f);
        // Back to front: thumb, pointing finger, palm (hiding the finger's root), then the curled fingers.
        using var thumb = Shapes.Blob(new(-20f, 170f), new(-46f, 140f), new(-40f, 112f), new(-14f, 116f), new(8f, 150f));
        Ink.Shape(c, thumb, SKColors.White, Ink.OutlineWidth, outline);
        using var finger = Shapes.RoundRect(-22f, -6f, 44f, 170f, 22f);
        Ink.Shape(c, finger, SKColors.White, Ink.OutlineWidth, outline);
        using var palm = Palm();
        Ink.Shape(c, palm, SKColors.White, Ink.OutlineWidth, outline);
        for (var i = 0; i < 3; i++)
        {
            using var curled = Shapes.RoundRect(14f + i * 38f, 112f + i * 8f, 46f, 60f, 23f);
            Ink.Shape(c, curled, SKColors.White, Ink.OutlineWidth, outline);
        }
        using var cuff = Shapes.RoundRect(-6f, 226f, 140f, 48f, 22f);
        Ink.Shape(c, cuff, SKColor.Parse("#EEF3FF"), Ink.OutlineWidth, outline);
        Ink.Stroke(c, Shapes.Curve(new(40f, 190f), new(60f, 196f), new(80f, 192f)), Shade.Lighter(outline, 0.35f), 4f);
    }

    private static SKPath Palm() => Shapes.Blob(new(-22f, 128f), new(40f, 120f), new(128f, 134f), new(144f, 190f), new(120f, 238f), new(20f, 242f), new(-20f, 200f));
}
