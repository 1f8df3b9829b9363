using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;
using static Playroom.AssetGen.Pictures.Bathroom.BathroomRoom;

namespace Playroom.AssetGen.Pictures.Bathroom;

/// <summary>
/// The bathroom's toys and fittings, big and bright: the rubber duck (looking left), the water pistol
/// (barrel to the right), the toy ship, the sponge and its wire basket on the wall, the shelf, the
/// shower head on its pipe, the tap and the water pouring from the shower.
/// </summary>
public static class BathroomToys
{
    private static readonly SKColor DuckYellow = SKColor.Parse("#FFD23F");
    private static readonly SKColor Beak = SKColor.Parse("#FF8A3D");
    private static readonly SKColor PistolGreen = SKColor.Parse("#4CC46A");
    private static readonly SKColor PistolOrange = SKColor.Parse("#FFA033");
    private static readonly SKColor Hull = SKColor.Parse("#F2545B");
    private static readonly SKColor Cabin = SKColor.Parse("#FFF6E3");
    private static readonly SKColor Funnel = SKColor.Parse("#4A9BF0");
    private static readonly SKColor Sponge = SKColor.Parse("#FFE066");
    private static readonly SKColor Chrome = SKColor.Parse("#C9D6E3");
    private static readonly SKColor ShelfWhite = SKColor.Parse("#FFFDF8");
    private static readonly SKColor TapRed = SKColor.Parse("#FF6B6B");

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return Pivoted("duck", 0.34f, 0.3f, 0.5f, 0.75f, DrawDuck);
        yield return Centred("pistol", 0.32f, 0.2f, DrawPistol);
        yield return Centred("ship", 0.34f, 0.24f, DrawShip);
        yield return Centred("sponge", 0.27f, 0.18f, c => DrawSponge(c, 0f, 0f));
        yield return Centred("sponge_holder_full", 0.36f, 0.24f, c => DrawHolder(c, true));
        yield return Centred("sponge_holder_free", 0.36f, 0.24f, c => DrawHolder(c, false));
        yield return Centred("shelf", 0.64f, 0.1f, DrawShelf);
        yield return Pivoted("shower_head", 0.4f, 0.36f, 0.5f, 0.7f, DrawShowerHead);
        yield return Centred("shower_tap", 0.27f, 0.27f, DrawTap);
        for (var i = 0; i < 3; i++)
        {
            var frame = i;
            yield return Pivoted($"shower_water_{i}", 0.34f, 0.46f, 0.5f, 0f, c => DrawStream(c, frame));
        }
    }

    /// <summary>A picture whose pivot lies at the fractions (<paramref name="px"/>, <paramref name="py"/>) from its top-left corner.</summary>
    private static PictureSpec Pivoted(string name, float width, float height, float px, float py, Action<SKCanvas> draw)
    {
        var (pw, ph) = ((int)MathF.Round(width * Unit), (int)MathF.Round(height * Unit));
        return new PictureSpec(Folder + name, pw, ph, new SKPoint(pw * px, ph * py), draw);
    }

    /// <summary>A rubber duck floating, the waterline at the pivot: a round body, a head with a big eye, an orange beak to the left.</summary>
    private static void DrawDuck(SKCanvas c)
    {
        c.Scale(0.8f);
        using var body = Shapes.Blob(new(-95f, -40f), new(-20f, -70f), new(80f, -90f), new(115f, -40f), new(100f, 20f), new(20f, 40f), new(-80f, 30f));
        Ink.Shape(c, body, DuckYellow);
        using var wing = Shapes.Blob(new(-5f, -40f), new(45f, -55f), new(75f, -30f), new(40f, -5f), new(0f, -15f));
        Ink.Shape(c, wing, Shade.Darker(DuckYellow, 0.06f), 3f);
        using var head = Shapes.Circle(-45f, -125f, 62f);
        Ink.Shape(c, head, DuckYellow);
        using var beak = Shapes.Blob(new(-100f, -125f), new(-150f, -118f), new(-158f, -100f), new(-130f, -92f), new(-95f, -100f));
        Ink.Shape(c, beak, Beak);
        using var eye = Shapes.Oval(-60f, -140f, 14f, 17f);
        Ink.Flat(c, eye, Palette.EyeDark);
        using var shine = Shapes.Circle(-64f, -146f, 5f);
        Ink.Flat(c, shine, SKColors.White);
        using var cheek = Shapes.Oval(-30f, -105f, 16f, 10f);
        Ink.Flat(c, cheek, Palette.Cheek);
        Ink.Gloss(c, new SKRect(-85f, -175f, -35f, -145f), 0.7f);
        using var ripple = Shapes.Oval(0f, 20f, 125f, 16f);
        Ink.Stroke(c, ripple, Shade.Alpha(SKColors.White, 0.8f), 6f);
    }

    /// <summary>A chunky water pistol: a green body and grip, an orange tank on top and an orange nozzle pointing right.</summary>
    private static void DrawPistol(SKCanvas c)
    {
        using var grip = Shapes.RoundRect(-80f, -5f, 54f, 70f, 20f);
        Ink.Shape(c, grip, PistolGreen);
        using var body = Shapes.RoundRect(-100f, -40f, 190f, 56f, 26f);
        Ink.Shape(c, body, PistolGreen);
        using var nozzle = Shapes.RoundRect(80f, -28f, 34f, 30f, 10f);
        Ink.Shape(c, nozzle, PistolOrange);
        using var tank = Shapes.RoundRect(-60f, -68f, 100f, 36f, 18f);
        Ink.Shape(c, tank, PistolOrange);
        using var trigger = Shapes.RoundRect(-22f, 12f, 16f, 30f, 8f);
        Ink.Shape(c, trigger, PistolOrange, 3f);
        using var water = Shapes.RoundRect(-48f, -62f, 40f, 22f, 10f);
        Ink.Flat(c, water, Shade.Alpha(WaterBlue, 0.9f));
        Ink.Gloss(c, new SKRect(-90f, -38f, -20f, -20f), 0.6f);
    }

    /// <summary>A toy steamer: a red hull with portholes, a cream cabin and a blue funnel with a white band.</summary>
    private static void DrawShip(SKCanvas c)
    {
        using var funnel = Shapes.RoundRect(20f, -80f, 40f, 60f, 10f);
        Ink.Shape(c, funnel, Funnel);
        using var band = Shapes.RoundRect(20f, -62f, 40f, 12f, 4f);
        Ink.Flat(c, band, SKColors.White);
        using var cabin = Shapes.RoundRect(-60f, -45f, 110f, 50f, 14f);
        Ink.Shape(c, cabin, Cabin);
        for (var i = 0; i < 2; i++)
        {
            using var window = Shapes.RoundRect(-45f + i * 45f, -32f, 26f, 22f, 6f);
            Ink.Flat(c, window, Funnel);
        }
        using var hull = new SKPath();
        hull.MoveTo(-118f, 0f);
        hull.LineTo(118f, 0f);
        hull.QuadTo(100f, 62f, 60f, 70f);
        hull.LineTo(-70f, 70f);
        hull.QuadTo(-105f, 55f, -118f, 0f);
        hull.Close();
        Ink.Shape(c, hull, Hull);
        for (var i = 0; i < 3; i++)
        {
            using var porthole = Shapes.Circle(-55f + i * 55f, 30f, 11f);
            Ink.Shape(c, porthole, SKColors.White, 3f, Shade.Outline(Hull));
        }
        using var deck = Shapes.RoundRect(-120f, -6f, 240f, 12f, 6f);
        Ink.Flat(c, deck, SKColors.White);
        Ink.Gloss(c, new SKRect(-100f, 8f, -40f, 28f), 0.5f);
    }

    /// <summary>A yellow bath sponge with soft corners and holes.</summary>
    private static void DrawSponge(SKCanvas c, float cx, float cy)
    {
        using var sponge = Shapes.Blob(new(cx - 90f, cy - 45f), new(cx, cy - 55f), new(cx + 90f, cy - 45f), new(cx + 95f, cy + 40f), new(cx, cy + 55f), new(cx - 95f, cy + 40f));
        Ink.Shape(c, sponge, Sponge);
        foreach (var (x, y, r) in new[] { (-50f, -15f, 10f), (-10f, 20f, 8f), (35f, -20f, 11f), (60f, 20f, 7f), (-60f, 25f, 6f), (10f, -30f, 6f) })
        {
            using var hole = Shapes.Circle(cx + x, cy + y, r);
            Ink.Flat(c, hole, Shade.Darker(Sponge, 0.15f));
        }
        Ink.Gloss(c, new SKRect(cx - 80f, cy - 45f, cx - 20f, cy - 25f), 0.6f);
    }

    /// <summary>A wire basket on the wall; full, it is heaped with suds where the sponge rests.</summary>
    private static void DrawHolder(SKCanvas c, bool full)
    {
        using var back = Shapes.RoundRect(-120f, -30f, 240f, 110f, 30f);
        Ink.DropShadow(c, back, 8f, 10f);
        Ink.Shape(c, back, Shade.Lighter(Chrome, 0.3f), 4f, Shade.Outline(Chrome));
        if (full)
        {
            foreach (var (x, y, r) in new[] { (-95f, -25f, 20f), (-60f, -40f, 24f), (70f, -38f, 22f), (100f, -22f, 18f), (-20f, -52f, 16f) })
            {
                using var suds = Shapes.Circle(x, y, r);
                Ink.Shape(c, suds, SKColors.White, 2.5f, Shade.Lighter(TubRim, 0.3f));
            }
        }
        using var wires = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            var x = -90f + i * 45f;
            wires.MoveTo(x, -20f);
            wires.LineTo(x, 70f);
        }
        Ink.Stroke(c, wires, Shade.Darker(Chrome, 0.2f), 7f);
        using var rim = Shapes.RoundRect(-126f, -34f, 252f, 18f, 9f);
        Ink.Shape(c, rim, Chrome);
        using var screw = Shapes.Circle(0f, 60f, 8f);
        Ink.Flat(c, screw, Shade.Darker(Chrome, 0.3f));
    }

    private static void DrawShelf(SKCanvas c)
    {
        using var plank = Shapes.RoundRect(-224f, -30f, 448f, 30f, 14f);
        Ink.DropShadow(c, plank, 10f, 10f);
        Ink.Shape(c, plank, ShelfWhite, Ink.OutlineWidth, Shade.Outline(TubRim));
        foreach (var x in new[] { -160f, 160f })
        {
            using var bracket = Shapes.Polygon(new(x - 14f, 0f), new(x + 14f, 0f), new(x, 34f));
            using var soft = Shapes.Rounded(bracket, 6f);
            Ink.Shape(c, soft, Chrome);
        }
    }

    /// <summary>The shower: a chrome pipe from the ceiling bending into a round head whose face is dotted with holes.</summary>
    private static void DrawShowerHead(SKCanvas c)
    {
        using var pipe = Shapes.RoundRect(-14f, -172f, 28f, 132f, 12f);
        Ink.Shape(c, pipe, Chrome);
        using var rose = Shapes.RoundRect(-36f, -180f, 72f, 20f, 10f);
        Ink.Shape(c, rose, Chrome);
        using var head = new SKPath();
        head.MoveTo(-120f, 40f);
        head.QuadTo(-110f, -40f, 0f, -48f);
        head.QuadTo(110f, -40f, 120f, 40f);
        head.Close();
        Ink.Shape(c, head, Chrome);
        using var face = Shapes.Oval(0f, 40f, 120f, 22f);
        Ink.Shape(c, face, Shade.Lighter(Chrome, 0.4f));
        for (var i = -3; i <= 3; i++)
        {
            using var hole = Shapes.Circle(i * 30f, 40f + (i % 2 == 0 ? -6f : 6f), 5f);
            Ink.Flat(c, hole, Shade.Darker(Chrome, 0.35f));
        }
        Ink.Gloss(c, new SKRect(-90f, -30f, -20f, 0f), 0.7f);
    }

    /// <summary>The tap: a chrome disc on the wall with a red lever; at rest the lever points up.</summary>
    private static void DrawTap(SKCanvas c)
    {
        using var plate = Shapes.Circle(0f, 0f, 88f);
        Ink.DropShadow(c, plate, 8f, 10f);
        Ink.Shape(c, plate, Chrome);
        using var lever = Shapes.RoundRect(-22f, -92f, 44f, 110f, 22f);
        Ink.Shape(c, lever, TapRed);
        using var hub = Shapes.Circle(0f, 0f, 34f);
        Ink.Shape(c, hub, Shade.Lighter(Chrome, 0.3f));
        using var drop = Shapes.Blob(new(0f, -16f), new(12f, 6f), new(0f, 16f), new(-12f, 6f));
        Ink.Flat(c, drop, WaterBlue);
        Ink.Gloss(c, new SKRect(-60f, -70f, -20f, -40f), 0.6f);
    }

    /// <summary>Streaks of water falling from the shower head; each frame moves the dashes down a third of their spacing.</summary>
    private static void DrawStream(SKCanvas c, int frame)
    {
        const float length = 0.46f * Unit, spacing = 60f;
        var colour = Shade.Alpha(Shade.Darker(WaterBlue, 0.12f), 0.85f);
        for (var lane = -3; lane <= 3; lane++)
        {
            var x = lane * 24f;
            var spread = lane * 0.05f;
            var shift = (frame * spacing / 3f + (lane & 1) * spacing / 2f) % spacing;
            for (var y = shift; y < length - 20f; y += spacing)
            {
                using var dash = Shapes.Curve(new(x + spread * y, y), new(x + spread * (y + 30f), y + 30f));
                Ink.Stroke(c, dash, colour, 12f);
            }
        }
    }
}
