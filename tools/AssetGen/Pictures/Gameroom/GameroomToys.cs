using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Gameroom;

/// <summary>
/// The game room's toys, big and bright, each centred on its pivot so it is held by the middle:
/// a striped ball, a drum with its strap and sticks' worth of red and gold, a rattle (its handle at
/// the bottom) and a game tablet with a balloon and a star on its screen; and the bubble's wishes.
/// </summary>
public static class GameroomToys
{
    public const string Folder = "gameroom/toys/";
    private const int IconSize = 180;

    private static readonly SKColor BallRed = SKColor.Parse("#FF6B6B");
    private static readonly SKColor BallYellow = SKColor.Parse("#FFD54A");
    private static readonly SKColor BallBlue = SKColor.Parse("#4FA8F5");
    private static readonly SKColor DrumRed = SKColor.Parse("#F2545B");
    private static readonly SKColor DrumGold = SKColor.Parse("#FFC94D");
    private static readonly SKColor DrumSkin = SKColor.Parse("#FFF6E3");
    private static readonly SKColor RattlePink = SKColor.Parse("#FF8FC2");
    private static readonly SKColor RattleMint = SKColor.Parse("#7FDCC0");
    private static readonly SKColor TabletBody = SKColor.Parse("#6C7BF2");
    private static readonly SKColor TabletScreen = SKColor.Parse("#BDEBFF");

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return Toy("ball", 250, 250, DrawBall);
        yield return Toy("drum", 300, 260, DrawDrum);
        yield return Toy("rattle", 170, 300, DrawRattle);
        yield return Toy("tablet", 320, 240, DrawTablet);
        yield return Icon("ico_ball", 0.6f, DrawBall);
        yield return Icon("ico_drum", 0.52f, DrawDrum);
        yield return Icon("ico_rattle", 0.5f, DrawRattle);
    }

    private static PictureSpec Toy(string name, int width, int height, Action<SKCanvas> draw) =>
        new(Folder + name, width, height, new SKPoint(width / 2f, height / 2f), draw);

    private static PictureSpec Icon(string name, float scale, Action<SKCanvas> draw) =>
        new("gameroom/icons/" + name, IconSize, IconSize, new SKPoint(IconSize / 2f, IconSize / 2f), c =>
        {
            c.Scale(scale);
            draw(c);
        });

    /// <summary>A beach ball: three coloured segments between white ones, a white cap on top, a shine.</summary>
    public static void DrawBall(SKCanvas c)
    {
        const float r = 108f;
        using var ball = Shapes.Circle(0f, 0f, r);
        Ink.DropShadow(c, ball, 10f, 10f);
        Ink.Shape(c, ball, SKColors.White, 0f);
        c.Save();
        c.ClipPath(ball, antialias: true);
        // Three coloured segments seen from the side: curved lenses between white ones.
        (float X, float Width, SKColor Colour)[] segments = [(-r * 0.78f, r * 0.42f, BallRed), (0f, r * 0.3f, BallYellow), (r * 0.78f, r * 0.42f, BallBlue)];
        foreach (var (x, width, colour) in segments)
        {
            using var segment = Shapes.Oval(x, 0f, width, r * 1.08f);
            Ink.Shape(c, segment, colour, 0f);
        }
        c.Restore();
        using var cap = Shapes.Oval(0f, -r * 0.62f, r * 0.3f, r * 0.2f);
        Ink.Shape(c, cap, SKColors.White, 3f, Shade.Outline(BallBlue));
        Ink.Stroke(c, ball, Shade.Outline(BallBlue), Ink.OutlineWidth);
        Ink.Gloss(c, new SKRect(-72f, -78f, -12f, -30f), 0.75f);
    }

    /// <summary>A toy drum: a red shell with gold zigzag cords, a cream skin on top, a gold rim.</summary>
    public static void DrawDrum(SKCanvas c)
    {
        using var shadow = Shapes.Oval(0f, 106f, 120f, 16f);
        Ink.DropShadow(c, shadow, 0f, 8f);
        using var shell = new SKPath();
        shell.MoveTo(-124f, -56f);
        shell.LineTo(124f, -56f);
        shell.LineTo(124f, 72f);
        shell.QuadTo(0f, 118f, -124f, 72f);
        shell.Close();
        Ink.Shape(c, shell, DrumRed);
        using var cords = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            var x = -112f + i * 45f;
            cords.MoveTo(x, -40f);
            cords.LineTo(x + 22f, 70f + (i is 0 or 4 ? -8f : 8f));
            cords.LineTo(x + 45f, -40f);
        }
        Ink.Stroke(c, cords, DrumGold, 8f);
        using var bottom = new SKPath();
        bottom.MoveTo(-124f, 66f);
        bottom.QuadTo(0f, 112f, 124f, 66f);
        Ink.Stroke(c, bottom, DrumGold, 16f);
        using var skin = Shapes.Oval(0f, -58f, 126f, 34f);
        Ink.Shape(c, skin, DrumGold);
        using var top = Shapes.Oval(0f, -60f, 108f, 24f);
        Ink.Shape(c, top, DrumSkin, 3f);
        Ink.Gloss(c, new SKRect(-100f, -30f, -60f, 50f), 0.45f);
    }

    /// <summary>A baby's rattle: a round head with beads showing through a window, a ring and a short handle ending in a knob.</summary>
    public static void DrawRattle(SKCanvas c)
    {
        using var handle = Shapes.RoundRect(-18f, -10f, 36f, 130f, 18f);
        Ink.Shape(c, handle, RattleMint);
        using var knob = Shapes.Circle(0f, 124f, 26f);
        Ink.Shape(c, knob, RattlePink);
        using var ring = Shapes.RoundRect(-34f, -22f, 68f, 26f, 12f);
        Ink.Shape(c, ring, BallYellow);
        using var head = Shapes.Circle(0f, -76f, 68f);
        Ink.DropShadow(c, head, 8f, 8f);
        Ink.Shape(c, head, RattlePink);
        using var window = Shapes.Circle(0f, -76f, 40f);
        Ink.Shape(c, window, Shade.Lighter(SKColors.LightSkyBlue, 0.6f), 3f, Shade.Outline(RattlePink));
        SKColor[] beads = [BallYellow, RattleMint, BallBlue, BallRed];
        for (var i = 0; i < beads.Length; i++)
        {
            var at = Shapes.OnCircle(0f, -70f, 20f, 40f + i * 90f);
            using var bead = Shapes.Circle(at.X, at.Y, 12f);
            Ink.Shape(c, bead, beads[i], 2.5f);
        }
        Ink.Gloss(c, new SKRect(-50f, -126f, -10f, -94f), 0.7f);
    }

    /// <summary>A child's game tablet: a rounded purple case, a round button, a screen with a balloon and a star.</summary>
    public static void DrawTablet(SKCanvas c)
    {
        using var body = Shapes.RoundRect(-148f, -104f, 296f, 208f, 40f);
        Ink.DropShadow(c, body, 10f, 10f);
        Ink.Shape(c, body, TabletBody);
        using var screen = Shapes.RoundRect(-118f, -80f, 206f, 160f, 20f);
        Ink.Shape(c, screen, TabletScreen, 3f);
        c.Save();
        c.ClipPath(screen, antialias: true);
        using var hill = Shapes.Oval(-20f, 110f, 150f, 60f);
        Ink.Shape(c, hill, Palette.Grass, 0f);
        c.Restore();
        using var balloon = Shapes.Oval(-48f, -18f, 30f, 36f);
        Ink.Shape(c, balloon, BallRed);
        Ink.Stroke(c, Shapes.Curve(new(-48f, 18f), new(-40f, 36f), new(-52f, 56f)), Shade.Outline(BallRed), 3f);
        using var star = Shapes.SoftStar(42f, -20f, 34f, 15f);
        Ink.Shape(c, star, BallYellow);
        using var button = Shapes.Circle(118f, 0f, 16f);
        Ink.Shape(c, button, BallYellow);
        Ink.Gloss(c, new SKRect(-120f, -96f, -40f, -70f), 0.5f);
    }
}
