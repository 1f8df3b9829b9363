/*
 * Defines three square item pictures and three larger square bursts, with their drawing code.
 * Pictures yields the specs lazily, and each drawing method runs only when its spec is rendered.
 * Square puts the pivot in the middle, so all the coordinates below are offsets from the centre,
 * with y pointing down. Later shapes cover earlier ones, so the order of calls within a method
 * matters.
 */
using Playroom.AssetGen.Pictures.Menu;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Runner;

/// <summary>
/// What the runner collects, bigger than life and brighter than the hills behind: a gold star, a speed
/// bonus (a red lightning bolt on a white disc with speed streaks) and a time bonus (a round blue alarm
/// clock). Each has a burst shown where it was caught: gold sparkles, orange whoosh streaks, a ring of
/// blue ticks. About 0.28 and 0.5 world units across.
/// </summary>
public static class RunnerItems
{
    /// <summary>
    /// Side lengths in pixels: at 720 to a world unit, 200 is about 0.28 and 360 is 0.5. Drawings
    /// must stay within 100 or 180 of the centre or be cut off.
    /// </summary>
    private const int Item = 200, Burst = 360;
    private static readonly SKColor Bolt = SKColor.Parse("#FF5A4A");
    private static readonly SKColor ClockBlue = SKColor.Parse("#4A9BF0");
    private static readonly SKColor Gold = SKColor.Parse("#FFD23F");
    private static readonly SKColor Whoosh = SKColor.Parse("#FFA033");

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return Square("runner/items/star", Item, c => Scenery.GoldStar(c, 0f, 4f, 88f));
        yield return Square("runner/items/speed", Item, DrawSpeed);
        yield return Square("runner/items/time", Item, DrawClock);
        yield return Square("runner/effects/star", Burst, c => DrawSparkles(c, Gold, 8));
        yield return Square("runner/effects/speed", Burst, DrawWhoosh);
        yield return Square("runner/effects/time", Burst, c => DrawTicks(c, ClockBlue));
    }

    /// <summary>
    /// Both sizes are even, so Halvable returns these specs unchanged.
    /// </summary>
    private static PictureSpec Square(string path, int size, Action<SKCanvas> draw) => new(path, size, size, new SKPoint(size / 2f, size / 2f), draw);

    private static void DrawSpeed(SKCanvas c)
    {
        using var disc = Shapes.Circle(0f, 0f, 80f);
        Ink.DropShadow(c, disc, 6f, 6f);
        Ink.Shape(c, disc, SKColors.White, 6f, Shade.Outline(Bolt));
        // The six corners run in order round the zigzag, and swapping two would make the outline
        // cross itself. Rounded then softens them before inking.
        using var bolt = Shapes.Polygon(new(14f, -66f), new(-34f, 8f), new(-2f, 8f), new(-16f, 64f), new(36f, -14f), new(4f, -14f));
        using var rounded = Shapes.Rounded(bolt, 6f);
        Ink.Shape(c, rounded, Bolt, 4f);
        Ink.Gloss(c, new SKRect(-50f, -60f, -10f, -20f), 0.5f);
    }

    private static void DrawClock(SKCanvas c)
    {
        // The bells go first so that the face hides their inner parts: each centre is about 84
        // from the face's, less than the radii 24 + 74 together.
        foreach (var side in new[] { -1f, 1f })
        {
            using var bell = Shapes.Circle(side * 50f, -62f, 24f);
            Ink.Shape(c, bell, Gold, 4f);
        }
        using var face = Shapes.Circle(0f, 6f, 74f);
        Ink.DropShadow(c, face, 6f, 6f);
        Ink.Shape(c, face, ClockBlue, 6f);
        using var dial = Shapes.Circle(0f, 6f, 54f);
        Ink.Shape(c, dial, SKColors.White, 3f, Shade.Outline(ClockBlue));
        for (var i = 0; i < 4; i++)
        {
            var at = Shapes.OnCircle(0f, 6f, 42f, i * 90f);
            using var dot = Shapes.Circle(at.X, at.Y, 5f);
            Ink.Flat(c, dot, Shade.Outline(ClockBlue));
        }
        // One curve forms both hands, its middle point (0, 6) being the centre shared by face and
        // dial. Move all of them together.
        using var hands = Shapes.Curve(new SKPoint(0f, -26f), new SKPoint(0f, 6f), new SKPoint(22f, 18f));
        Ink.Stroke(c, hands, Shade.Outline(ClockBlue), 9f);
        Ink.Gloss(c, new SKRect(-48f, -52f, -8f, -18f), 0.45f);
    }

    private static void DrawSparkles(SKCanvas c, SKColor colour, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Even steps sit far out and large, odd ones nearer and smaller. With count 8 the
            // angles are 10, 55, 100 and so on, and the outermost tips reach 130 + 34 = 164,
            // inside the 180 limit. An even count keeps the alternation unbroken where the circle
            // closes.
            var at = Shapes.OnCircle(0f, 0f, i % 2 == 0 ? 130f : 95f, i * 360f / count + 10f);
            Scenery.Twinkle(c, at.X, at.Y, i % 2 == 0 ? 34f : 24f, colour);
            Scenery.Twinkle(c, at.X, at.Y, i % 2 == 0 ? 16f : 11f, SKColors.White);
        }
    }

    private static void DrawWhoosh(SKCanvas c)
    {
        for (var i = 0; i < 5; i++)
        {
            // Five rows from -100 to 100 share a right end at x = 40. Long and short streaks
            // alternate, the short ones ending at 40 - 160 = -120.
            var y = -100f + i * 50f;
            var length = i % 2 == 0 ? 220f : 160f;
            using var streak = Shapes.Curve(new SKPoint(40f, y), new SKPoint(40f - length, y));
            Ink.Stroke(c, streak, Shade.Alpha(Whoosh, 0.85f), 16f);
        }
        DrawSparkles(c, SKColors.White, 4);
    }

    private static void DrawTicks(SKCanvas c, SKColor colour)
    {
        using var ring = Shapes.Circle(0f, 0f, 130f);
        Ink.Stroke(c, ring, Shade.Alpha(colour, 0.6f), 12f);
        // Twelve ticks, 30 degrees apart, straddle the ring from radius 100 to 160. Those at 0,
        // 90, 180 and 270 degrees take the given colour and the other eight are gold.
        for (var i = 0; i < 12; i++)
        {
            var from = Shapes.OnCircle(0f, 0f, 100f, i * 30f);
            var to = Shapes.OnCircle(0f, 0f, 160f, i * 30f);
            using var tick = Shapes.Curve(from, to);
            Ink.Stroke(c, tick, i % 3 == 0 ? colour : Gold, 14f);
        }
    }
}
