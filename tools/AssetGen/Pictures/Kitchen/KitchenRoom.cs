/*
 * Builds the specs for the kitchen background, the table and the tray, and paints them in layers
 * from back to front. Coordinates are centred on each picture's pivot, with negative y upwards.
 * DrawBackground lays down the wall, then passes on to the tiles, the window and the shelf, which
 * share the line at TileTop or keep above it. Much of the drawing overruns its area and depends on
 * a clip, a later layer or the picture's edge to hide the excess, so the order of calls matters.
 */
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Kitchen;

/// <summary>
/// The kitchen's room pictures: the background (butter-yellow wall, mint tiles, a window and a
/// shelf, calm in the middle where the character sits), the table in front and the tray on it.
/// </summary>
public static class KitchenRoom
{
    /// <summary>Backgrounds are wide enough for a 2.2 : 1 screen at 720 p, drawn at twice that.</summary>
    public const int BackgroundWidth = 3200, BackgroundHeight = 1440;

    /// <summary>
    /// Height where wall meets tiles, measured from the middle of the picture, which spans -720 to
    /// 720. Wall, stripes, tiles and ledge all use it, so they move together.
    /// </summary>
    private const float TileTop = 140f;

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec("kitchen/background", BackgroundWidth, BackgroundHeight, new SKPoint(BackgroundWidth / 2f, BackgroundHeight / 2f), DrawBackground);
        // The pivot is 90 down, so the table top's upper edge at y = -70 lands 20 below the
        // picture's top and the legs' ends at 420 land at 510 of 520. The anchors are offsets from
        // that pivot, which is why the tray's x can be negative.
        yield return new PictureSpec("kitchen/table", 2500, 520, new SKPoint(1250f, 90f), DrawTable)
        {
            Anchors = new Dictionary<string, SKPoint>
            {
                ["tray"] = new(-380f, 10f),
                ["napkin_box"] = new(640f, 20f),
                ["food"] = new(180f, 10f),
            },
        };
        yield return new PictureSpec("kitchen/tray", 820, 250, new SKPoint(410f, 120f), DrawTray);
    }

    private static void DrawBackground(SKCanvas c)
    {
        const float w = BackgroundWidth / 2f, h = BackgroundHeight / 2f;
        using var wall = new SKPath();
        wall.AddRect(new SKRect(-w, -h, w, TileTop));
        Ink.Shape(c, wall, Palette.KitchenWall, 0f);
        using (var stripe = new SKPaint { IsAntialias = true, Color = Shade.Lighter(Palette.KitchenWall, 0.35f) })
        {
            // Twenty stripes, from x = -1560 to 1480. Their rounded lower ends finish at TileTop,
            // where the ledge drawn later largely covers them.
            for (var x = -w + 40f; x < w; x += 160f) c.DrawRoundRect(new SKRect(x, -h, x + 56f, TileTop), 28f, 28f, stripe);
        }
        DrawTiles(c, w, h);
        // Window and shelf keep to the sides: with its curtain the window ends near x = -450, and
        // the shelf starts at 620.
        DrawWindow(c, new SKRect(-1180f, -560f, -560f, -40f));
        DrawShelf(c, 620f, -260f);
    }

    private static void DrawTiles(SKCanvas c, float w, float h)
    {
        using var band = new SKPath();
        band.AddRect(new SKRect(-w, TileTop, w, h));
        // This darker band is the grout. It stays visible through the 10-unit gaps between the
        // tiles laid over it.
        Ink.Flat(c, band, Shade.Darker(Palette.KitchenTile, 0.12f));
        const float size = 120f, gap = 10f;
        // Rows start at y = 150 and repeat every 130. The fifth, at 670, ends at 790, beyond the
        // picture's lower edge at 720, so the tiling looks cut off and not finished; the last
        // column does the same on the right.
        for (var y = TileTop + gap; y < h; y += size + gap)
        {
            for (var x = -w + gap; x < w; x += size + gap)
            {
                using var tile = Shapes.RoundRect(x, y, size, size, 18f);
                Ink.Shape(c, tile, Palette.KitchenTile, 0f);
            }
        }
        // Covers y = 118 to 152, hiding the seam at 140. It extends 20 past both sides so its
        // rounded ends fall outside the picture.
        using var ledge = Shapes.RoundRect(-w - 20f, TileTop - 22f, w * 2f + 40f, 34f, 14f);
        Ink.Shape(c, ledge, Shade.Lighter(Palette.Wood, 0.2f));
    }

    private static void DrawWindow(SKCanvas c, SKRect frame)
    {
        using var outer = Shapes.RoundRect(frame.Left, frame.Top, frame.Width, frame.Height, 60f);
        Ink.DropShadow(c, outer, 12f, 14f);
        Ink.Shape(c, outer, SKColor.Parse("#FFF8EC"));
        // Negative amounts shrink the rectangle by 34 on each side: a frame of 620 by 520 leaves
        // glass of 552 by 452. The scenery is placed relative to this.
        var glass = SKRect.Inflate(frame, -34f, -34f);
        using var sky = Shapes.RoundRect(glass.Left, glass.Top, glass.Width, glass.Height, 36f);
        Ink.Shape(c, sky, Palette.Sky);
        c.Save();
        // Keeps the scenery inside the pane. The hill needs it most, being wider than the glass
        // and centred 60 below its bottom edge.
        c.ClipPath(sky, antialias: true);
        using var sun = Shapes.Circle(glass.Right - 90f, glass.Top + 90f, 56f);
        Ink.Shape(c, sun, SKColor.Parse("#FFD45C"));
        using var cloud = Shapes.Blob(
            new(glass.Left + 60f, glass.Top + 250f), new(glass.Left + 110f, glass.Top + 190f), new(glass.Left + 190f, glass.Top + 180f),
            new(glass.Left + 260f, glass.Top + 220f), new(glass.Left + 280f, glass.Top + 270f), new(glass.Left + 80f, glass.Top + 280f));
        Ink.Shape(c, cloud, SKColors.White, 3f, Shade.Lighter(Palette.BubbleOutline, 0.3f));
        using var hill = Shapes.Oval(glass.MidX, glass.Bottom + 60f, glass.Width * 0.8f, 150f);
        Ink.Shape(c, hill, Palette.Grass, 0f);
        c.Restore();
        // The bars come after the clip is lifted and share the frame's colour, so their ends run
        // into the frame without a seam.
        using var bars = new SKPath();
        bars.MoveTo(glass.MidX, glass.Top);
        bars.LineTo(glass.MidX, glass.Bottom);
        bars.MoveTo(glass.Left, glass.MidY);
        bars.LineTo(glass.Right, glass.MidY);
        Ink.Stroke(c, bars, SKColor.Parse("#FFF8EC"), 22f);
        // Curtains gathered at both sides.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side < 0 ? frame.Left : frame.Right;
            // Side mirrors the shape: offsets multiplied by it point away from the window, the
            // subtracted ones towards it. The right curtain, with x = -560, reaches from -600 to
            // -450; the left one, with x = -1180, from -1140 to -1290.
            using var curtain = Shapes.Blob(new(x - side * 40f, frame.Top - 30f), new(x + side * 110f, frame.Top - 30f), new(x + side * 60f, frame.MidY), new(x + side * 100f, frame.Bottom + 20f), new(x - side * 40f, frame.Bottom + 30f));
            Ink.Shape(c, curtain, SKColor.Parse("#FF9E8A"));
        }
    }

    private static void DrawShelf(SKCanvas c, float left, float y)
    {
        SKColor[] jarColours = [SKColor.Parse("#FF9E8A"), SKColor.Parse("#8FC9F2"), SKColor.Parse("#B7E38C")];
        for (var i = 0; i < jarColours.Length; i++)
        {
            var x = left + 60f + i * 170f;
            // Jars stand on y and grow upwards, so the height is subtracted below. The middle one
            // is 120 high, its neighbours 150.
            var height = 150f - i % 2 * 30f;
            using var jar = Shapes.RoundRect(x, y - height, 120f, height, 34f);
            Ink.Shape(c, jar, Shade.Lighter(jarColours[i], 0.35f));
            using var lid = Shapes.RoundRect(x - 8f, y - height - 22f, 136f, 36f, 14f);
            Ink.Shape(c, lid, jarColours[i]);
            using var label = Shapes.Circle(x + 60f, y - height / 2f + 6f, 28f);
            Ink.Shape(c, label, SKColors.White, 3f, Shade.Outline(jarColours[i]));
        }
        // The plank follows the jars so that its top edge covers the lower half of their outlines.
        using var plank = Shapes.RoundRect(left, y, 560f, 34f, 14f);
        Ink.DropShadow(c, plank, 10f, 10f);
        Ink.Shape(c, plank, Palette.Wood);
    }

    /// <summary>The table, pivot on its top surface: a light top edge, a front with wood grain, two sturdy legs.</summary>
    private static void DrawTable(SKCanvas c)
    {
        // Legs start at y = 120, behind the front panel that reaches down to 220, so their rounded
        // tops never show.
        foreach (var x in new[] { -1000f, 1000f })
        {
            using var leg = Shapes.RoundRect(x - 50f, 120f, 100f, 300f, 30f);
            Ink.Shape(c, leg, Shade.Darker(Palette.Wood, 0.12f));
        }
        using var front = Shapes.RoundRect(-1220f, 20f, 2440f, 200f, 40f);
        Ink.DropShadow(c, front, 18f, 16f);
        Ink.Shape(c, front, Shade.Darker(Palette.Wood, 0.06f));
        var grain = Shade.Darker(Palette.Wood, 0.2f);
        for (var i = 0; i < 4; i++)
        {
            var y = 70f + i * 38f;
            // The remainder wraps the start positions: 0, 310, 620, then 930 becomes 30, giving x
            // = -1100, -790, -480 and -1070. This staggers the lines. The second stroke mirrors x
            // and sits 16 lower, so the two halves don't line up.
            var x = -1100f + i * 310f % 900f;
            Ink.Stroke(c, Shapes.Curve(new(x, y), new(x + 260f, y - 10f), new(x + 560f, y + 6f)), grain, 5f);
            Ink.Stroke(c, Shapes.Curve(new(-x, y + 16f), new(-x - 240f, y + 8f), new(-x - 480f, y + 18f)), grain, 5f);
        }
        // Drawn last because it overlaps the front panel between y = 20 and 40 and forms the
        // table's near edge.
        using var top = Shapes.RoundRect(-1240f, -70f, 2480f, 110f, 44f);
        Ink.Shape(c, top, Shade.Lighter(Palette.Wood, 0.15f));
        Ink.Gloss(c, new SKRect(-1100f, -60f, -300f, -20f), 0.35f);
    }

    private static void DrawTray(SKCanvas c)
    {
        // A radius of 85 is half the height of 170, which makes the ends full half circles.
        using var tray = Shapes.RoundRect(-390f, -80f, 780f, 170f, 85f);
        Ink.DropShadow(c, tray, 12f, 12f);
        var colour = SKColor.Parse("#F7B7C8");
        Ink.Shape(c, tray, colour);
        using var inner = Shapes.RoundRect(-350f, -56f, 700f, 118f, 60f);
        Ink.Shape(c, inner, Shade.Lighter(colour, 0.4f), 3f);
        Ink.Gloss(c, new SKRect(-320f, -50f, -120f, -20f), 0.5f);
    }
}
