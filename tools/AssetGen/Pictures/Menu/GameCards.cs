using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Menu;

/// <summary>
/// The game select's three cards, one picture per arcade game with no words: balloons rising in a
/// blue sky; the character running over green hills towards gold stars; the character leaping up a
/// tree into a sky that darkens into space. Each is a rounded card with a white frame, a rim in the
/// game's colour and a little play badge in the corner, 250 × 290 px at 720 p.
/// </summary>
public static class GameCards
{
    private const int Width = 500, Height = 580;
    private const float Frame = 20f, Corner = 64f, Outline = 6f;
    private const float InnerHalfWidth = Width / 2f - 14f - Frame, InnerHalfHeight = Height / 2f - 14f - Frame;

    private static readonly SKColor BalloonRed = SKColor.Parse("#F0524A");
    private static readonly SKColor BalloonYellow = SKColor.Parse("#FFD23F");
    private static readonly SKColor BalloonGreen = SKColor.Parse("#6CC24A");
    private static readonly SKColor Bark = SKColor.Parse("#9A6538");
    private static readonly SKColor Foliage = SKColor.Parse("#5DBB4A");
    private static readonly SKColor Space = SKColor.Parse("#1E2358");

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return Card("balloons", Palette.ButtonBlue, DrawBalloons);
        yield return Card("runner", Palette.ButtonGreen, DrawRunner);
        yield return Card("jump", Palette.ButtonViolet, DrawJump);
    }

    private static PictureSpec Card(string game, SKColor rim, Action<SKCanvas> scene) =>
        new("gameselect/" + game, Width, Height, new SKPoint(Width / 2f, Height / 2f), c =>
        {
            var outer = new SKRect(-Width / 2f + 14f, -Height / 2f + 10f, Width / 2f - 14f, Height / 2f - 18f);
            using var card = Shapes.RoundRect(outer.Left, outer.Top, outer.Width, outer.Height, Corner);
            Ink.DropShadow(c, card, 8f, 9f);
            Ink.Shape(c, card, SKColors.White, Outline, Shade.Outline(rim));
            var inner = SKRect.Inflate(outer, -Frame, -Frame);
            using var window = Shapes.RoundRect(inner.Left, inner.Top, inner.Width, inner.Height, Corner - Frame);
            c.Save();
            c.ClipPath(window, antialias: true);
            c.Translate(inner.MidX, inner.MidY);
            scene(c);
            c.Restore();
            Ink.Stroke(c, window, rim, 10f);
            PlayBadge(c, outer.Right - 58f, outer.Bottom - 58f);
        });

    /// <summary>A small green disc with a white play triangle: this card starts something.</summary>
    private static void PlayBadge(SKCanvas c, float x, float y)
    {
        using var disc = Shapes.Circle(x, y, 44f);
        Ink.DropShadow(c, disc, 5f, 5f);
        Ink.Shape(c, disc, Palette.ButtonGreen, 5f, SKColors.White);
        using var triangle = Shapes.Polygon(new(x - 12f, y - 20f), new(x + 22f, y), new(x - 12f, y + 20f));
        Ink.Flat(c, triangle, SKColors.White, 8f, SKColors.White);
    }

    private static SKRect InnerArea => new(-InnerHalfWidth - 2f, -InnerHalfHeight - 2f, InnerHalfWidth + 2f, InnerHalfHeight + 2f);

    private static void DrawBalloons(SKCanvas c)
    {
        Scenery.Sky(c, InnerArea, SKColor.Parse("#5DB6FF"), SKColor.Parse("#D4EEFF"));
        Scenery.Cloud(c, -120f, -150f, 170f);
        Scenery.Cloud(c, 140f, 40f, 140f);
        Scenery.Cloud(c, -90f, 200f, 200f);
        Balloon(c, -70f, -40f, 1.05f, BalloonRed, -10f);
        Balloon(c, 92f, -130f, 0.85f, BalloonYellow, 8f);
        Balloon(c, 60f, 100f, 0.9f, BalloonGreen, -4f);
        Bird(c, -150f, 120f);
    }

    /// <summary>A shiny balloon with its knot and a wavy string hanging down, tilted a little.</summary>
    private static void Balloon(SKCanvas c, float x, float y, float size, SKColor colour, float tilt)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(tilt);
        c.Scale(size);
        using var cord = Shapes.Curve(new(0f, 96f), new(-14f, 140f), new(10f, 180f), new(-6f, 230f));
        Ink.Stroke(c, cord, Shade.Alpha(SKColors.White, 0.9f), 5f);
        using var knot = Shapes.Polygon(new(-12f, 100f), new(0f, 84f), new(12f, 100f));
        Ink.Shape(c, knot, colour, 4f);
        using var balloon = Shapes.Blob(new(0f, -92f), new(66f, -50f), new(58f, 36f), new(0f, 90f), new(-58f, 36f), new(-66f, -50f));
        Ink.Shape(c, balloon, colour, Outline);
        Ink.Gloss(c, new SKRect(-46f, -70f, -8f, -20f), 0.8f);
        c.Restore();
    }

    /// <summary>A small bird in flight: two soft wing arcs.</summary>
    private static void Bird(SKCanvas c, float x, float y)
    {
        using var wings = Shapes.Curve(new(x - 26f, y - 6f), new(x - 12f, y - 16f), new(x, y), new(x + 12f, y - 16f), new(x + 26f, y - 6f));
        Ink.Stroke(c, wings, SKColor.Parse("#4A5A8A"), 6f);
    }

    private static void DrawRunner(SKCanvas c)
    {
        Scenery.Sky(c, InnerArea, SKColor.Parse("#7FCBFF"), SKColor.Parse("#E6F6FF"));
        using (var sun = Shapes.Circle(150f, -185f, 42f)) Ink.Shape(c, sun, SKColor.Parse("#FFD45C"), 4f);
        Scenery.Cloud(c, -110f, -160f, 150f);
        var width = InnerHalfWidth * 2f;
        Scenery.Hill(c, width, -10f, 26f, 0.5f, InnerHalfHeight, SKColor.Parse("#B9E6A0"));
        Scenery.Hill(c, width, 80f, 22f, 2.1f, InnerHalfHeight, SKColor.Parse("#95D47E"));
        Scenery.Hill(c, width, 175f, 14f, 4f, InnerHalfHeight, SKColor.Parse("#6CC24A"), 4f);
        Scenery.GoldStar(c, 120f, -30f, 40f);
        Scenery.GoldStar(c, 185f, 60f, 28f);
        using var speed = new SKPath();
        foreach (var (y, length) in new[] { (30f, 90f), (70f, 120f), (110f, 80f) })
        {
            speed.MoveTo(-190f, y);
            speed.LineTo(-190f + length, y);
        }
        Ink.Stroke(c, speed, Shade.Alpha(SKColors.White, 0.85f), 10f);
        MiniBaby.Draw(c, -40f, 40f, 62f, MiniBaby.Pose.Run);
    }

    private static void DrawJump(SKCanvas c)
    {
        Scenery.Sky(c, InnerArea, Space, SKColor.Parse("#A9DBFF"));
        foreach (var (x, y, r) in new[] { (-150f, -220f, 14f), (-60f, -170f, 9f), (40f, -230f, 11f), (170f, -120f, 8f), (-170f, -90f, 8f), (110f, -200f, 6f) })
        {
            Scenery.Twinkle(c, x, y, r, SKColor.Parse("#FFF4C2"));
        }
        Planet(c, 140f, -190f);
        using var trunk = Shapes.RoundRect(-34f, -140f, 68f, 420f, 30f);
        Ink.Shape(c, trunk, Bark, Outline);
        Branch(c, -1f, 150f);
        Branch(c, 1f, 50f);
        Branch(c, -1f, -50f);
        Gift(c, 120f, 36f);
        using var crown = Shapes.Blob(new(0f, -230f), new(80f, -190f), new(70f, -120f), new(0f, -100f), new(-70f, -120f), new(-80f, -190f));
        Ink.Shape(c, crown, Foliage, Outline);
        Hop(c, -100f, -50f);
        MiniBaby.Draw(c, -100f, -185f, 48f, MiniBaby.Pose.Leap);
    }

    /// <summary>A branch from the trunk to one side at height <paramref name="y"/>, with a leafy tuft at its end.</summary>
    private static void Branch(SKCanvas c, float side, float y)
    {
        using var bough = Shapes.RoundRect(side < 0 ? -190f : 20f, y - 14f, 170f, 28f, 14f);
        Ink.Shape(c, bough, Bark, Outline);
        using var tuft = Shapes.Oval(side * 190f, y - 12f, 50f, 32f);
        Ink.Shape(c, tuft, Foliage, Outline);
    }

    /// <summary>Two little curved lines under the feet: the character has just sprung off the branch.</summary>
    private static void Hop(SKCanvas c, float x, float y)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var line = Shapes.Curve(new(x + side * 30f, y), new(x + side * 44f, y - 14f), new(x + side * 48f, y - 32f));
            Ink.Stroke(c, line, Shade.Alpha(SKColors.White, 0.9f), 6f);
        }
    }

    /// <summary>A gift box on a branch: red with a yellow ribbon and bow.</summary>
    private static void Gift(SKCanvas c, float x, float bottom)
    {
        using var box = Shapes.RoundRect(x - 34f, bottom - 60f, 68f, 60f, 8f);
        Ink.Shape(c, box, BalloonRed, 5f);
        using var ribbon = Shapes.RoundRect(x - 8f, bottom - 60f, 16f, 60f, 3f);
        Ink.Flat(c, ribbon, BalloonYellow);
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = Shapes.Oval(x + side * 16f, bottom - 70f, 16f, 10f);
            Ink.Shape(c, loop, BalloonYellow, 4f);
        }
    }

    /// <summary>A little ringed planet high in the dark sky.</summary>
    private static void Planet(SKCanvas c, float x, float y)
    {
        using var globe = Shapes.Circle(x, y, 34f);
        Ink.Shape(c, globe, SKColor.Parse("#FF9E8A"), 4f);
        using var ring = new SKPath();
        ring.AddOval(new SKRect(x - 58f, y - 12f, x + 58f, y + 12f));
        c.Save();
        c.RotateDegrees(-15f, x, y);
        Ink.Stroke(c, ring, SKColor.Parse("#FFE7C2"), 6f);
        c.Restore();
    }
}
