using Playroom.AssetGen.Pictures.Kitchen;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Menu;

/// <summary>
/// The menu's pictures: the background — a sunny sky with a soft rainbow arching over where the
/// play button stands, clouds, rolling hills with flowers and the little house of the start scene
/// far away — and the grown-ups' button, a small rounded slate square with a white cog: quiet
/// colours and a square shape, unlike the children's round bright buttons.
/// </summary>
public static class MenuScreen
{
    private const int SiteSize = 180;

    private static readonly SKColor Slate = SKColor.Parse("#6B7A99");
    private static readonly SKColor[] Rainbow =
    [
        SKColor.Parse("#FF8A80"), SKColor.Parse("#FFC078"), SKColor.Parse("#FFE480"),
        SKColor.Parse("#A8E6A0"), SKColor.Parse("#8FD0FF"), SKColor.Parse("#C3A8F0"),
    ];
    private static readonly SKColor[] Petals = [SKColor.Parse("#FFFFFF"), SKColor.Parse("#FFB3C7"), SKColor.Parse("#FFE480"), SKColor.Parse("#C3A8F0")];

    public static IEnumerable<PictureSpec> Pictures()
    {
        const int w = KitchenRoom.BackgroundWidth, h = KitchenRoom.BackgroundHeight;
        yield return new PictureSpec("menu/background", w, h, new SKPoint(w / 2f, h / 2f), c => DrawBackground(c, w / 2f, h / 2f));
        yield return new PictureSpec("menu/site", SiteSize, SiteSize, new SKPoint(SiteSize / 2f, SiteSize / 2f - 4f), DrawSite);
    }

    private static void DrawBackground(SKCanvas c, float w, float h)
    {
        Scenery.Sky(c, new SKRect(-w, -h, w, h), SKColor.Parse("#74C2FF"), SKColor.Parse("#E2F4FF"));
        Sun(c, 560f, -470f);
        DrawRainbow(c, 300f, 560f, 940f);
        Scenery.Cloud(c, -920f, -400f, 380f);
        Scenery.Cloud(c, -230f, -540f, 250f);
        Scenery.Cloud(c, 1180f, -260f, 300f);
        Scenery.Cloud(c, 180f, -250f, 180f);
        Scenery.Hill(c, w * 2f, 250f, 70f, 0.3f, h, SKColor.Parse("#B4E39A"));
        House(c, 760f, 330f);
        Scenery.Hill(c, w * 2f, 410f, 55f, 2.2f, h, SKColor.Parse("#94D47C"));
        Scenery.Hill(c, w * 2f, 545f, 30f, 4.1f, h, SKColor.Parse("#7CC768"), 4f);
        // Flowers scattered over the front hill: an even row, jittered by a sine so no two stand alike.
        const int flowers = 26;
        for (var i = 0; i < flowers; i++)
        {
            var jitter = MathF.Sin(i * 2.7f);
            var x = -w + 60f + i * (w * 2f - 120f) / (flowers - 1) + jitter * 30f;
            Flower(c, x, 650f + MathF.Sin(i * 1.3f) * 50f, 18f + jitter * 4f, Petals[i % Petals.Length]);
        }
    }

    private static void Sun(SKCanvas c, float x, float y)
    {
        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), 360f,
                [Shade.Alpha(SKColor.Parse("#FFF3B0"), 0.85f), Shade.Alpha(SKColor.Parse("#FFF3B0"), 0f)], SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, 360f, glow);
        }
        using var sun = Shapes.Circle(x, y, 120f);
        Ink.Shape(c, sun, SKColor.Parse("#FFD45C"));
    }

    /// <summary>Soft pastel bands, a little see-through so the sky shows, from the outer red inward.</summary>
    private static void DrawRainbow(SKCanvas c, float x, float y, float outer)
    {
        const float band = 40f;
        for (var i = 0; i < Rainbow.Length; i++)
        {
            using var arc = new SKPath();
            var r = outer - band * (i + 0.5f);
            arc.AddArc(new SKRect(x - r, y - r, x + r, y + r), 180f, 180f);
            Ink.Stroke(c, arc, Shade.Alpha(Rainbow[i], 0.75f), band + 1f);
        }
    }

    /// <summary>The start scene's little house, small on the far hill: walls, a red roof, a round window and a door.</summary>
    private static void House(SKCanvas c, float x, float ground)
    {
        using var walls = Shapes.RoundRect(x - 70f, ground - 100f, 140f, 110f, 10f);
        Ink.Shape(c, walls, SKColor.Parse("#FFF3DC"));
        using var gable = Shapes.Polygon(new(x - 92f, ground - 92f), new(x, ground - 170f), new(x + 92f, ground - 92f));
        using var roof = Shapes.Rounded(gable, 12f);
        Ink.Shape(c, roof, SKColor.Parse("#F0665A"));
        using var window = Shapes.Circle(x - 28f, ground - 56f, 18f);
        Ink.Shape(c, window, Palette.Glass, 3f);
        using var door = Shapes.RoundRect(x + 12f, ground - 64f, 36f, 64f, 14f);
        Ink.Shape(c, door, Palette.Wood, 3f);
    }

    private static void Flower(SKCanvas c, float x, float y, float r, SKColor petals)
    {
        using var stem = new SKPath();
        stem.MoveTo(x, y);
        stem.LineTo(x, y + r * 2.4f);
        Ink.Stroke(c, stem, SKColor.Parse("#4FA83A"), r * 0.35f);
        using var flower = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            var p = Shapes.OnCircle(x, y, r * 0.75f, i * 72f - 90f);
            flower.AddCircle(p.X, p.Y, r * 0.55f);
        }
        using var outline = flower.Simplify();
        Ink.Shape(c, outline, petals, 3f);
        using var heart = Shapes.Circle(x, y, r * 0.42f);
        Ink.Flat(c, heart, SKColor.Parse("#FFB340"));
    }

    /// <summary>A rounded slate square with a lighter rim, a soft shadow and a white cog.</summary>
    private static void DrawSite(SKCanvas c)
    {
        const float half = 66f;
        using var tile = Shapes.RoundRect(-half, -half, half * 2f, half * 2f, 34f);
        Ink.DropShadow(c, tile, 7f, 6f);
        Ink.Shape(c, tile, Shade.Lighter(Slate, 0.4f));
        using var face = Shapes.RoundRect(-half + 10f, -half + 10f, half * 2f - 20f, half * 2f - 20f, 26f);
        Ink.Shape(c, face, Slate, 3f);
        Ink.Gloss(c, new SKRect(-44f, -50f, 4f, -20f), 0.35f);
        using var cog = Cog(0f, 0f, 38f, 27f, 8);
        using var hole = Shapes.Circle(0f, 0f, 12f);
        using var ring = cog.Op(hole, SKPathOp.Difference);
        Ink.Flat(c, ring, SKColors.White);
    }

    /// <summary>A cog wheel: a disc with square-ish teeth around it.</summary>
    private static SKPath Cog(float x, float y, float outer, float inner, int teeth)
    {
        using var wheel = Shapes.Circle(x, y, inner);
        var result = new SKPath(wheel);
        for (var i = 0; i < teeth; i++)
        {
            using var tooth = Shapes.RoundRect(-7f, -outer, 14f, outer - inner + 4f, 3f);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 360f / teeth));
            tooth.Offset(x, y);
            using var joined = result.Op(tooth, SKPathOp.Union);
            result.Dispose();
            result = new SKPath(joined);
        }
        return result;
    }
}
