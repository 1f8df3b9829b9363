using Playroom.AssetGen.Pictures.Gameroom;
using Playroom.AssetGen.Pictures.Kitchen;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Start;

/// <summary>
/// The hub's way into each room, with no words: a round button framing the room's picture (a plate
/// of food, a bath, a bed, toys, a game pad) and the same picture as a wish in the bubble. The
/// buttons are 150 px across at 720 p, drawn at twice that; each room has its own rim colour.
/// </summary>
public static class StartRooms
{
    private const int ButtonSize = 300;
    private const float Radius = 128f;
    private const int IconSize = 180;

    private static readonly (string Name, SKColor Rim, Action<SKCanvas> Draw)[] Rooms =
    [
        ("kitchen", Palette.ButtonOrange, DrawPlate),
        ("bathroom", Palette.ButtonBlue, DrawBath),
        ("bedroom", Palette.ButtonViolet, DrawBed),
        ("gameroom", Palette.ButtonGreen, DrawToys),
        ("games", Palette.ButtonCoral, DrawGamePad),
    ];

    public static IEnumerable<PictureSpec> Pictures()
    {
        foreach (var (name, rim, draw) in Rooms)
        {
            yield return new PictureSpec("start/buttons/" + name, ButtonSize, ButtonSize, new SKPoint(ButtonSize / 2f, ButtonSize / 2f - 6f), c => DrawButton(c, rim, draw));
            yield return new PictureSpec("start/icons/" + name, IconSize, IconSize, new SKPoint(IconSize / 2f, IconSize / 2f), c =>
            {
                c.Scale(0.82f);
                draw(c);
            });
        }
    }

    /// <summary>A saturated rim with a lighter edge and a soft shadow round a pale face, the room's picture on it.</summary>
    private static void DrawButton(SKCanvas c, SKColor rim, Action<SKCanvas> draw)
    {
        using var outer = Shapes.Circle(0f, 0f, Radius);
        Ink.DropShadow(c, outer, 10f, 9f);
        Ink.Shape(c, outer, rim);
        using var edge = Shapes.Circle(0f, 0f, Radius - 6f);
        Ink.Stroke(c, edge, Shade.Lighter(rim, 0.45f), 6f);
        using var face = Shapes.Circle(0f, 0f, Radius - 22f);
        Ink.Shape(c, face, Shade.Lighter(rim, 0.82f), 3f);
        draw(c);
        Ink.Gloss(c, new SKRect(-80f, -96f, 0f, -50f), 0.4f);
    }

    /// <summary>A plate with an apple and a slice of cake on it.</summary>
    private static void DrawPlate(SKCanvas c)
    {
        using var plate = Shapes.Oval(0f, 34f, 92f, 34f);
        Ink.DropShadow(c, plate, 6f, 6f);
        Ink.Shape(c, plate, SKColors.White, 3.5f, Palette.BubbleOutline);
        using var well = Shapes.Oval(0f, 32f, 66f, 22f);
        Ink.Stroke(c, well, Shade.Lighter(Palette.BubbleOutline, 0.4f), 4f);
        c.Save();
        c.Translate(-30f, -10f);
        c.Scale(0.42f);
        KitchenFoods.DrawApple(c, 0);
        c.Restore();
        c.Save();
        c.Translate(34f, 4f);
        c.Scale(0.34f);
        KitchenFoods.DrawCake(c, 0);
        c.Restore();
    }

    /// <summary>A white tub with a blue rim, foam heaped over it and a yellow duck.</summary>
    private static void DrawBath(SKCanvas c)
    {
        var rim = SKColor.Parse("#5AA9D6");
        foreach (var x in new[] { -58f, 58f })
        {
            using var foot = Shapes.RoundRect(x - 12f, 42f, 24f, 26f, 10f);
            Ink.Shape(c, foot, rim);
        }
        using var foam = new SKPath();
        foreach (var (x, y, r) in new[] { (-60f, -6f, 26f), (-28f, -18f, 30f), (8f, -14f, 28f), (40f, -20f, 26f), (66f, -6f, 22f) }) foam.AddCircle(x, y, r);
        using var puffs = foam.Simplify();
        Ink.Shape(c, puffs, SKColors.White, 3.5f, Palette.BubbleOutline);
        using var tub = new SKPath();
        tub.MoveTo(-88f, -4f);
        tub.LineTo(88f, -4f);
        tub.CubicTo(86f, 40f, 60f, 56f, 0f, 56f);
        tub.CubicTo(-60f, 56f, -86f, 40f, -88f, -4f);
        tub.Close();
        Ink.Shape(c, tub, SKColors.White, 3.5f, Shade.Outline(rim));
        using var band = Shapes.RoundRect(-94f, -10f, 188f, 18f, 9f);
        Ink.Shape(c, band, rim);
        using var duck = Shapes.Blob(new(22f, -30f), new(30f, -52f), new(48f, -62f), new(64f, -50f), new(60f, -36f), new(76f, -38f), new(72f, -24f), new(50f, -20f));
        Ink.Shape(c, duck, SKColor.Parse("#FFD54A"));
        using var beak = Shapes.Polygon(new(60f, -50f), new(74f, -48f), new(62f, -44f));
        Ink.Flat(c, beak, SKColor.Parse("#FF9A3C"));
        using var eye = Shapes.Circle(50f, -52f, 3.5f);
        Ink.Flat(c, eye, Palette.EyeDark);
    }

    /// <summary>A little bed: a blue quilt with stars, a white pillow, a wooden head- and footboard, a moon above.</summary>
    private static void DrawBed(SKCanvas c)
    {
        using var head = Shapes.RoundRect(-92f, -44f, 26f, 104f, 12f);
        Ink.Shape(c, head, Palette.Wood);
        using var foot = Shapes.RoundRect(70f, -4f, 22f, 64f, 10f);
        Ink.Shape(c, foot, Palette.Wood);
        using var pillow = Shapes.Blob(new(-66f, -10f), new(-54f, -30f), new(-20f, -30f), new(-12f, -12f), new(-22f, 6f), new(-60f, 6f));
        Ink.Shape(c, pillow, SKColors.White, 3.5f, Palette.BubbleOutline);
        var quilt = SKColor.Parse("#8FB7F2");
        using var cover = Shapes.RoundRect(-30f, -20f, 106f, 62f, 20f);
        Ink.Shape(c, cover, quilt);
        foreach (var (x, y) in new[] { (0f, 0f), (36f, 16f), (58f, -4f) })
        {
            using var star = Shapes.SoftStar(x, y, 11f, 5f);
            Ink.Flat(c, star, SKColor.Parse("#FFF1A8"));
        }
        using var frame = Shapes.RoundRect(-80f, 36f, 166f, 18f, 8f);
        Ink.Shape(c, frame, Shade.Lighter(Palette.Wood, 0.1f));
        using var moon = new SKPath();
        moon.AddCircle(40f, -66f, 24f);
        using var bite = new SKPath();
        bite.AddCircle(52f, -74f, 20f);
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        Ink.Shape(c, crescent, SKColor.Parse("#FFD45C"));
    }

    /// <summary>Toys: the game room's ball beside a building block and the rattle.</summary>
    private static void DrawToys(SKCanvas c)
    {
        using var block = Shapes.RoundRect(14f, 0f, 66f, 66f, 14f);
        Ink.Shape(c, block, SKColor.Parse("#FF8A80"));
        using var spot = Shapes.Circle(47f, 33f, 14f);
        Ink.Flat(c, spot, SKColor.Parse("#FFD9D4"));
        c.Save();
        c.Translate(52f, -46f);
        c.RotateDegrees(28f);
        c.Scale(0.44f);
        GameroomToys.DrawRattle(c);
        c.Restore();
        c.Save();
        c.Translate(-34f, 18f);
        c.Scale(0.42f);
        GameroomToys.DrawBall(c);
        c.Restore();
    }

    /// <summary>A game pad: a rounded body with a cross on the left and four coloured buttons on the right.</summary>
    private static void DrawGamePad(SKCanvas c)
    {
        var body = SKColor.Parse("#6C7BF2");
        using var pad = Shapes.Blob(new(-90f, -30f), new(-40f, -42f), new(40f, -42f), new(90f, -30f), new(98f, 30f), new(70f, 52f), new(40f, 30f), new(-40f, 30f), new(-70f, 52f), new(-98f, 30f));
        Ink.DropShadow(c, pad, 6f, 6f);
        Ink.Shape(c, pad, body);
        using var cross = new SKPath();
        cross.AddRoundRect(new SKRect(-66f, -8f, -26f, 8f), 5f, 5f);
        cross.AddRoundRect(new SKRect(-54f, -20f, -38f, 20f), 5f, 5f);
        using var plus = cross.Simplify();
        Ink.Flat(c, plus, SKColors.White);
        SKColor[] colours = [SKColor.Parse("#FFD54A"), SKColor.Parse("#7FD8A6"), SKColor.Parse("#FF8A80"), SKColor.Parse("#72B7F5")];
        (float X, float Y)[] spots = [(46f, -18f), (64f, 0f), (46f, 18f), (28f, 0f)];
        for (var i = 0; i < spots.Length; i++)
        {
            using var button = Shapes.Circle(spots[i].X, spots[i].Y, 9f);
            Ink.Shape(c, button, colours[i], 2.5f);
        }
        Ink.Gloss(c, new SKRect(-70f, -38f, -10f, -22f), 0.5f);
    }
}
