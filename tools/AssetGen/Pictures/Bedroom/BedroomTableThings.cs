using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Bedroom;

/// <summary>
/// What stands on the bedside table, each on its own centre: the night light, a mushroom lamp with
/// a moon on its cap, glowing and switched off; the music box with its lid (pivot at the hinge, on
/// the left) apart, so it can swing open; and the note that floats out of the open box.
/// </summary>
public static class BedroomTableThings
{
    private const string Folder = BedroomFurniture.Folder;

    public const int LampWidth = 245, LampHeight = 360;
    public const int BoxWidth = 245, BoxHeight = 144;
    public const int LidWidth = 262, LidHeight = 56;

    private static readonly SKColor Cap = SKColor.Parse("#FF9EB8");
    private static readonly SKColor CapOff = SKColor.Parse("#8C93B8");
    private static readonly SKColor Glow = SKColor.Parse("#FFE680");
    private static readonly SKColor BoxPink = SKColor.Parse("#C58BF0");
    private static readonly SKColor Gold = SKColor.Parse("#FFC94D");

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec(Folder + "nightlight_on", LampWidth, LampHeight, new SKPoint(LampWidth / 2f, LampHeight / 2f), c => DrawLamp(c, true));
        yield return new PictureSpec(Folder + "nightlight_off", LampWidth, LampHeight, new SKPoint(LampWidth / 2f, LampHeight / 2f), c => DrawLamp(c, false));
        yield return new PictureSpec(Folder + "musicbox", BoxWidth, BoxHeight, new SKPoint(BoxWidth / 2f, BoxHeight / 2f), DrawBox);
        // The hinge: near the lid's left end, low on its edge (the game's pivot 0.04, 0.3 from the bottom-left).
        yield return new PictureSpec(Folder + "musicbox_lid", LidWidth, LidHeight, new SKPoint(LidWidth * 0.04f, LidHeight * 0.7f), DrawLid);
        yield return new PictureSpec(Folder + "note", 80, 80, new SKPoint(40f, 40f), DrawNote);
    }

    /// <summary>A mushroom lamp: a round cap with a moon and dots on a short stem; lit, the cap glows and a halo spreads round it.</summary>
    private static void DrawLamp(SKCanvas c, bool lit)
    {
        if (lit)
        {
            using var halo = new SKPaint { IsAntialias = true };
            halo.Shader = SKShader.CreateRadialGradient(new SKPoint(0f, -40f), 122f,
                [Shade.Alpha(Glow, 0.75f), Shade.Alpha(Glow, 0.3f), Shade.Alpha(Glow, 0f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(0f, -40f, 122f, halo);
        }
        using var foot = Shapes.Oval(0f, 160f, 80f, 18f);
        Ink.Shape(c, foot, Shade.Darker(SKColors.White, 0.06f), 3f, Palette.BubbleOutline);
        using var stem = Shapes.RoundRect(-38f, 20f, 76f, 142f, 30f);
        Ink.Shape(c, stem, lit ? SKColor.Parse("#FFF6D8") : SKColor.Parse("#E6E8F2"), 3.5f, Palette.BubbleOutline);
        var cap = lit ? Cap : CapOff;
        using var shade = new SKPath();
        shade.MoveTo(-104f, 40f);
        shade.CubicTo(-110f, -70f, -60f, -118f, 0f, -118f);
        shade.CubicTo(60f, -118f, 110f, -70f, 104f, 40f);
        shade.QuadTo(0f, 20f, -104f, 40f);
        shade.Close();
        Ink.Shape(c, shade, cap);
        foreach (var (x, y, r) in new[] { (-56f, -30f, 14f), (52f, -12f, 11f), (-20f, 10f, 9f) })
        {
            using var dot = Shapes.Circle(x, y, r);
            Ink.Flat(c, dot, Shade.Lighter(cap, 0.55f));
        }
        using var moon = Shapes.Circle(14f, -66f, 28f);
        using var bite = Shapes.Circle(28f, -78f, 24f);
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        Ink.Flat(c, crescent, lit ? SKColor.Parse("#FFF8C8") : Shade.Lighter(CapOff, 0.45f));
        if (lit) Ink.Gloss(c, new SKRect(-80f, -100f, -20f, -60f), 0.6f);
    }

    /// <summary>A little chest in violet with gold corners and a heart; its lid is a picture of its own.</summary>
    private static void DrawBox(SKCanvas c)
    {
        const float w = BoxWidth / 2f - 8f, h = BoxHeight / 2f - 8f;
        using var shadow = Shapes.Oval(0f, h, w * 0.9f, 10f);
        Ink.DropShadow(c, shadow, 0f, 6f);
        using var body = Shapes.RoundRect(-w, -h, w * 2f, h * 2f, 20f);
        Ink.Shape(c, body, BoxPink);
        using var band = Shapes.RoundRect(-w, -h + 8f, w * 2f, 22f, 10f);
        Ink.Flat(c, band, Shade.Lighter(BoxPink, 0.3f));
        using var heart = Shapes.Blob(new(0f, 4f), new(20f, -12f), new(34f, 6f), new(0f, 40f), new(-34f, 6f), new(-20f, -12f));
        Ink.Shape(c, heart, Gold, 3f);
        foreach (var x in new[] { -w + 14f, w - 14f })
        {
            using var corner = Shapes.Circle(x, h - 16f, 10f);
            Ink.Flat(c, corner, Gold);
        }
    }

    /// <summary>The lid: a rounded slab with a gold edge and a star, drawn from its hinge on the left.</summary>
    private static void DrawLid(SKCanvas c)
    {
        var left = -LidWidth * 0.04f + 4f;
        var top = -LidHeight * 0.7f + 4f;
        using var lid = Shapes.RoundRect(left, top, LidWidth - 8f, LidHeight - 8f, 18f);
        Ink.Shape(c, lid, Shade.Darker(BoxPink, 0.08f));
        using var edge = Shapes.RoundRect(left + 6f, top + LidHeight - 24f, LidWidth - 20f, 10f, 5f);
        Ink.Flat(c, edge, Gold);
        using var star = Shapes.SoftStar(left + (LidWidth - 8f) / 2f, top + 18f, 16f, 7f);
        Ink.Flat(c, star, Gold);
    }

    /// <summary>A quaver in gold with a dark outline.</summary>
    private static void DrawNote(SKCanvas c)
    {
        using var head = Shapes.Oval(-12f, 20f, 17f, 13f);
        Ink.Shape(c, head, Gold, 3f);
        using var stem = new SKPath();
        stem.MoveTo(3f, 18f);
        stem.LineTo(3f, -28f);
        stem.QuadTo(20f, -18f, 24f, -4f);
        Ink.Stroke(c, stem, Shade.Outline(Gold), 7f);
    }
}
