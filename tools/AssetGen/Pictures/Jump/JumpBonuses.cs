/*
 * Describes the collectable pictures of the jump, gifts and clocks in several colours, and the
 * burst for a collected clock. Pictures walks the colour tables and wraps a drawing method in a
 * closure for each entry; Centred adds the folder name and a pivot in the middle, so the drawing
 * methods work around (0, 0). An entry's position in its table becomes the number in the picture's
 * name. Within each drawing, later shapes cover the joints of earlier ones.
 */
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Jump;

/// <summary>
/// What waits on the branches: gift boxes with bows in three colours (points) and alarm clocks in two
/// (more time), each centred on its pivot and bright against the leaves; and the burst that rises
/// from a collected clock, a clock face with a plus and sparkles.
/// </summary>
public static class JumpBonuses
{
    private const int Size = 180;

    /// <summary>
    /// Inserting or reordering entries renumbers the gift pictures, since the index is part of the
    /// name; append to keep existing names.
    /// </summary>
    private static readonly (SKColor Box, SKColor Ribbon)[] Gifts =
    [
        (SKColor.Parse("#FF6B8A"), SKColor.Parse("#FFD54A")),
        (SKColor.Parse("#4FA8F5"), SKColor.Parse("#FFFFFF")),
        (SKColor.Parse("#9B72E8"), SKColor.Parse("#7FDCC0")),
    ];

    private static readonly SKColor[] Clocks = [SKColor.Parse("#FF8A3D"), SKColor.Parse("#3DC47E")];

    public static IEnumerable<PictureSpec> Pictures()
    {
        for (var i = 0; i < Gifts.Length; i++)
        {
            var (box, ribbon) = Gifts[i];
            yield return Centred("gift_" + i, Size, c => DrawGift(c, box, ribbon));
        }
        for (var i = 0; i < Clocks.Length; i++)
        {
            // A local per pass gives each closure its own colour. Capturing i instead would share
            // one loop variable, which has already moved on when a drawing runs later.
            var colour = Clocks[i];
            yield return Centred("clock_" + i, Size, c => DrawClock(c, colour));
        }
        yield return Centred("effect_time", 240, DrawTimeBurst);
    }

    private static PictureSpec Centred(string name, int size, Action<SKCanvas> draw) =>
        new(JumpTrees.Folder + name, size, size, new SKPoint(size / 2f, size / 2f), draw);

    private static void DrawGift(SKCanvas c, SKColor box, SKColor ribbon)
    {
        using var body = Shapes.RoundRect(-62f, -20f, 124f, 96f, 14f);
        Ink.DropShadow(c, body, 8f, 8f);
        Ink.Shape(c, body, box);
        // The lid overhangs the box by 10 on each side and overlaps its top by 8, so no gap shows
        // between them.
        using var lid = Shapes.RoundRect(-72f, -44f, 144f, 32f, 12f);
        Ink.Shape(c, lid, Shade.Lighter(box, 0.12f));
        // Runs from the lid's top at -44 to the box's bottom at 76, so it must follow both.
        using var band = Shapes.RoundRect(-13f, -44f, 26f, 120f, 6f);
        Ink.Shape(c, band, ribbon, 3f, Shade.Outline(ribbon));
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = Shapes.Blob(new(0f, -46f), new(side * 30f, -80f), new(side * 58f, -72f), new(side * 44f, -46f));
            Ink.Shape(c, loop, ribbon, 3f, Shade.Outline(ribbon));
        }
        // Drawn after the loops to cover the point where they meet.
        using var knot = Shapes.Circle(0f, -48f, 14f);
        Ink.Shape(c, knot, Shade.Darker(ribbon, 0.08f), 3f, Shade.Outline(ribbon));
        Ink.Gloss(c, new SKRect(-54f, -14f, -18f, 12f), 0.5f);
    }

    /// <summary>An alarm clock: two bells, little feet, a white face with two hands and four dots, no numbers.</summary>
    private static void DrawClock(SKCanvas c, SKColor colour)
    {
        // Bells and feet come before the body, which hides their inner parts; a foot reaches y =
        // 78 and the body 74, so only its end shows below.
        foreach (var side in new[] { -1f, 1f })
        {
            using var bell = Shapes.Oval(side * 48f, -58f, 26f, 20f);
            Ink.Shape(c, bell, colour);
            using var foot = Shapes.RoundRect(side * 46f - 9f, 52f, 18f, 26f, 8f);
            Ink.Shape(c, foot, Shade.Darker(colour, 0.2f), 3f);
        }
        using var body = Shapes.Circle(0f, 4f, 70f);
        Ink.DropShadow(c, body, 8f, 8f);
        Ink.Shape(c, body, colour);
        using var face = Shapes.Circle(0f, 4f, 52f);
        Ink.Shape(c, face, SKColors.White, 3f, Shade.Outline(colour));
        for (var i = 0; i < 4; i++)
        {
            var at = Shapes.OnCircle(0f, 4f, 40f, i * 90f);
            using var dot = Shapes.Circle(at.X, at.Y, 5f);
            Ink.Flat(c, dot, Shade.Darker(colour, 0.35f));
        }
        // One path bends at the face's centre (0, 4), so the hands join there. The upright hand is
        // 30 long and stops short of the dots, which begin 35 from the centre.
        using var hands = new SKPath();
        hands.MoveTo(0f, -26f);
        hands.LineTo(0f, 4f);
        hands.LineTo(22f, 14f);
        Ink.Stroke(c, hands, Palette.EyeDark, 7f);
        using var pin = Shapes.Circle(0f, 4f, 6f);
        Ink.Flat(c, pin, Palette.Cherry);
        Ink.Gloss(c, new SKRect(-50f, -48f, -14f, -22f), 0.6f);
    }

    /// <summary>The burst of a collected clock: a green disc with a white plus, a ring of sparkles round it.</summary>
    private static void DrawTimeBurst(SKCanvas c)
    {
        var green = SKColor.Parse("#3DC47E");
        for (var i = 0; i < 8; i++)
        {
            // The half step of 22.5 degrees keeps sparkles off the vertical and horizontal axes,
            // and a radius of 96 leaves their centres 24 inside the edge of the 240 picture.
            var at = Shapes.OnCircle(0f, 0f, 96f, i * 45f + 22.5f);
            using var sparkle = Shapes.SoftStar(at.X, at.Y, i % 2 == 0 ? 20f : 13f, 7f, 4);
            Ink.Flat(c, sparkle, SKColor.Parse("#FFE66B"), 2f, SKColor.Parse("#E0A92E"));
        }
        using var disc = Shapes.Circle(0f, 0f, 66f);
        Ink.Shape(c, disc, green, 5f);
        using var plus = new SKPath();
        plus.MoveTo(-32f, 0f);
        plus.LineTo(32f, 0f);
        plus.MoveTo(0f, -32f);
        plus.LineTo(0f, 32f);
        // Both bars are outlined before either is filled, so no outline crosses the middle of the
        // plus; 24 under 16 leaves a border of 4 on each side.
        Ink.Stroke(c, plus, Shade.Outline(green), 24f);
        Ink.Stroke(c, plus, SKColors.White, 16f);
        Ink.Gloss(c, new SKRect(-50f, -52f, -12f, -24f), 0.5f);
    }
}
