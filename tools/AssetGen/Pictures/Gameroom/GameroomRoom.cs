/*
 * Supplies one picture spec, the game room background, and the vector drawing behind it. Pictures
 * passes DrawBackground as a delegate, so listing the spec paints nothing by itself.
 * DrawBackground works in coordinates centred on the canvas, with y growing downwards, and calls
 * its helpers from back to front: wall, bunting, window, shelf, floor, rug. Later helpers paint
 * over earlier ones, so their order decides what stays visible. The canvas size is taken from
 * KitchenRoom.
 */
using Playroom.AssetGen.Pictures.Kitchen;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Gameroom;

/// <summary>
/// The game room's background: a peach wall with bunting and a round window, a shelf of building
/// blocks, a wooden floor and, in the middle where the character stands, a round rug of coloured
/// circles. The rug and the middle of the wall stay calm so the character and the toys stand out.
/// </summary>
public static class GameroomRoom
{
    public static readonly SKColor Wall = SKColor.Parse("#FFD3B5");
    private static readonly SKColor Floor = SKColor.Parse("#E7B27F");
    private static readonly SKColor RugBase = SKColor.Parse("#FFF3E4");
    /// <summary>
    /// DrawShelf indexes this by block number without wrapping, so it needs at least five entries;
    /// the bunting, stacking rings and rug wrap with a modulo.
    /// </summary>
    private static readonly SKColor[] Bright = [SKColor.Parse("#FF8A80"), SKColor.Parse("#FFD54A"), SKColor.Parse("#7FD8A6"), SKColor.Parse("#72B7F5"), SKColor.Parse("#B59BF0")];

    /// <summary>Where the wall meets the floor, in canvas pixels below the middle.</summary>
    private const float FloorTop = 60f;

    public static IEnumerable<PictureSpec> Pictures()
    {
        const int w = KitchenRoom.BackgroundWidth, h = KitchenRoom.BackgroundHeight;
        // The pivot is the middle of the picture, which is why the drawing runs from -w to w and
        // from -h to h.
        yield return new PictureSpec("gameroom/background", w, h, new SKPoint(w / 2f, h / 2f), DrawBackground);
    }

    private static void DrawBackground(SKCanvas c)
    {
        const float w = KitchenRoom.BackgroundWidth / 2f, h = KitchenRoom.BackgroundHeight / 2f;
        using var wall = new SKPath();
        wall.AddRect(new SKRect(-w, -h, w, FloorTop));
        Ink.Shape(c, wall, Wall, 0f);
        using (var dots = new SKPaint { IsAntialias = true, Color = Shade.Lighter(Wall, 0.4f) })
        {
            for (var y = -h + 60f; y < FloorTop - 40f; y += 140f)
            {
                // The remainder staggers the rows by half a gap: y + h is 60 on the first row,
                // giving an offset of 30, then 200, giving 100, then 340, which wraps to 60 and
                // gives 30 again.
                for (var x = -w + 60f + (y + h) % 280f / 2f; x < w; x += 140f) c.DrawCircle(x, y, 16f, dots);
            }
        }
        DrawBunting(c, w);
        DrawWindow(c, -820f, -330f);
        DrawShelf(c, 560f, -170f);
        DrawFloor(c, w, h);
        DrawRug(c, 0f, 470f);
    }

    private static void DrawBunting(SKCanvas c, float w)
    {
        using var cord = Shapes.Curve(new(-w, -600f), new(-w / 2f, -520f), new(0f, -560f), new(w / 2f, -520f), new(w, -600f));
        Ink.Stroke(c, cord, Shade.Darker(Wall, 0.35f), 6f);
        for (var i = 0; i < 20; i++)
        {
            var x = -w + 80f + i * 160f;
            var t = (x + w) / (2f * w);
            // The sag is computed apart from the cord's curve and only approximates it, so change
            // both together. At t = 0 it gives -600, the cord's own end; at t = 0.5 the first term
            // vanishes and it gives -570, near the cord's -560.
            var y = -600f + 80f * MathF.Sin(t * MathF.PI * 2f) * MathF.Sin(t * MathF.PI * 2f) + 30f * MathF.Sin(t * MathF.PI);
            using var pennant = Shapes.Polygon(new(x - 44f, y), new(x + 44f, y), new(x, y + 86f));
            using var flag = Shapes.Rounded(pennant, 10f);
            Ink.Shape(c, flag, Bright[i % Bright.Length]);
        }
    }

    private static void DrawWindow(SKCanvas c, float cx, float cy)
    {
        using var frame = Shapes.Circle(cx, cy, 190f);
        Ink.DropShadow(c, frame, 12f, 14f);
        Ink.Shape(c, frame, SKColor.Parse("#FFF8EC"));
        using var sky = Shapes.Circle(cx, cy, 160f);
        Ink.Shape(c, sky, Palette.Sky);
        c.Save();
        // The hill is 230 wide to each side against a sky radius of 160, so without this clip it
        // would spill over the frame and the wall.
        c.ClipPath(sky, antialias: true);
        using var hill = Shapes.Oval(cx, cy + 170f, 230f, 110f);
        Ink.Shape(c, hill, Palette.Grass, 0f);
        using var cloud = Shapes.Blob(new(cx - 100f, cy - 20f), new(cx - 60f, cy - 70f), new(cx, cy - 80f), new(cx + 50f, cy - 50f), new(cx + 40f, cy - 10f), new(cx - 80f, cy));
        Ink.Shape(c, cloud, SKColors.White, 3f, Shade.Lighter(Palette.BubbleOutline, 0.3f));
        c.Restore();
        using var bars = new SKPath();
        bars.MoveTo(cx, cy - 160f);
        bars.LineTo(cx, cy + 160f);
        bars.MoveTo(cx - 160f, cy);
        bars.LineTo(cx + 160f, cy);
        Ink.Stroke(c, bars, SKColor.Parse("#FFF8EC"), 18f);
    }

    /// <summary>A shelf with a tower of building blocks and a teddy-sized stack of rings.</summary>
    private static void DrawShelf(SKCanvas c, float left, float y)
    {
        for (var i = 0; i < 5; i++)
        {
            var size = 96f;
            var x = left + 40f + i % 3 * 104f;
            var top = y - size - (i / 3) * 100f;
            // Blocks 3 and 4 form the upper row; half of the 104 spacing puts each over the joint
            // between two lower blocks.
            if (i >= 3) x += 52f;
            using var block = Shapes.RoundRect(x, top, size, size, 18f);
            Ink.Shape(c, block, Bright[i]);
            using var letter = Shapes.Circle(x + size / 2f, top + size / 2f, 22f);
            Ink.Flat(c, letter, Shade.Lighter(Bright[i], 0.55f));
        }
        // A stacking-ring tower.
        for (var ring = 0; ring < 4; ring++)
        {
            // Each ring is 12 narrower to each side than the one below: 70, 58, 46, 34.
            using var donut = Shapes.Oval(left + 440f, y - 30f - ring * 46f, 70f - ring * 12f, 26f);
            Ink.Shape(c, donut, Bright[(ring + 2) % Bright.Length]);
        }
        // Only the pole's top 60 pixels are drawn, after the rings, so its foot overlaps the
        // uppermost ring.
        using var pole = Shapes.RoundRect(left + 432f, y - 230f, 16f, 60f, 8f);
        Ink.Shape(c, pole, Palette.Wood);
        using var plank = Shapes.RoundRect(left, y, 560f, 34f, 14f);
        Ink.DropShadow(c, plank, 10f, 10f);
        Ink.Shape(c, plank, Palette.Wood);
    }

    private static void DrawFloor(SKCanvas c, float w, float h)
    {
        using var floor = new SKPath();
        floor.AddRect(new SKRect(-w, FloorTop, w, h));
        Ink.Shape(c, floor, Floor, 0f);
        var seam = Shade.Darker(Floor, 0.14f);
        for (var y = FloorTop + 110f; y < h; y += 130f) Ink.Stroke(c, Shapes.Curve(new(-w, y), new(w, y)), seam, 5f);
        // Reaches from 26 above the floor line to 14 below it, hiding the seam between wall and
        // floor; the extra 20 at each side pushes the rounded ends off the canvas.
        using var skirting = Shapes.RoundRect(-w - 20f, FloorTop - 26f, w * 2f + 40f, 40f, 14f);
        Ink.Shape(c, skirting, SKColor.Parse("#FFF3E8"));
    }

    /// <summary>A round rug: rings of coloured circles on a cream ground, seen from the front so it is wide and low.</summary>
    private static void DrawRug(SKCanvas c, float cx, float cy)
    {
        using var rug = Shapes.Oval(cx, cy, 900f, 230f);
        Ink.DropShadow(c, rug, 8f, 10f);
        Ink.Shape(c, rug, RugBase, 5f, SKColor.Parse("#F4A3A3"));
        using var inner = Shapes.Oval(cx, cy, 820f, 196f);
        Ink.Stroke(c, inner, SKColor.Parse("#FFC7A8"), 10f);
        for (var ring = 0; ring < 3; ring++)
        {
            var rx = 700f - ring * 230f;
            var ry = 150f - ring * 50f;
            var count = 14 - ring * 4;
            for (var i = 0; i < count; i++)
            {
                // Each ring starts 20 degrees further round, so dots don't line up in spokes. For
                // ring 1, dot 0, the angle is 20 degrees, which puts it about 442 right of and 34
                // below the rug's centre.
                var a = i * 360f / count + ring * 20f;
                var p = new SKPoint(cx + rx * MathF.Cos(a * MathF.PI / 180f), cy + ry * MathF.Sin(a * MathF.PI / 180f));
                using var dot = Shapes.Oval(p.X, p.Y, 46f - ring * 4f, 20f - ring * 2f);
                Ink.Shape(c, dot, Bright[(i + ring) % Bright.Length], 3f);
            }
        }
    }
}
