/*
 * Lists the pictures for the jump's sky and space and draws them. Pictures yields two full
 * backgrounds, then small sprites whose names and sizes are set beside their drawing delegates.
 * All drawing code works around a centre at (0, 0) with y growing downwards; Centred supplies the
 * matching pivot for the sprites. Both backgrounds start with Fill, which covers the whole canvas
 * and so has to come first. The sprites get their depth purely from paint order, with clips kept
 * between Save and Restore.
 */
using Playroom.AssetGen.Pictures.Kitchen;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Jump;

/// <summary>
/// The sky of the jump, which darkens into space as the character climbs: a day sky with soft clouds
/// that the game fades out over a night-blue space with a faint milky band, the twinkling star the
/// particles are made of, and the visitors of space: three friendly planets, a rocket pointing up and
/// a flying saucer with a little green pilot. All are round and bright so they read as toys, not threats.
/// Space is a soft background; its faint fixed stars are dots of three sizes that the game scatters over it.
/// </summary>
public static class JumpSky
{
    private const int W = KitchenRoom.BackgroundWidth, H = KitchenRoom.BackgroundHeight;

    private static readonly SKColor DayTop = SKColor.Parse("#7EC8FF");
    private static readonly SKColor DayBottom = SKColor.Parse("#D7F0FF");
    private static readonly SKColor SpaceTop = SKColor.Parse("#141A3F");
    private static readonly SKColor SpaceBottom = SKColor.Parse("#2E3560");

    /// <summary>Fixed faint stars come in radii of 2, 3 and 4 pixels, each on a picture this wide and high.</summary>
    private const int DotSizes = 3, DotSide = 12;

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec(JumpTrees.Folder + "sky_day", W, H, new SKPoint(W / 2f, H / 2f), DrawDay);
        // Only a name and a drawing are passed here, without size or pivot, yet DrawSpace still
        // paints in the W by H coordinates that the day sky uses.
        yield return SoftBackground.Picture(JumpTrees.Folder + "sky_space", DrawSpace);
        for (var size = 0; size < DotSizes; size++)
        {
            // Computed outside the closure so that each dot keeps its own radius; size itself is
            // shared by all passes of the loop.
            var radius = 2f + size;
            yield return Centred($"space_dot_{size}", DotSide, DotSide, c =>
            {
                using var dot = new SKPaint { IsAntialias = true, Color = Shade.Alpha(SKColors.White, 0.7f) };
                c.DrawCircle(0f, 0f, radius, dot);
            });
        }
        yield return Centred("star", 64, 64, c =>
        {
            using var star = Shapes.SoftStar(0f, 0f, 28f, 11f);
            Ink.Flat(c, star, SKColor.Parse("#FFF4B8"), 2f, SKColor.Parse("#E8C860"));
        });
        yield return Centred("planet_0", 300, 220, c => DrawRingedPlanet(c, SKColor.Parse("#FFB86B"), SKColor.Parse("#FFE29A")));
        yield return Centred("planet_1", 260, 260, c => DrawStripedPlanet(c, SKColor.Parse("#72B7F5"), SKColor.Parse("#B8E4FF")));
        yield return Centred("planet_2", 240, 240, DrawMoon);
        yield return Centred("rocket", 180, 360, DrawRocket);
        yield return Centred("ufo", 340, 220, DrawUfo);
    }

    private static PictureSpec Centred(string name, int width, int height, Action<SKCanvas> draw) =>
        new(JumpTrees.Folder + name, width, height, new SKPoint(width / 2f, height / 2f), draw);

    /// <summary>
    /// Paints a vertical gradient over the full background, from top at -H / 2 to bottom at H / 2.
    /// Dividing by 2f keeps the halves exact, since W and H are integers.
    /// </summary>
    private static void Fill(SKCanvas c, SKColor top, SKColor bottom)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0f, -H / 2f), new SKPoint(0f, H / 2f), [top, bottom], SKShaderTileMode.Clamp),
        };
        c.DrawRect(new SKRect(-W / 2f, -H / 2f, W / 2f, H / 2f), paint);
    }

    private static void DrawDay(SKCanvas c)
    {
        Fill(c, DayTop, DayBottom);
        (float X, float Y, float Scale)[] clouds = [(-1180f, -420f, 1.2f), (-420f, -180f, 0.8f), (380f, -470f, 1f), (1150f, -120f, 1.3f), (-900f, 260f, 0.9f), (860f, 380f, 0.8f), (0f, 520f, 1.1f)];
        foreach (var (x, y, scale) in clouds)
        {
            // Save and Restore keep one cloud's position and scale from adding to the next.
            c.Save();
            // Moving before scaling leaves the table's positions in canvas pixels; the other way
            // round, the first cloud's -1180 would be multiplied by 1.2 and land at -1416.
            c.Translate(x, y);
            c.Scale(scale);
            using var cloud = Shapes.Blob(new(-150f, 30f), new(-120f, -30f), new(-40f, -70f), new(50f, -60f), new(120f, -20f), new(160f, 30f), new(0f, 50f));
            Ink.Shape(c, cloud, SKColors.White, 4f, Shade.Lighter(Palette.BubbleOutline, 0.3f));
            c.Restore();
        }
    }

    private static void DrawSpace(SKCanvas c)
    {
        Fill(c, SpaceTop, SpaceBottom);
        using (var band = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 120f), Color = Shade.Alpha(SKColor.Parse("#8E7CF0"), 0.35f) })
        {
            c.Save();
            c.RotateDegrees(-14f);
            // The oval reaches 0.6 of the width to each side, past the canvas edge at 0.5 even
            // after the tilt, so the band's ends stay out of sight.
            c.DrawOval(new SKRect(-W * 0.6f, -150f, W * 0.6f, 150f), band);
            c.Restore();
        }
    }

    private static void DrawRingedPlanet(SKCanvas c, SKColor body, SKColor ring)
    {
        using var back = new SKPath();
        // Angles run clockwise from the right, so a sweep starting at 180 passes over the top.
        // This is the far half of the ring, and it is stroked before the ball so the ball hides
        // its middle.
        back.AddArc(new SKRect(-140f, -34f, 140f, 34f), 180f, 180f);
        Ink.Stroke(c, back, Shade.Darker(ring, 0.2f), 16f);
        using var ball = Shapes.Circle(0f, 0f, 80f);
        Ink.Shape(c, ball, body, 5f);
        using var spot = Shapes.Oval(-24f, 22f, 22f, 12f);
        Ink.Flat(c, spot, Shade.Darker(body, 0.12f));
        using var front = new SKPath();
        // The near half uses the same rectangle, so its ends meet the far half's, and it is
        // stroked after the ball to cross in front. The 22 wide stroke under the 14 wide one
        // leaves an outline of 4 on each side.
        front.AddArc(new SKRect(-140f, -34f, 140f, 34f), 0f, 180f);
        Ink.Stroke(c, front, Shade.Outline(ring), 22f);
        Ink.Stroke(c, front, ring, 14f);
        Ink.Gloss(c, new SKRect(-58f, -60f, -14f, -28f), 0.6f);
    }

    private static void DrawStripedPlanet(SKCanvas c, SKColor body, SKColor stripe)
    {
        using var ball = Shapes.Circle(0f, 0f, 110f);
        Ink.Shape(c, ball, body, 0f);
        c.Save();
        c.ClipPath(ball, antialias: true);
        for (var i = -2; i <= 2; i++)
        {
            // The stripes sit 42 apart, from -84 to 84, and their middles are 18 higher than their
            // ends to suggest a round surface. They run to 130 at each side, beyond the ball's
            // radius of 110, and rely on the clip to end at its edge.
            using var band = Shapes.Curve(new(-130f, i * 42f + 8f), new(0f, i * 42f - 10f), new(130f, i * 42f + 8f));
            Ink.Stroke(c, band, stripe, 16f);
        }
        c.Restore();
        // The outline waits until the clip is gone, because the clip would cut away its outer
        // half, and until the stripes are painted, because they would cover its inner half.
        Ink.Stroke(c, ball, Shade.Outline(body), Ink.OutlineWidth + 1f);
        Ink.Gloss(c, new SKRect(-76f, -80f, -20f, -40f), 0.6f);
    }

    private static void DrawMoon(SKCanvas c)
    {
        var grey = SKColor.Parse("#D9DCEB");
        using var ball = Shapes.Circle(0f, 0f, 100f);
        Ink.Shape(c, ball, grey, 5f);
        (float X, float Y, float R)[] craters = [(-36f, -30f, 22f), (34f, 10f, 30f), (-20f, 46f, 16f), (50f, -50f, 12f)];
        foreach (var (x, y, r) in craters)
        {
            using var crater = Shapes.Circle(x, y, r);
            Ink.Flat(c, crater, Shade.Darker(grey, 0.12f), 3f, Shade.Darker(grey, 0.25f));
        }
        // A sleepy smile: the moon is a friend.
        using var smile = Shapes.Curve(new(-30f, 70f), new(0f, 82f), new(30f, 70f));
        Ink.Stroke(c, smile, Shade.Darker(grey, 0.45f), 5f);
    }

    private static void DrawRocket(SKCanvas c)
    {
        var red = SKColor.Parse("#F2545B");
        using var flame = Shapes.Blob(new(-30f, 110f), new(0f, 172f), new(30f, 110f), new(0f, 124f));
        Ink.Shape(c, flame, SKColor.Parse("#FFB13B"), 3f);
        // Flame and fins are painted before the body, so the hull covers the fins' inner edges.
        // Multiplying x by side mirrors one set of points to the left and right.
        foreach (var side in new[] { -1f, 1f })
        {
            using var fin = Shapes.Polygon(new(side * 40f, 20f), new(side * 80f, 110f), new(side * 34f, 96f));
            using var soft = Shapes.Rounded(fin, 12f);
            Ink.Shape(c, soft, red);
        }
        using var body = Shapes.Blob(new(0f, -170f), new(46f, -70f), new(48f, 60f), new(30f, 108f), new(-30f, 108f), new(-48f, 60f), new(-46f, -70f));
        Ink.Shape(c, body, SKColors.White, 5f, SKColor.Parse("#9AA8C8"));
        c.Save();
        c.ClipPath(body, antialias: true);
        using var cap = new SKPath();
        // A plain rectangle is enough for the red nose: the clip gives it the hull's shape, and
        // its lower edge makes the straight line at y = -100.
        cap.AddRect(new SKRect(-60f, -180f, 60f, -100f));
        Ink.Flat(c, cap, red);
        c.Restore();
        using var window = Shapes.Circle(0f, -30f, 26f);
        Ink.Shape(c, window, SKColor.Parse("#8FD3FF"), 6f, SKColor.Parse("#9AA8C8"));
        Ink.Gloss(c, new SKRect(-16f, -46f, 0f, -30f), 0.8f);
    }

    private static void DrawUfo(SKCanvas c)
    {
        var disc = SKColor.Parse("#B59BF0");
        using var dome = Shapes.Oval(0f, -26f, 70f, 62f);
        Ink.Shape(c, dome, Shade.Alpha(SKColor.Parse("#CFF3FF"), 0.9f), 4f, SKColor.Parse("#7FB8D8"));
        // The pilot: a small green friend with one antenna, waving from under the glass.
        using var pilot = Shapes.Circle(0f, -22f, 30f);
        Ink.Shape(c, pilot, SKColor.Parse("#8AD65E"), 3f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = Shapes.Circle(side * 11f, -28f, 6f);
            Ink.Flat(c, eye, Palette.EyeDark);
        }
        // Starts at y = -52, the top of the pilot's head (-22 - 30), so moving the pilot means
        // moving the antenna, its ball and the eyes as well.
        using var antenna = Shapes.Curve(new(0f, -52f), new(6f, -70f));
        Ink.Stroke(c, antenna, SKColor.Parse("#4FAE4A"), 4f);
        using var ball = Shapes.Circle(6f, -72f, 6f);
        Ink.Flat(c, ball, SKColor.Parse("#FFD54A"));
        using var saucer = Shapes.Oval(0f, 20f, 160f, 44f);
        Ink.DropShadow(c, saucer, 10f, 10f);
        Ink.Shape(c, saucer, disc, 5f);
        for (var i = 0; i < 5; i++)
        {
            // Five lights stand 50 apart from -100 to 100, symmetrical about the middle; even ones
            // are yellow, so both ends match.
            using var light = Shapes.Circle(-100f + i * 50f, 26f, 11f);
            Ink.Flat(c, light, i % 2 == 0 ? SKColor.Parse("#FFE66B") : SKColor.Parse("#FF8FC2"), 3f, Shade.Outline(disc));
        }
        Ink.Gloss(c, new SKRect(-40f, -72f, -6f, -44f), 0.7f);
    }
}
