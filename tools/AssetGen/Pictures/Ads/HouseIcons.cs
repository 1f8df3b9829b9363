using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Ads;

/// <summary>
/// App icons of the maker's other games, for the house ads: a rounded square in the game's colour
/// holding one bold emblem. Shown as small as 64 px, so each emblem is a single big object with
/// thick outlines and no fine detail.
/// </summary>
public static class HouseIcons
{
    private const int Size = 256;
    private const float Half = Size / 2f - 2f;
    private const float Corner = 58f;
    private const float Outline = 6f;

    private static readonly SKColor Yellow = SKColor.Parse("#FFD23F");
    private static readonly SKColor BeakOrange = SKColor.Parse("#FF8A1F");
    private static readonly SKColor EngineBlue = SKColor.Parse("#2F6FD6");
    private static readonly SKColor RoofRed = SKColor.Parse("#E8454A");
    private static readonly SKColor Iron = SKColor.Parse("#3A3D55");
    private static readonly SKColor Soil = SKColor.Parse("#8A5A34");
    private static readonly SKColor StemGreen = SKColor.Parse("#3E9A22");
    private static readonly SKColor PetalPink = SKColor.Parse("#FFB3C7");
    private static readonly SKColor Water = SKColor.Parse("#4AB3F4");
    private static readonly SKColor Rain = SKColor.Parse("#A9DBFF");

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return Icon("bubblebath", SKColor.Parse("#3FA9F5"), DrawDuckInBubbles);
        yield return Icon("traintown", SKColor.Parse("#F5A623"), DrawTrain);
        yield return Icon("stargarden", SKColor.Parse("#7ED321"), DrawSprout);
        yield return Icon("puddlejump", SKColor.Parse("#BD10E0"), DrawBootOverPuddle);
    }

    /// <summary>The tile, lighter at the top; the emblem is clipped to it so water and foam can run off the edge.</summary>
    private static PictureSpec Icon(string game, SKColor brand, Action<SKCanvas> emblem) =>
        new($"Ads/house/{game}-icon", Size, Size, new SKPoint(Size / 2f, Size / 2f), c =>
        {
            using var tile = Shapes.RoundRect(-Half, -Half, Half * 2f, Half * 2f, Corner);
            using (var paint = new SKPaint { IsAntialias = true })
            {
                paint.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0f, -Half), new SKPoint(0f, Half),
                    [Shade.Lighter(brand, 0.3f), brand, Shade.Darker(brand, 0.12f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
                c.DrawPath(tile, paint);
            }
            c.Save();
            c.ClipPath(tile, antialias: true);
            emblem(c);
            // A darker rim keeps the tile's shape where the emblem runs to the edge in white.
            Ink.Stroke(c, tile, Shade.Alpha(Shade.Darker(brand, 0.25f), 0.6f), 6f);
            c.Restore();
        });

    private static void Bold(SKCanvas c, SKPath path, SKColor fill) => Ink.Shape(c, path, fill, Outline);

    private static void Eye(SKCanvas c, float x, float y, float r)
    {
        using var eye = Shapes.Oval(x, y, r * 0.8f, r);
        Ink.Flat(c, eye, Palette.EyeDark);
        using var spark = Shapes.Circle(x - r * 0.25f, y - r * 0.4f, r * 0.32f);
        Ink.Flat(c, spark, SKColors.White);
    }

    private static void Bubble(SKCanvas c, float x, float y, float r)
    {
        using var bubble = Shapes.Circle(x, y, r);
        Ink.Flat(c, bubble, Shade.Alpha(SKColors.White, 0.3f), 4f, SKColors.White);
        Ink.Gloss(c, new SKRect(x - r * 0.7f, y - r * 0.7f, x, y - r * 0.1f), 0.8f);
    }

    private static void DrawDuckInBubbles(SKCanvas c)
    {
        Bubble(c, -78f, -62f, 20f);
        Bubble(c, -44f, -96f, 11f);
        Bubble(c, 84f, -88f, 15f);

        using var body = Shapes.Blob(new(-86f, -18f), new(-40f, 8f), new(40f, 4f), new(70f, 38f), new(30f, 82f), new(-50f, 80f), new(-80f, 40f));
        Bold(c, body, Yellow);
        using var wing = Shapes.Blob(new(-46f, 26f), new(4f, 24f), new(-10f, 54f), new(-40f, 52f));
        Ink.Shape(c, wing, Shade.Darker(Yellow, 0.08f), 5f);
        using var head = Shapes.Circle(30f, -34f, 42f);
        Bold(c, head, Yellow);
        using var beak = Shapes.Blob(new(60f, -34f), new(98f, -26f), new(92f, -12f), new(62f, -14f));
        Bold(c, beak, BeakOrange);
        Eye(c, 42f, -46f, 9f);
        using var cheek = Shapes.Oval(26f, -18f, 10f, 7f);
        Ink.Flat(c, cheek, Palette.Cheek);

        // Foam in front hides the duck's lower half, so it floats in the bath.
        using var foam = new SKPath();
        float[] xs = [-120f, -76f, -30f, 16f, 62f, 108f];
        for (var i = 0; i < xs.Length; i++) foam.AddCircle(xs[i], 86f + (i % 2) * 10f, 34f);
        foam.AddRect(new SKRect(-140f, 96f, 140f, 140f));
        using var foamOutline = foam.Simplify();
        Ink.Shape(c, foamOutline, SKColors.White, Outline, Palette.BubbleOutline);
        Bubble(c, 96f, 40f, 12f);
    }

    private static void DrawTrain(SKCanvas c)
    {
        using var puffs = new SKPath();
        puffs.AddCircle(62f, -70f, 17f);
        puffs.AddCircle(88f, -92f, 23f);
        puffs.AddCircle(120f, -110f, 20f);
        using var steam = puffs.Simplify();
        Ink.Shape(c, steam, SKColors.White, 5f, Shade.Lighter(Iron, 0.55f));

        using var rail = Shapes.RoundRect(-140f, 94f, 280f, 10f, 5f);
        Ink.Flat(c, rail, Shade.Darker(Soil, 0.2f));

        using var chimney = Shapes.Polygon(new(46f, -48f), new(78f, -48f), new(72f, 6f), new(52f, 6f));
        Bold(c, chimney, Iron);
        using var boiler = Shapes.RoundRect(-30f, -4f, 122f, 70f, 22f);
        Bold(c, boiler, EngineBlue);
        using var cab = Shapes.RoundRect(-96f, -46f, 80f, 112f, 14f);
        Bold(c, cab, EngineBlue);
        using var roof = Shapes.RoundRect(-108f, -66f, 104f, 26f, 12f);
        Bold(c, roof, RoofRed);
        using var window = Shapes.RoundRect(-78f, -28f, 44f, 38f, 10f);
        Ink.Shape(c, window, Palette.Glass, 5f, Shade.Outline(EngineBlue));
        using var lamp = Shapes.Circle(92f, 20f, 13f);
        Bold(c, lamp, Yellow);
        using var band = Shapes.RoundRect(-30f, 36f, 122f, 12f, 6f);
        Ink.Flat(c, band, RoofRed);

        (float X, float R)[] wheels = [(-62f, 24f), (14f, 20f), (62f, 20f)];
        foreach (var (x, r) in wheels)
        {
            using var wheel = Shapes.Circle(x, 90f - r, r);
            Bold(c, wheel, Iron);
            using var hub = Shapes.Circle(x, 90f - r, r * 0.35f);
            Ink.Flat(c, hub, Shade.Lighter(Iron, 0.6f));
        }
    }

    private static void DrawSprout(SKCanvas c)
    {
        (float X, float Y, float R)[] sparkles = [(-84f, -84f, 14f), (92f, -60f, 10f), (-98f, 10f, 9f)];
        foreach (var (x, y, r) in sparkles)
        {
            using var sparkle = Shapes.Star(x, y, r, r * 0.3f, 4);
            Ink.Flat(c, sparkle, Shade.Alpha(SKColors.White, 0.85f));
        }

        // Stems first, outline under the stroke, so leaves and flowers sit on top.
        using var main = Shapes.Curve(new(0f, 92f), new(-6f, 40f), new(0f, -40f));
        using var left = Shapes.Curve(new(-4f, 30f), new(-40f, 6f), new(-64f, -14f));
        using var right = Shapes.Curve(new(-2f, 10f), new(40f, -6f), new(64f, -26f));
        using var stems = new SKPath();
        foreach (var stem in new[] { main, left, right }) stems.AddPath(stem);
        Ink.Stroke(c, stems, Shade.Outline(StemGreen), 20f);
        Ink.Stroke(c, stems, StemGreen, 10f);

        using var leftLeaf = Shapes.Blob(new(-4f, 64f), new(-50f, 40f), new(-80f, 56f), new(-46f, 76f));
        Bold(c, leftLeaf, StemGreen);
        using var rightLeaf = Shapes.Blob(new(2f, 56f), new(48f, 28f), new(82f, 42f), new(48f, 68f));
        Bold(c, rightLeaf, StemGreen);

        using var mound = Shapes.Oval(0f, 126f, 120f, 40f);
        Bold(c, mound, Soil);

        StarFlower(c, 0f, -52f, 46f, Yellow);
        StarFlower(c, -66f, -18f, 28f, PetalPink);
        StarFlower(c, 66f, -30f, 28f, SKColors.White);
    }

    private static void StarFlower(SKCanvas c, float x, float y, float r, SKColor petals)
    {
        using var star = Shapes.SoftStar(x, y, r, r * 0.56f);
        Bold(c, star, petals);
        using var heart = Shapes.Circle(x, y + r * 0.05f, r * 0.28f);
        Ink.Flat(c, heart, BeakOrange);
    }

    private static void DrawBootOverPuddle(SKCanvas c)
    {
        (float X, float Y)[] drops = [(-92f, -92f), (-40f, -108f), (90f, -100f), (104f, -30f), (-104f, -20f)];
        foreach (var (x, y) in drops) Drop(c, x, y, 9f, Rain);

        using var puddle = Shapes.Oval(0f, 98f, 112f, 30f);
        Bold(c, puddle, Water);
        using var ripple = new SKPath();
        ripple.AddOval(new SKRect(-56f, 88f, 56f, 108f));
        Ink.Stroke(c, ripple, Shade.Lighter(Water, 0.5f), 5f);
        Drop(c, -86f, 60f, 8f, Water);
        Drop(c, 92f, 56f, 8f, Water);

        c.Save();
        c.RotateDegrees(-12f, 0f, 0f);
        using var sharp = new SKPath();
        sharp.MoveTo(-44f, -90f);
        sharp.LineTo(16f, -90f);
        sharp.LineTo(16f, -6f);
        sharp.CubicTo(50f, -6f, 74f, 6f, 74f, 30f);
        sharp.LineTo(-44f, 30f);
        sharp.Close();
        using var boot = Shapes.Rounded(sharp, 16f);
        Bold(c, boot, Yellow);
        using var sole = Shapes.RoundRect(-48f, 26f, 126f, 18f, 9f);
        Bold(c, sole, Iron);
        using var cuff = Shapes.RoundRect(-52f, -100f, 76f, 22f, 10f);
        Bold(c, cuff, BeakOrange);
        Ink.Gloss(c, new SKRect(-36f, -72f, -14f, 10f), 0.7f);
        c.Restore();
    }

    /// <summary>A raindrop: a round bottom pulled up into a point.</summary>
    private static void Drop(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var drop = new SKPath();
        drop.MoveTo(x, y - r * 2.2f);
        drop.CubicTo(x + r * 0.6f, y - r, x + r, y - r * 0.4f, x + r, y);
        drop.ArcTo(new SKRect(x - r, y - r, x + r, y + r), 0f, 180f, false);
        drop.CubicTo(x - r, y - r * 0.4f, x - r * 0.6f, y - r, x, y - r * 2.2f);
        drop.Close();
        Ink.Flat(c, drop, colour, 3f, SKColors.White);
    }
}
