using Playroom.AssetGen.Pictures.Kitchen;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Bathroom;

/// <summary>
/// The bathroom's room: aqua tiles with a lighter band, a white tiled floor with a round bath mat, a
/// little window with a sky, a towel on its hook; and the white bath with its blue rim in two pieces,
/// the back (behind the character) and the front (before it, and before the water and the duck).
/// Sizes are in picture pixels, 720 to a world unit, each picture centred where the scene puts it.
/// </summary>
public static class BathroomRoom
{
    public const string Folder = "bathroom/";
    public const float Unit = 720f;

    public static readonly SKColor Tile = SKColor.Parse("#9ED9E6");
    public static readonly SKColor TubWhite = SKColor.Parse("#FFFFFF");
    public static readonly SKColor TubRim = SKColor.Parse("#5AA9D6");
    public static readonly SKColor WaterBlue = SKColor.Parse("#8FD3F2");
    private static readonly SKColor TubInside = SKColor.Parse("#E3F3FA");
    private static readonly SKColor FloorTile = SKColor.Parse("#F2FAFC");
    private static readonly SKColor Mat = SKColor.Parse("#FFB3C7");
    private static readonly SKColor Towel = SKColor.Parse("#FFD54A");
    private static readonly SKColor Gold = SKColor.Parse("#FFC94D");

    /// <summary>The bath's opening: an ellipse about the middle of the rim, seen from a little above.</summary>
    private const float RimRx = 1.0f * Unit, RimRy = 0.12f * Unit, RimBand = 0.045f * Unit;

    public static IEnumerable<PictureSpec> Pictures()
    {
        const int w = KitchenRoom.BackgroundWidth, h = KitchenRoom.BackgroundHeight;
        yield return new PictureSpec(Folder + "background", w, h, new SKPoint(w / 2f, h / 2f), DrawBackground);
        yield return Centred("bath_back", 2.08f, 0.32f, DrawBathBack);
        yield return Centred("bath_front", 2.08f, 0.6f, DrawBathFront);
        yield return Centred("water", 1.9f, 0.35f, DrawWater);
    }

    /// <summary>A picture <paramref name="width"/> × <paramref name="height"/> world units, drawn about its middle.</summary>
    public static PictureSpec Centred(string name, float width, float height, Action<SKCanvas> draw)
    {
        var (pw, ph) = ((int)MathF.Round(width * Unit), (int)MathF.Round(height * Unit));
        return new PictureSpec(Folder + name, pw, ph, new SKPoint(pw / 2f, ph / 2f), draw);
    }

    private static void DrawBackground(SKCanvas c)
    {
        const float w = KitchenRoom.BackgroundWidth / 2f, h = KitchenRoom.BackgroundHeight / 2f;
        const float floorTop = 0.78f * Unit, tile = 120f;
        using var wall = new SKPath();
        wall.AddRect(new SKRect(-w, -h, w, floorTop));
        Ink.Shape(c, wall, Tile, 0f);
        using (var band = Shapes.RoundRect(-w - 10f, -0.05f * Unit, 2f * w + 20f, 0.1f * Unit, 8f))
            Ink.Flat(c, band, Shade.Lighter(Tile, 0.45f));
        using (var grout = new SKPaint { IsAntialias = true, Color = Shade.Lighter(Tile, 0.5f), StrokeWidth = 5f, Style = SKPaintStyle.Stroke })
        {
            for (var x = -w; x <= w; x += tile) c.DrawLine(x, -h, x, floorTop, grout);
            for (var y = floorTop; y >= -h; y -= tile) c.DrawLine(-w, y, w, y, grout);
        }
        DrawWindow(c, 0.95f * Unit, -0.5f * Unit);
        DrawTowel(c, 1.78f * Unit, -0.32f * Unit);
        using var floor = new SKPath();
        floor.AddRect(new SKRect(-w, floorTop, w, h));
        Ink.Shape(c, floor, FloorTile, 0f);
        using (var seams = new SKPaint { IsAntialias = true, Color = Shade.Darker(FloorTile, 0.08f), StrokeWidth = 4f, Style = SKPaintStyle.Stroke })
        {
            for (var x = -w; x <= w; x += 160f) c.DrawLine(x, floorTop, x * 1.15f, h, seams);
            c.DrawLine(-w, floorTop + 70f, w, floorTop + 70f, seams);
        }
        using var skirting = Shapes.RoundRect(-w - 20f, floorTop - 16f, 2f * w + 40f, 26f, 12f);
        Ink.Shape(c, skirting, Shade.Darker(Tile, 0.15f));
        using var mat = Shapes.Oval(0f, floorTop + 100f, 1.25f * Unit, 0.08f * Unit);
        Ink.Shape(c, mat, Mat, 4f);
        using var matInner = Shapes.Oval(0f, floorTop + 100f, 1.12f * Unit, 0.055f * Unit);
        Ink.Stroke(c, matInner, Shade.Lighter(Mat, 0.5f), 8f);
    }

    private static void DrawWindow(SKCanvas c, float cx, float cy)
    {
        using var frame = Shapes.RoundRect(cx - 190f, cy - 150f, 380f, 300f, 60f);
        Ink.DropShadow(c, frame, 10f, 12f);
        Ink.Shape(c, frame, SKColors.White);
        using var glass = Shapes.RoundRect(cx - 160f, cy - 120f, 320f, 240f, 40f);
        Ink.Shape(c, glass, Palette.Sky, 3f);
        c.Save();
        c.ClipPath(glass, antialias: true);
        using var hill = Shapes.Oval(cx + 40f, cy + 150f, 260f, 90f);
        Ink.Shape(c, hill, Palette.Grass, 0f);
        using var cloud = Shapes.Blob(new(cx - 110f, cy - 30f), new(cx - 70f, cy - 70f), new(cx - 10f, cy - 75f), new(cx + 30f, cy - 45f), new(cx + 10f, cy - 15f), new(cx - 90f, cy - 10f));
        Ink.Shape(c, cloud, SKColors.White, 3f, Shade.Lighter(Palette.BubbleOutline, 0.3f));
        c.Restore();
        using var bar = Shapes.RoundRect(cx - 8f, cy - 120f, 16f, 240f, 8f);
        Ink.Flat(c, bar, SKColors.White);
    }

    private static void DrawTowel(SKCanvas c, float cx, float top)
    {
        using var hook = Shapes.Circle(cx, top, 18f);
        Ink.Shape(c, hook, Gold);
        using var towel = Shapes.Blob(new(cx - 120f, top + 20f), new(cx, top + 8f), new(cx + 120f, top + 20f), new(cx + 130f, top + 300f), new(cx, top + 320f), new(cx - 130f, top + 300f));
        Ink.DropShadow(c, towel, 10f, 12f);
        Ink.Shape(c, towel, Towel);
        for (var i = 0; i < 2; i++)
        {
            var y = top + 230f + i * 34f;
            Ink.Stroke(c, Shapes.Curve(new(cx - 122f, y), new(cx, y + 8f), new(cx + 122f, y)), Shade.Lighter(Towel, 0.55f), 12f);
        }
    }

    /// <summary>The bath's far half: the rim behind the character and the inside of the tub down to the water.</summary>
    private static void DrawBathBack(SKCanvas c)
    {
        using var outer = Shapes.Oval(0f, 0f, RimRx, RimRy);
        Ink.Shape(c, outer, TubWhite, Ink.OutlineWidth, Shade.Outline(TubRim));
        using var inner = Shapes.Oval(0f, 0f, RimRx - RimBand, RimRy - RimBand * 0.6f);
        Ink.Shape(c, inner, TubInside, 3f, Shade.Lighter(TubRim, 0.2f));
        using var stripe = Shapes.Oval(0f, 0f, RimRx - RimBand * 0.45f, RimRy - RimBand * 0.28f);
        c.Save();
        c.ClipRect(new SKRect(-RimRx - 10f, -RimRy - 10f, RimRx + 10f, 0f));
        Ink.Stroke(c, stripe, TubRim, 12f);
        c.Restore();
    }

    /// <summary>The near half of the rim and the tub's outer wall, on two golden feet.</summary>
    private static void DrawBathFront(SKCanvas c)
    {
        // The picture's middle lies 0.275 world units below the rim's middle.
        var rim = -0.275f * Unit;
        var bottom = 0.2f * Unit;
        foreach (var x in new[] { -0.78f * Unit, 0.78f * Unit })
        {
            using var foot = Shapes.Blob(new(x - 40f, bottom - 20f), new(x + 40f, bottom - 20f), new(x + 30f, bottom + 50f), new(x + 55f, bottom + 75f), new(x - 55f, bottom + 75f), new(x - 30f, bottom + 50f));
            Ink.Shape(c, foot, Gold);
        }
        using var wall = new SKPath();
        wall.MoveTo(-RimRx, rim);
        wall.CubicTo(-RimRx + 10f, bottom - 40f, -RimRx + 120f, bottom, -RimRx + 260f, bottom);
        wall.LineTo(RimRx - 260f, bottom);
        wall.CubicTo(RimRx - 120f, bottom, RimRx - 10f, bottom - 40f, RimRx, rim);
        wall.ArcTo(new SKRect(-RimRx, rim - RimRy, RimRx, rim + RimRy), 0f, 180f, false);
        wall.Close();
        Ink.DropShadow(c, wall, 14f, 16f);
        Ink.Shape(c, wall, TubWhite, Ink.OutlineWidth, Shade.Outline(TubRim));
        // The near half of the rim: a band in front of the water, with the blue stripe along it.
        using var band = new SKPath();
        band.AddOval(new SKRect(-RimRx, rim - RimRy, RimRx, rim + RimRy));
        band.AddOval(new SKRect(-RimRx + RimBand, rim - RimRy + RimBand * 0.6f, RimRx - RimBand, rim + RimRy - RimBand * 0.6f));
        band.FillType = SKPathFillType.EvenOdd;
        c.Save();
        c.ClipRect(new SKRect(-RimRx - 10f, rim, RimRx + 10f, rim + RimRy + 10f));
        Ink.Flat(c, band, TubWhite, 3f, Shade.Outline(TubRim));
        using var stripe = Shapes.Oval(0f, rim, RimRx - RimBand * 0.45f, RimRy - RimBand * 0.28f);
        Ink.Stroke(c, stripe, TubRim, 12f);
        c.Restore();
        using var lowStripe = Shapes.Curve(new(-RimRx + 40f, rim + 130f), new(0f, rim + 175f), new(RimRx - 40f, rim + 130f));
        Ink.Stroke(c, lowStripe, Shade.Lighter(TubRim, 0.35f), 14f);
        Ink.Gloss(c, new SKRect(-RimRx + 80f, rim + 40f, -RimRx + 360f, rim + 120f), 0.6f);
    }

    /// <summary>The water's surface inside the rim with ripples and a few glints, and the water below it hidden by the tub.</summary>
    private static void DrawWater(SKCanvas c)
    {
        // The surface's middle lies 0.075 world units above the picture's middle.
        var surface = -0.075f * Unit;
        const float rx = 0.93f * Unit, ry = 0.08f * Unit;
        using var body = new SKPath();
        body.AddRect(new SKRect(-rx + 30f, surface, rx - 30f, 0.175f * Unit));
        Ink.Flat(c, body, Shade.Alpha(WaterBlue, 0.9f));
        using var top = Shapes.Oval(0f, surface, rx, ry);
        Ink.Shape(c, top, Shade.Alpha(WaterBlue, 0.88f), 4f, Shade.Alpha(Shade.Darker(WaterBlue, 0.2f), 0.9f));
        for (var i = 0; i < 3; i++)
        {
            var ripple = Shapes.Oval(0f, surface + 6f, rx * (0.35f + i * 0.2f), ry * (0.3f + i * 0.2f));
            Ink.Stroke(c, ripple, Shade.Alpha(SKColors.White, 0.45f - i * 0.1f), 5f);
            ripple.Dispose();
        }
        foreach (var (x, y) in new[] { (-420f, -10f), (380f, 8f), (120f, -26f), (-150f, 24f) })
        {
            using var suds = Shapes.Blob(new(x - 40f, surface + y), new(x - 10f, surface + y - 18f), new(x + 30f, surface + y - 14f), new(x + 46f, surface + y + 4f), new(x, surface + y + 14f));
            Ink.Shape(c, suds, SKColors.White, 2.5f, Shade.Lighter(TubRim, 0.3f));
        }
    }
}
