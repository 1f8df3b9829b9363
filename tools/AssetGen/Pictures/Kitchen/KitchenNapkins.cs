/*
 * Builds the specs for three napkin boxes and one napkin. Each box goes through DrawBox with its
 * own entry from Skins, and DrawBox clips to the box before calling DrawPattern, which relies on
 * that clip. DrawBox takes its colours and pattern as arguments, so the thought bubble icon can
 * draw a box without going through Skins.
 */
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Kitchen;

/// <summary>The napkin box (three skins, so a tap never shows the same one twice) and the napkin it gives out.</summary>
public static class KitchenNapkins
{
    /// <summary>
    /// The position in this table becomes the number in the picture's name. Kind picks the branch
    /// in DrawPattern.
    /// </summary>
    private static readonly (SKColor Box, SKColor Pattern, int Kind)[] Skins =
    [
        (SKColor.Parse("#FF9EB5"), SKColors.White, 0),
        (SKColor.Parse("#7EC3F2"), SKColor.Parse("#E6F5FF"), 1),
        (SKColor.Parse("#9DDB7F"), SKColor.Parse("#FFF4B8"), 2),
    ];

    public static IEnumerable<PictureSpec> Pictures()
    {
        for (var i = 0; i < Skins.Length; i++)
        {
            // Copied so each callback keeps its own skin; one that read Skins[i] after the loop
            // would find i at 3, past the end.
            var skin = Skins[i];
            // The pivot lies 250 down a picture 280 high because the box stands on y = 0. The
            // tissue rises to about -236 and still fits, and 30 units remain below the box.
            yield return new PictureSpec($"kitchen/napkin_box_{i}", 320, 280, new SKPoint(160f, 250f), c => DrawBox(c, skin.Box, skin.Pattern, skin.Kind));
        }
        yield return new PictureSpec("kitchen/napkin", 200, 200, new SKPoint(100f, 100f), DrawNapkin)
        {
            Anchors = new Dictionary<string, SKPoint> { ["working_point"] = new(0f, 40f) },
        };
    }

    /// <summary>A box standing on its bottom centre, a napkin poking out of the top.</summary>
    public static void DrawBox(SKCanvas c, SKColor colour, SKColor pattern, int kind)
    {
        // Drawn before the box, whose top edge at y = -180 covers the tissue's lower points at
        // -170 and -176.
        using var tissue = Shapes.Blob(new(-50f, -170f), new(-30f, -226f), new(0f, -206f), new(26f, -236f), new(54f, -176f));
        Ink.Shape(c, tissue, SKColors.White, 3f, Palette.GloveOutline);
        using var box = Shapes.RoundRect(-136f, -180f, 272f, 180f, 30f);
        Ink.DropShadow(c, box, 8f, 10f);
        Ink.Shape(c, box, colour);
        c.Save();
        c.ClipPath(box, antialias: true);
        DrawPattern(c, pattern, kind);
        c.Restore();
        // Repeats the outline after the pattern, which runs up to the clip edge and covers the
        // line's inner half.
        Ink.Stroke(c, box, Shade.Outline(colour), Ink.OutlineWidth);
        using var slot = Shapes.RoundRect(-70f, -188f, 140f, 26f, 13f);
        Ink.Shape(c, slot, Shade.Darker(colour, 0.3f));
    }

    /// <summary>
    /// The patterns overrun the box on purpose, so the caller must have clipped the canvas to it.
    /// </summary>
    private static void DrawPattern(SKCanvas c, SKColor pattern, int kind)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Shade.Alpha(pattern, 0.85f) };
        switch (kind)
        {
            case 0:
                // The remainder is taken before the multiplication, so only the middle row shifts,
                // by 27, about half the 55 spacing. Its last dot is centred at x = 137, just
                // outside the box edge at 136, and gets cut.
                for (var row = 0; row < 3; row++)
                    for (var col = 0; col < 5; col++)
                        c.DrawCircle(-110f + col * 55f + row % 2 * 27f, -130f + row * 50f, 12f, paint);
                break;
            case 1:
                // Six stripes start at x = -150, -94 and so on to 130. The first and last cross
                // the box edges at 136 on either side, which makes the pattern look continuous.
                for (var x = -150f; x < 150f; x += 56f) c.DrawRect(new SKRect(x, -200f, x + 24f, 10f), paint);
                break;
            // Takes kind 2 and any other value: four stars in a zigzag, y alternating between -90
            // and -46.
            default:
                for (var i = 0; i < 4; i++)
                {
                    using var star = Shapes.SoftStar(-96f + i * 64f, -90f + i % 2 * 44f, 24f, 11f);
                    c.DrawPath(star, paint);
                }
                break;
        }
    }

    /// <summary>A soft white napkin with a folded corner: white, so the scene can tint it as it gets dirty.</summary>
    private static void DrawNapkin(SKCanvas c)
    {
        using var napkin = Shapes.Blob(new(-82f, -74f), new(0f, -86f), new(80f, -78f), new(86f, 0f), new(76f, 80f), new(0f, 84f), new(-78f, 78f), new(-86f, 0f));
        Ink.DropShadow(c, napkin, 8f, 8f);
        Ink.Shape(c, napkin, SKColors.White, Ink.OutlineWidth, Palette.GloveOutline);
        // The fold lies over the napkin's lower right corner, so it has to follow the napkin.
        using var fold = Shapes.Polygon(new(20f, 80f), new(78f, 22f), new(30f, 30f));
        Ink.Shape(c, fold, Shade.Mix(SKColors.White, Palette.Sky, 0.35f), 3f, Palette.GloveOutline);
        Ink.Stroke(c, Shapes.Curve(new(-50f, -40f), new(-10f, -46f), new(30f, -40f)), Shade.Lighter(Palette.GloveOutline, 0.4f), 4f);
    }
}
