using Playroom.AssetGen.Pictures.Kitchen;
using Playroom.AssetGen.Pictures.Menu;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Runner;

/// <summary>
/// The runner's green hills in layers: a bright sky with a sun, soft clouds, pale far hills, near hills
/// with round trees and bushes, and the grassy ground with a sandy track. Each hill and ground tile meets
/// its edges at the same height with a level slope, so that tiles join in any order; outlines run along
/// the tops only, never down a seam. 720 pixels make a world unit. The sky is a soft background, its
/// sun a picture of its own that the game places at <see cref="SunCentre"/>.
/// </summary>
public static class RunnerScenery
{
    private static readonly SKColor SkyTop = SKColor.Parse("#6EC3FF");
    private static readonly SKColor SkyLow = SKColor.Parse("#DDF3FF");
    private static readonly SKColor HillFar = SKColor.Parse("#B6E3A0");
    private static readonly SKColor HillNear = SKColor.Parse("#86D06E");
    private static readonly SKColor Grass = SKColor.Parse("#6CC24A");
    private static readonly SKColor Track = SKColor.Parse("#F2D9A0");
    private static readonly SKColor Crown = SKColor.Parse("#4FAE48");
    private static readonly SKColor Trunk = SKColor.Parse("#9A6538");
    private static readonly SKColor[] Petals = [SKColor.Parse("#FF8FB1"), SKColor.Parse("#FFD54A"), SKColor.Parse("#FFFFFF")];

    public const int TileWidth = 1440;

    /// <summary>The sun's middle on the sky's canvas, between the countdown and the score, clear of both.</summary>
    public static readonly SKPoint SunCentre = new(560f, -330f);

    private const float SunGlow = 170f, SunRadius = 100f;

    /// <summary>The glow and its rim of smoothing, on even sides that keep the sun's texels where the sky's were.</summary>
    private const int SunSide = 2 * (int)SunGlow + 4;
    private const int FarHeight = 560, NearHeight = 860, GroundHeight = 400;

    public static IEnumerable<PictureSpec> Pictures()
    {
        const int w = KitchenRoom.BackgroundWidth, h = KitchenRoom.BackgroundHeight;
        yield return SoftBackground.Picture("runner/sky", c => Scenery.Sky(c, new SKRect(-w / 2f, -h / 2f, w / 2f, h / 2f), SkyTop, SkyLow));
        yield return new PictureSpec("runner/sun", SunSide, SunSide, new SKPoint(SunSide / 2f, SunSide / 2f), DrawSun);
        float[] clouds = [360f, 300f, 420f];
        for (var i = 0; i < clouds.Length; i++)
        {
            var width = clouds[i];
            var cloud = i;
            yield return new PictureSpec($"runner/cloud_{i}", (int)width + 40, (int)(width * 0.7f), new SKPoint(width / 2f + 20f, width * 0.35f), c => DrawCloud(c, width, cloud));
        }
        yield return Tile("runner/hills_far_0", FarHeight, c => DrawHill(c, FarHeight, HillFar, [(1, 70f), (2, 40f)], trees: 0, seed: 1));
        yield return Tile("runner/hills_far_1", FarHeight, c => DrawHill(c, FarHeight, HillFar, [(1, 30f), (3, 45f)], trees: 0, seed: 2));
        yield return Tile("runner/hills_near_0", NearHeight, c => DrawHill(c, NearHeight, HillNear, [(1, 110f)], trees: 2, seed: 3));
        yield return Tile("runner/hills_near_1", NearHeight, c => DrawHill(c, NearHeight, HillNear, [(2, 80f)], trees: 1, seed: 4));
        yield return Tile("runner/hills_near_2", NearHeight, c => DrawHill(c, NearHeight, HillNear, [(1, 50f), (2, 60f)], trees: 3, seed: 5));
        yield return Tile("runner/ground_0", GroundHeight, c => DrawGround(c, seed: 6));
        yield return Tile("runner/ground_1", GroundHeight, c => DrawGround(c, seed: 7));
    }

    private static PictureSpec Tile(string path, int height, Action<SKCanvas> draw) =>
        new(path, TileWidth, height, new SKPoint(TileWidth / 2f, height / 2f), draw);

    private static void DrawSun(SKCanvas c)
    {
        using var glow = Shapes.Circle(0f, 0f, SunGlow);
        Ink.Flat(c, glow, Shade.Alpha(SKColor.Parse("#FFF3B0"), 0.55f));
        using var sun = Shapes.Circle(0f, 0f, SunRadius);
        Ink.Shape(c, sun, SKColor.Parse("#FFD45C"));
        Ink.Gloss(c, new SKRect(-55f, -65f, 0f, -10f), 0.5f);
    }

    private static void DrawCloud(SKCanvas c, float width, int kind)
    {
        var r = width / 4f;
        using var puffs = new SKPath();
        var bumps = kind switch
        {
            0 => new[] { (-1.1f, -0.5f, 0.8f), (0f, -0.95f, 1.1f), (1.1f, -0.55f, 0.85f) },
            1 => new[] { (-0.8f, -0.6f, 0.95f), (0.6f, -0.8f, 1.05f) },
            _ => new[] { (-1.3f, -0.45f, 0.7f), (-0.4f, -0.95f, 1f), (0.6f, -1f, 0.95f), (1.35f, -0.5f, 0.7f) },
        };
        var bottom = width * 0.2f;
        foreach (var (dx, dy, size) in bumps) puffs.AddCircle(dx * r, bottom + dy * r, size * r);
        puffs.AddRoundRect(new SKRect(-width / 2f, bottom - r * 0.9f, width / 2f, bottom), r * 0.45f, r * 0.45f);
        using var cloud = puffs.Simplify();
        Ink.Shape(c, cloud, SKColors.White, 5f, Shade.Lighter(Palette.BubbleOutline, 0.35f));
    }

    /// <summary>
    /// A hill across the tile: its top is the baseline plus bumps of whole half-waves (sin²), so it meets
    /// both edges at the baseline, level. Trees stand on the crest, each with its shadow.
    /// </summary>
    private static void DrawHill(SKCanvas c, int height, SKColor fill, (int Waves, float Height)[] bumps, int trees, int seed)
    {
        var half = TileWidth / 2f;
        var baseline = -height / 2f + height * 0.6f;
        float Top(float x)
        {
            var t = (x + half) / TileWidth;
            var y = baseline;
            foreach (var (waves, rise) in bumps) y -= rise * MathF.Pow(MathF.Sin(MathF.PI * waves * t), 2f);
            return y;
        }
        using var crest = new SKPath();
        using var body = new SKPath();
        crest.MoveTo(-half - 4f, Top(-half));
        body.MoveTo(-half - 4f, height / 2f + 4f);
        body.LineTo(-half - 4f, Top(-half));
        for (var x = -half; x <= half; x += 12f)
        {
            crest.LineTo(x, Top(x));
            body.LineTo(x, Top(x));
        }
        crest.LineTo(half + 4f, Top(half));
        body.LineTo(half + 4f, Top(half));
        body.LineTo(half + 4f, height / 2f + 4f);
        body.Close();
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, baseline - 120f), new SKPoint(0f, height / 2f), [Shade.Lighter(fill, 0.25f), fill, Shade.Darker(fill, 0.08f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(body, paint);
        }
        Ink.Stroke(c, crest, Shade.Outline(fill), Ink.OutlineWidth + 0.5f);
        var random = new Random(seed);
        for (var i = 0; i < trees; i++)
        {
            // Trees keep away from the seams, so that none is cut by a tile's edge.
            var x = -half + TileWidth * (i + 0.5f) / trees + (float)(random.NextDouble() - 0.5) * 160f;
            var ground = Top(x) + 14f;
            if (random.Next(3) == 0) DrawBush(c, x, ground, 60f + (float)random.NextDouble() * 20f);
            else DrawTree(c, x, ground, 0.75f + (float)random.NextDouble() * 0.25f);
        }
    }

    private static void DrawTree(SKCanvas c, float x, float ground, float size)
    {
        Ink.GroundShadow(c, new SKRect(x - 70f * size, ground - 14f, x + 70f * size, ground + 14f));
        using var trunk = Shapes.RoundRect(x - 18f * size, ground - 150f * size, 36f * size, 152f * size, 14f * size);
        Ink.Shape(c, trunk, Trunk);
        using var crown = new SKPath();
        foreach (var (dx, dy, r) in new[] { (0f, -250f, 92f), (-70f, -195f, 66f), (70f, -195f, 70f), (0f, -170f, 72f) })
            crown.AddCircle(x + dx * size, ground + dy * size, r * size);
        using var leaves = crown.Simplify();
        Ink.Shape(c, leaves, Crown);
        Ink.Gloss(c, new SKRect(x - 60f * size, ground - 320f * size, x + 5f * size, ground - 255f * size), 0.35f);
    }

    private static void DrawBush(SKCanvas c, float x, float ground, float r)
    {
        using var puffs = new SKPath();
        puffs.AddCircle(x - r * 0.7f, ground - r * 0.55f, r * 0.65f);
        puffs.AddCircle(x, ground - r * 0.8f, r * 0.8f);
        puffs.AddCircle(x + r * 0.7f, ground - r * 0.5f, r * 0.6f);
        using var bush = puffs.Simplify();
        Ink.Shape(c, bush, Shade.Lighter(Crown, 0.1f));
        foreach (var (dx, dy) in new[] { (-0.5f, -0.7f), (0.3f, -1.1f), (0.6f, -0.5f) })
        {
            using var berry = Shapes.Circle(x + dx * r, ground + dy * r, r * 0.12f);
            Ink.Shape(c, berry, Palette.AppleRed, 2f);
        }
    }

    /// <summary>The ground: a grass band on top, a sandy track below it, small flowers and pebbles away from the seams.</summary>
    private static void DrawGround(SKCanvas c, int seed)
    {
        var half = TileWidth / 2f;
        const float h = GroundHeight / 2f;
        // The grass top is level at every seam; the tile's top edge is the ground's surface.
        const float top = -h + 40f, trackTop = -h + 150f;
        using var grass = new SKPath();
        grass.AddRect(new SKRect(-half - 2f, top, half + 2f, h + 2f));
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, top), new SKPoint(0f, h), [Shade.Lighter(Grass, 0.2f), Grass], SKShaderTileMode.Clamp);
            c.DrawPath(grass, paint);
        }
        using var edge = Shapes.Curve(new SKPoint(-half - 4f, top), new SKPoint(half + 4f, top));
        Ink.Stroke(c, edge, Shade.Outline(Grass), Ink.OutlineWidth + 0.5f);
        using var track = new SKPath();
        track.AddRect(new SKRect(-half - 2f, trackTop, half + 2f, h + 2f));
        Ink.Flat(c, track, Track);
        using var trackEdge = Shapes.Curve(new SKPoint(-half - 4f, trackTop), new SKPoint(half + 4f, trackTop));
        Ink.Stroke(c, trackEdge, Shade.Darker(Track, 0.2f), 3f);
        var random = new Random(seed);
        for (var i = 0; i < 9; i++)
        {
            var x = -half + 80f + (TileWidth - 160f) * (float)random.NextDouble();
            var y = top + 20f + 70f * (float)random.NextDouble();
            DrawFlower(c, x, y, Petals[random.Next(Petals.Length)]);
        }
        for (var i = 0; i < 7; i++)
        {
            var x = -half + 60f + (TileWidth - 120f) * (float)random.NextDouble();
            var y = trackTop + 40f + (h - trackTop - 70f) * (float)random.NextDouble();
            using var pebble = Shapes.Oval(x, y, 18f + 10f * (float)random.NextDouble(), 10f);
            Ink.Shape(c, pebble, Shade.Darker(Track, 0.15f), 2.5f);
        }
    }

    private static void DrawFlower(SKCanvas c, float x, float y, SKColor petal)
    {
        for (var i = 0; i < 5; i++)
        {
            var at = Shapes.OnCircle(x, y, 9f, i * 72f);
            using var leaf = Shapes.Circle(at.X, at.Y, 7f);
            Ink.Flat(c, leaf, petal, 1.5f);
        }
        using var heart = Shapes.Circle(x, y, 5f);
        Ink.Flat(c, heart, SKColor.Parse("#FFB23F"));
    }
}
