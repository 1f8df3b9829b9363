using Playroom.AssetGen.Pictures.Menu;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Balloons;

/// <summary>
/// The balloons game: a blue sky with soft clouds and a strip of meadow far below, balloons in six
/// colours (each with a knot and a curly string, centred on the middle of the whole picture so they
/// enter and leave the view exactly), and the bursts a pop makes: confetti in warm and in cool
/// colours, and a little bird.
/// </summary>
public static class BalloonsPictures
{
    public const int BackgroundWidth = 3200, BackgroundHeight = 1440;

    /// <summary>The balloon with its string: 150 × 300 px at 720 p, the round part about 150 × 185.</summary>
    public const int BalloonWidth = 300, BalloonHeight = 600;

    public static readonly (string Name, SKColor Colour)[] Colours =
    [
        ("red", SKColor.Parse("#F0524A")),
        ("orange", SKColor.Parse("#FFA033")),
        ("yellow", SKColor.Parse("#FFD23F")),
        ("green", SKColor.Parse("#4CC46A")),
        ("blue", SKColor.Parse("#4A9BF0")),
        ("violet", SKColor.Parse("#9B72E8")),
    ];

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec("balloons/background", BackgroundWidth, BackgroundHeight, new SKPoint(BackgroundWidth / 2f, BackgroundHeight / 2f), DrawBackground);
        foreach (var (name, colour) in Colours)
        {
            yield return new PictureSpec("balloons/balloon_" + name, BalloonWidth, BalloonHeight, new SKPoint(BalloonWidth / 2f, BalloonHeight / 2f), c => DrawBalloon(c, colour));
        }
        yield return new PictureSpec("balloons/confetti_warm", 96, 96, new SKPoint(48f, 48f), c => DrawConfetti(c, "#FF5A6E", "#FFD23F", "#FF9A3C"));
        yield return new PictureSpec("balloons/confetti_cool", 96, 96, new SKPoint(48f, 48f), c => DrawConfetti(c, "#4A9BF0", "#4CC46A", "#B58BFF"));
        yield return new PictureSpec("balloons/bird", 160, 160, new SKPoint(80f, 80f), DrawBird);
    }

    private static void DrawBackground(SKCanvas c)
    {
        const float w = BackgroundWidth, h = BackgroundHeight;
        Scenery.Sky(c, new SKRect(-w / 2f, -h / 2f, w / 2f, h / 2f), SKColor.Parse("#6FB8F5"), SKColor.Parse("#CDEBFF"));
        // Soft clouds high and low; the middle stays open for the balloons.
        (float X, float Y, float Width)[] clouds =
        [
            (-1250f, -470f, 420f), (-520f, -560f, 300f), (330f, -500f, 380f), (1150f, -430f, 460f),
            (-980f, 120f, 340f), (860f, 180f, 300f), (-150f, 330f, 260f),
        ];
        foreach (var (x, y, width) in clouds) Scenery.Cloud(c, x, y, width);
        Scenery.Hill(c, w, h / 2f - 120f, 26f, 0.8f, h / 2f, Shade.Lighter(Palette.Grass, 0.25f));
        Scenery.Hill(c, w, h / 2f - 60f, 20f, 2.1f, h / 2f, Palette.Grass, 3f);
    }

    private static void DrawBalloon(SKCanvas c, SKColor colour)
    {
        // The round part's middle sits above the picture's middle; the string hangs below it.
        const float cy = -110f, rx = 140f, ry = 172f;
        using (var body = BalloonShape(cy, rx, ry))
        {
            Ink.DropShadow(c, body, 8f, 10f);
            Ink.Shape(c, body, colour, 4f);
        }
        Ink.Gloss(c, new SKRect(-92f, cy - 140f, -18f, cy - 40f), 0.7f);
        Ink.Gloss(c, new SKRect(-30f, cy - 150f, 0f, cy - 122f), 0.5f);
        var knotTop = cy + ry - 4f;
        using (var knot = Shapes.Polygon(new(-14f, knotTop + 24f), new(0f, knotTop), new(14f, knotTop + 24f)))
            Ink.Shape(c, knot, colour, 3f);
        using var line = Shapes.Curve(new(0f, knotTop + 22f), new(14f, knotTop + 70f), new(-12f, knotTop + 120f), new(10f, knotTop + 170f), new(-4f, knotTop + 226f));
        Ink.Stroke(c, line, SKColor.Parse("#8A7A99"), 5f);
    }

    /// <summary>An egg, round above and narrowing to the knot below.</summary>
    private static SKPath BalloonShape(float cy, float rx, float ry)
    {
        var top = cy - ry;
        var path = new SKPath();
        path.MoveTo(0f, top);
        path.CubicTo(rx * 0.56f, top, rx, cy - ry * 0.56f, rx, cy - ry * 0.06f);
        path.CubicTo(rx, cy + ry * 0.46f, rx * 0.36f, cy + ry * 0.92f, 0f, cy + ry);
        path.CubicTo(-rx * 0.36f, cy + ry * 0.92f, -rx, cy + ry * 0.46f, -rx, cy - ry * 0.06f);
        path.CubicTo(-rx, cy - ry * 0.56f, -rx * 0.56f, top, 0f, top);
        path.Close();
        return path;
    }

    private static void DrawConfetti(SKCanvas c, string first, string second, string third)
    {
        using var strip = Shapes.RoundRect(-38f, -30f, 30f, 14f, 5f);
        c.Save();
        c.RotateDegrees(-25f);
        Ink.Flat(c, strip, SKColor.Parse(first));
        c.Restore();
        using var dot = Shapes.Circle(18f, -14f, 11f);
        Ink.Flat(c, dot, SKColor.Parse(second));
        using var star = Shapes.SoftStar(-4f, 20f, 20f, 10f);
        Ink.Flat(c, star, SKColor.Parse(third));
        using var strip2 = Shapes.RoundRect(16f, 14f, 26f, 12f, 5f);
        c.Save();
        c.RotateDegrees(30f, 29f, 20f);
        Ink.Flat(c, strip2, SKColor.Parse(first));
        c.Restore();
    }

    /// <summary>A round little bird flying up, wings raised.</summary>
    private static void DrawBird(SKCanvas c)
    {
        var feathers = SKColor.Parse("#FFB703");
        Wing(c, -24f, -18f, -35f, Shade.Darker(feathers, 0.12f));
        using (var body = Shapes.Oval(0f, 10f, 42f, 36f))
            Ink.Shape(c, body, feathers, 3.5f);
        using (var belly = Shapes.Oval(6f, 22f, 24f, 18f))
            Ink.Flat(c, belly, Palette.Cream);
        Wing(c, 18f, -20f, 35f, Shade.Darker(feathers, 0.04f));
        using (var beak = Shapes.Polygon(new(34f, 2f), new(54f, 10f), new(34f, 18f)))
            Ink.Shape(c, beak, SKColor.Parse("#FF7A3D"), 2.5f);
        using var eye = Shapes.Circle(22f, 0f, 6f);
        Ink.Flat(c, eye, Palette.EyeDark);
        using var glint = Shapes.Circle(24f, -2f, 2f);
        Ink.Flat(c, glint, SKColors.White);
    }

    private static void Wing(SKCanvas c, float x, float y, float degrees, SKColor colour)
    {
        c.Save();
        c.RotateDegrees(degrees, x, y);
        using var wing = Shapes.Oval(x, y, 18f, 36f);
        Ink.Shape(c, wing, colour, 3f);
        c.Restore();
    }
}
