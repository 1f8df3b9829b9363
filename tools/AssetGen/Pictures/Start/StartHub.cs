/*
 * Describes the hub's background as a single picture and paints it back to front when the spec's
 * callback runs. DrawBackground lays down the sky, sun and clouds, then the far hill with the
 * house and tree, then the meadow, whose upper edge covers their feet, and finally the path and
 * flowers. Coordinates are canvas pixels from the middle, with y growing downwards. House, tree,
 * sun and clouds take their position as arguments, while the path and flowers hold fixed
 * coordinates that must be kept in step with them by hand.
 */
using Playroom.AssetGen.Pictures.Kitchen;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Start;

/// <summary>
/// The hub's background: a sunny meadow under a blue sky with soft clouds, rolling hills, a little
/// house with a red roof on the hill behind, a sandy path that winds from the house to the front
/// where the character stands, flowers in the grass and a round tree. The middle, where the
/// character stands, and the two sides, where the buttons are, stay plain.
/// </summary>
public static class StartHub
{
    private static readonly SKColor SkyTop = SKColor.Parse("#8FD0FF");
    private static readonly SKColor HillBack = SKColor.Parse("#B4E39A");
    private static readonly SKColor Path = SKColor.Parse("#F6DFA8");
    /// <summary>
    /// The chimney's darker red and the outline of the heart on the gable are derived from this
    /// colour, so changing it recolours them too.
    /// </summary>
    private static readonly SKColor Roof = SKColor.Parse("#F2706B");
    private static readonly SKColor HouseWall = SKColor.Parse("#FFF1D6");
    /// <summary>
    /// Flowers take these in turn by their index, so with twelve spots each colour is used three
    /// times.
    /// </summary>
    private static readonly SKColor[] Petals = [SKColor.Parse("#FF8FB1"), SKColor.Parse("#FFD54A"), SKColor.Parse("#FFFFFF"), SKColor.Parse("#B59BF0")];

    /// <summary>Where the meadow's front edge meets the hills, in canvas pixels below the middle.</summary>
    private const float Horizon = 40f;

    public static IEnumerable<PictureSpec> Pictures()
    {
        // Full width and height here; in DrawBackground the same names stand for half of them, the
        // distance from the middle to an edge.
        const int w = KitchenRoom.BackgroundWidth, h = KitchenRoom.BackgroundHeight;
        yield return new PictureSpec("start/background", w, h, new SKPoint(w / 2f, h / 2f), DrawBackground);
    }

    private static void DrawBackground(SKCanvas c)
    {
        const float w = KitchenRoom.BackgroundWidth / 2f, h = KitchenRoom.BackgroundHeight / 2f;
        using (var sky = new SKPaint { IsAntialias = true })
        {
            // The gradient ends at Horizon rather than at the bottom edge, so the whole change of
            // colour happens in the part of the sky that can be seen. Clamp continues the last
            // colour below it, where the meadow is painted over.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, -h), new SKPoint(0f, Horizon), [SkyTop, Shade.Lighter(Palette.Sky, 0.4f)], SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(-w, -h, w, h), sky);
        }
        DrawSun(c, 760f, -470f);
        DrawCloud(c, -1100f, -520f, 1f);
        DrawCloud(c, -240f, -600f, 0.8f);
        DrawCloud(c, 1250f, -380f, 0.9f);
        // The outer points lie 200 px beyond the canvas on both sides, so the hill's rounded ends
        // stay out of view.
        using var far = Shapes.Blob(new(-w - 200f, Horizon), new(-1100f, -170f), new(-300f, -90f), new(500f, -190f), new(1300f, -110f), new(w + 200f, Horizon), new(0f, Horizon + 200f));
        Ink.Shape(c, far, HillBack, 0f);
        // The ground line of -40 is slightly lower than the meadow's edge at this x, so the meadow
        // drawn afterwards overlaps the foot of the house and settles it into the grass. The
        // tree's trunk is sunk in the same way.
        DrawHouse(c, -560f, -40f);
        DrawTree(c, 560f, -20f);
        // The sides and bottom reach past the canvas so that no sky shows at the corners, however
        // the shape is rounded there.
        using var meadow = Shapes.Blob(new(-w - 200f, -10f), new(-700f, -60f), new(0f, -30f), new(800f, -70f), new(w + 200f, -20f), new(w + 200f, h + 100f), new(-w - 200f, h + 100f));
        Ink.Shape(c, meadow, Palette.Grass, 0f);
        DrawPath(c);
        DrawFlowers(c, w, h);
    }

    private static void DrawSun(SKCanvas c, float x, float y)
    {
        using var glow = Shapes.Circle(x, y, 150f);
        Ink.Flat(c, glow, Shade.Alpha(SKColor.Parse("#FFF3B0"), 0.6f));
        // Ten rays, 36° apart, make the full turn. They start at 112, 20 px outside the disc's
        // radius of 92, and end at the rim of the glow.
        for (var i = 0; i < 10; i++)
        {
            var from = Shapes.OnCircle(x, y, 112f, i * 36f);
            var to = Shapes.OnCircle(x, y, 150f, i * 36f);
            using var ray = Shapes.Curve(from, to);
            Ink.Stroke(c, ray, SKColor.Parse("#FFD45C"), 16f);
        }
        using var sun = Shapes.Circle(x, y, 92f);
        Ink.Shape(c, sun, SKColor.Parse("#FFD45C"));
    }

    /// <summary>
    /// Size scales the puffs and their offsets about (x, y), but the outline stays 4 px wide, so
    /// small clouds keep the same line as large ones.
    /// </summary>
    private static void DrawCloud(SKCanvas c, float x, float y, float size)
    {
        using var puffs = new SKPath();
        foreach (var (dx, dy, r) in new[] { (-110f, 20f, 60f), (-40f, -20f, 80f), (50f, -10f, 70f), (120f, 24f, 52f), (0f, 30f, 60f) })
            puffs.AddCircle(x + dx * size, y + dy * size, r * size);
        // Merges the overlapping circles into one outline; without this the edge stroke would also
        // run along the arcs inside the cloud.
        using var cloud = puffs.Simplify();
        Ink.Shape(c, cloud, SKColors.White, 4f, Shade.Lighter(Palette.BubbleOutline, 0.35f));
    }

    /// <summary>A little house on the hill: cream walls, a red roof with a chimney, a round window and a blue door.</summary>
    private static void DrawHouse(SKCanvas c, float x, float ground)
    {
        using var shadow = Shapes.Oval(x, ground, 190f, 26f);
        Ink.DropShadow(c, shadow, 0f, 10f);
        // Drawn before the roof, which hides its lower end: the base at -240 lies under the slope,
        // while the top at -330 rises above it.
        using var chimney = Shapes.RoundRect(x + 60f, ground - 330f, 44f, 90f, 10f);
        Ink.Shape(c, chimney, Shade.Darker(Roof, 0.15f));
        using var walls = Shapes.RoundRect(x - 150f, ground - 210f, 300f, 210f, 24f);
        Ink.Shape(c, walls, HouseWall);
        // The eaves at -190 reach 20 px below the top of the walls at -210 and 40 px beyond them
        // on each side, so the roof covers the walls' rounded upper corners.
        using var gable = Shapes.Polygon(new(x - 190f, ground - 190f), new(x, ground - 360f), new(x + 190f, ground - 190f));
        using var roof = Shapes.Rounded(gable, 26f);
        Ink.Shape(c, roof, Roof);
        using var window = Shapes.Circle(x - 70f, ground - 120f, 40f);
        Ink.Shape(c, window, Palette.Sky, 6f, Shade.Lighter(Palette.Wood, 0.2f));
        using var door = Shapes.RoundRect(x + 30f, ground - 140f, 76f, 140f, 36f);
        Ink.Shape(c, door, SKColor.Parse("#72B7F5"));
        using var knob = Shapes.Circle(x + 92f, ground - 70f, 7f);
        Ink.Flat(c, knob, SKColor.Parse("#FFD54A"));
        // The first point is the notch between the two lobes and the fourth, at -232, is the tip.
        // It sits on the gable, so it has to follow the roof.
        using var heart = Shapes.Blob(new(x, ground - 258f), new(x + 20f, ground - 280f), new(x + 30f, ground - 262f), new(x, ground - 232f), new(x - 30f, ground - 262f), new(x - 20f, ground - 280f));
        Ink.Shape(c, heart, SKColors.White, 3f, Shade.Outline(Roof));
    }

    private static void DrawTree(SKCanvas c, float x, float ground)
    {
        // Runs 10 px below the ground line, into the part the meadow covers, and up to -200, well
        // inside the crown, whose lowest circle reaches down to -120.
        using var trunk = Shapes.RoundRect(x - 30f, ground - 200f, 60f, 210f, 24f);
        Ink.Shape(c, trunk, Palette.Wood);
        using var crown = new SKPath();
        foreach (var (dx, dy, r) in new[] { (0f, -330f, 130f), (-100f, -260f, 90f), (100f, -260f, 96f), (0f, -220f, 100f) }) crown.AddCircle(x + dx, y: ground + dy, radius: r);
        using var leaves = crown.Simplify();
        Ink.Shape(c, leaves, SKColor.Parse("#6CC24A"));
        // Offsets are from the foot of the trunk, like those of the crown, and have to stay within
        // its circles for the apples to hang in the leaves.
        foreach (var (dx, dy) in new[] { (-60f, -330f), (50f, -260f), (-10f, -250f), (70f, -370f) })
        {
            using var apple = Shapes.Circle(x + dx, ground + dy, 16f);
            Ink.Shape(c, apple, Palette.AppleRed, 2.5f);
        }
    }

    /// <summary>The path: narrow at the house's door, widening as it winds to the front of the meadow under the character.</summary>
    private static void DrawPath(SKCanvas c)
    {
        using var path = new SKPath();
        // The path starts with the left edge beside the door: with the house at x = -560 the door
        // spans -530 to -454, and the path's upper end spans -540 to -420. Moving the house means
        // moving these points as well.
        path.MoveTo(-540f, -40f);
        path.CubicTo(-420f, 80f, 80f, 150f, -80f, 300f);
        path.CubicTo(-220f, 420f, -140f, 600f, -80f, 760f);
        // Crosses to the right edge 40 px below the canvas, whose half height is 720, so the
        // closing line is out of sight. The path is 520 px wide here, against 120 px at the door;
        // the remaining curves follow the right edge back up.
        path.LineTo(440f, 760f);
        path.CubicTo(320f, 600f, 400f, 430f, 260f, 290f);
        path.CubicTo(120f, 150f, -340f, 60f, -420f, -40f);
        path.Close();
        Ink.Shape(c, path, Path, 0f);
        // A lighter patch of sand where the character stands, drawn over the path and confined to
        // its lower part.
        using var spot = Shapes.Oval(80f, 500f, 330f, 90f);
        Ink.Shape(c, spot, Shade.Lighter(Path, 0.2f), 0f);
    }

    /// <summary>Little flowers scattered in the grass, kept off the path and out of the middle.</summary>
    private static void DrawFlowers(SKCanvas c, float w, float h)
    {
        (float X, float Y)[] spots =
        [
            (-1450f, 120f), (-1200f, 300f), (-1500f, 560f), (-720f, 200f), (-860f, 560f), (-380f, 640f),
            (620f, 180f), (820f, 420f), (1200f, 220f), (1420f, 520f), (700f, 640f), (1000f, 640f),
        ];
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, y) = spots[i];
            // Leaves out a spot beyond the sides or bottom, should the canvas become smaller. The
            // index still advances, so the other flowers keep their colours.
            if (MathF.Abs(x) > w || y > h) continue;
            var petal = Petals[i % Petals.Length];
            // Starts at the flower's centre and is drawn first, so the petals cover its upper end.
            using var stem = Shapes.Curve(new(x, y), new(x + 4f, y + 40f));
            Ink.Stroke(c, stem, Shade.Darker(Palette.Grass, 0.3f), 6f);
            for (var p = 0; p < 5; p++)
            {
                // Five petals 72° apart, with the first turned back by 90°. Neighbouring centres
                // are about 21 px apart and each petal is 28 px wide, so they overlap into a
                // closed ring.
                var at = Shapes.OnCircle(x, y, 18f, p * 72f - 90f);
                using var leaf = Shapes.Circle(at.X, at.Y, 14f);
                Ink.Shape(c, leaf, petal, 2.5f);
            }
            // The petals stop 4 px short of the centre (18 - 14), so this disc of radius 10 fills
            // the hole and covers their inner ends; it must come last.
            using var middle = Shapes.Circle(x, y, 10f);
            Ink.Flat(c, middle, SKColor.Parse("#FFB23D"));
        }
    }
}
