using Playroom.AssetGen.Pictures.Gameroom;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Bedroom;

/// <summary>
/// The parts of the dreams, small enough to play inside the thought bubble, each on its centre so
/// the dream rig turns and squashes it about its middle: a fluffy sheep and its fence, a fish with
/// a tail of its own and an air bubble, a sleepy crescent moon and a star, and the game room's ball.
/// </summary>
public static class BedroomDreams
{
    public const string Folder = "bedroom/dreams/";

    /// <summary>Every part's name and size in picture pixels.</summary>
    public static readonly (string Name, int Width, int Height)[] Parts =
    [
        ("sheep", 112, 88), ("fence", 104, 84), ("fish", 150, 104), ("fish_tail", 64, 80), ("air", 34, 34),
        ("moon", 150, 150), ("star", 60, 60), ("ball", 110, 110),
    ];

    private static readonly SKColor Wool = SKColor.Parse("#FFFDF5");
    private static readonly SKColor Face = SKColor.Parse("#6B5A66");
    private static readonly SKColor FishOrange = SKColor.Parse("#FF9F43");
    private static readonly SKColor Moon = SKColor.Parse("#FFE07A");

    public static IEnumerable<PictureSpec> Pictures() =>
        Parts.Select(p => new PictureSpec(Folder + p.Name, p.Width, p.Height, new SKPoint(p.Width / 2f, p.Height / 2f), Drawing(p.Name)));

    private static Action<SKCanvas> Drawing(string name) => name switch
    {
        "sheep" => DrawSheep,
        "fence" => DrawFence,
        "fish" => DrawFish,
        "fish_tail" => DrawFishTail,
        "air" => DrawAir,
        "moon" => DrawMoon,
        "star" => c => DrawStar(c),
        _ => c =>
        {
            c.Scale(0.46f);
            GameroomToys.DrawBall(c);
        },
    };

    /// <summary>A round woolly sheep facing right, with a dark face, closed happy eyes and little legs.</summary>
    private static void DrawSheep(SKCanvas c)
    {
        c.Scale(0.74f);
        foreach (var x in new[] { -32f, -10f, 16f, 36f })
        {
            using var leg = Shapes.RoundRect(x - 6f, 22f, 12f, 30f, 6f);
            Ink.Flat(c, leg, Face);
        }
        using var wool = Shapes.Blob(new(-60f, 10f), new(-50f, -28f), new(-14f, -42f), new(24f, -38f), new(52f, -14f), new(50f, 22f), new(10f, 36f), new(-36f, 34f));
        Ink.Shape(c, wool, Wool, 3.5f, Palette.BubbleOutline);
        using var head = Shapes.Oval(52f, -10f, 20f, 17f);
        Ink.Shape(c, head, Face, 3f);
        Ink.Stroke(c, Shapes.Curve(new(48f, -14f), new(53f, -10f), new(58f, -14f)), SKColors.White, 3f);
        using var ear = Shapes.Oval(38f, -22f, 10f, 5f);
        Ink.Flat(c, ear, Face);
    }

    private static void DrawFence(SKCanvas c)
    {
        var wood = Shade.Lighter(Palette.Wood, 0.15f);
        foreach (var y in new[] { -8f, 18f })
        {
            using var rail = Shapes.RoundRect(-46f, y - 7f, 92f, 14f, 7f);
            Ink.Shape(c, rail, wood, 3f);
        }
        foreach (var x in new[] { -30f, 30f })
        {
            using var post = Shapes.RoundRect(x - 10f, -34f, 20f, 72f, 8f);
            Ink.Shape(c, post, wood, 3f);
        }
    }

    /// <summary>A round orange fish facing left with a big eye and stripes; its tail moves on its own.</summary>
    private static void DrawFish(SKCanvas c)
    {
        using var body = Shapes.Oval(0f, 0f, 66f, 44f);
        Ink.Shape(c, body, FishOrange);
        c.Save();
        c.ClipPath(body, antialias: true);
        foreach (var x in new[] { 8f, 34f })
        {
            using var stripe = Shapes.Oval(x, 0f, 7f, 50f);
            Ink.Flat(c, stripe, Shade.Lighter(FishOrange, 0.55f));
        }
        c.Restore();
        using var eye = Shapes.Circle(-34f, -8f, 11f);
        Ink.Flat(c, eye, Palette.EyeDark);
        using var shine = Shapes.Circle(-37f, -12f, 4f);
        Ink.Flat(c, shine, SKColors.White);
        Ink.Stroke(c, Shapes.Curve(new(-54f, 12f), new(-46f, 18f), new(-38f, 13f)), Shade.Outline(FishOrange), 3.5f);
    }

    /// <summary>The tail, its joint on the left edge of the picture's middle.</summary>
    private static void DrawFishTail(SKCanvas c)
    {
        using var tail = Shapes.Blob(new(-26f, 0f), new(20f, -34f), new(28f, 0f), new(20f, 34f));
        Ink.Shape(c, tail, Shade.Darker(FishOrange, 0.08f), 3f);
    }

    private static void DrawAir(SKCanvas c)
    {
        using var air = Shapes.Circle(0f, 0f, 13f);
        Ink.Shape(c, air, Shade.Alpha(Palette.BubbleOutline, 0.35f), 3f, Palette.BubbleOutline);
        Ink.Gloss(c, new SKRect(-9f, -9f, 0f, -2f), 0.9f);
    }

    /// <summary>A crescent moon with a sleeping face and a nightcap's bobble.</summary>
    private static void DrawMoon(SKCanvas c)
    {
        using var disc = Shapes.Circle(0f, 0f, 64f);
        using var bite = Shapes.Circle(34f, -22f, 54f);
        using var crescent = disc.Op(bite, SKPathOp.Difference);
        Ink.Shape(c, crescent, Moon, 3.5f, SKColor.Parse("#D9AF3C"));
        Ink.Stroke(c, Shapes.Curve(new(-44f, 8f), new(-36f, 14f), new(-28f, 8f)), Shade.Outline(Moon), 4f);
        using var cheek = Shapes.Oval(-30f, 28f, 10f, 6f);
        Ink.Flat(c, cheek, Palette.Cheek);
    }

    private static void DrawStar(SKCanvas c)
    {
        using var star = Shapes.SoftStar(0f, 0f, 26f, 12f);
        Ink.Shape(c, star, SKColor.Parse("#FFF1A8"), 3f, SKColor.Parse("#E0C260"));
    }
}
