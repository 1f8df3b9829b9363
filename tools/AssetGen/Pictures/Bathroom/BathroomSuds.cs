using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;
using static Playroom.AssetGen.Pictures.Bathroom.BathroomRoom;

namespace Playroom.AssetGen.Pictures.Bathroom;

/// <summary>
/// What the bath makes: a soap bubble with a rainbow sheen and its three-picture burst, two water drops
/// and their splash, and three flakes of foam for the head.
/// </summary>
public static class BathroomSuds
{
    private static readonly SKColor[] Sheen = [SKColor.Parse("#FF9ECF"), SKColor.Parse("#FFE27A"), SKColor.Parse("#8FE3C0"), SKColor.Parse("#8CC8F2"), SKColor.Parse("#C3A6F5")];

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return Centred("bubble", 0.25f, 0.25f, DrawBubble);
        for (var i = 0; i < 3; i++)
        {
            var frame = i;
            yield return Centred($"bubble_pop_{i}", 0.3f, 0.3f, c => DrawBurst(c, frame, 70f, SKColors.White, Shade.Lighter(TubRim, 0.2f)));
            yield return Centred($"drop_splash_{i}", 0.2f, 0.2f, c => DrawBurst(c, frame, 40f, WaterBlue, Shade.Darker(WaterBlue, 0.3f)));
        }
        yield return Centred("drop_0", 0.1f, 0.14f, c => DrawDrop(c, 1f));
        yield return Centred("drop_1", 0.1f, 0.14f, c => DrawDrop(c, 0.85f));
        yield return Centred("foam_0", 0.11f, 0.1f, c => DrawFoam(c, [(-14f, 6f, 24f), (14f, 4f, 22f), (0f, -12f, 20f)]));
        yield return Centred("foam_1", 0.11f, 0.1f, c => DrawFoam(c, [(-18f, 0f, 20f), (4f, -10f, 24f), (18f, 10f, 18f), (-2f, 14f, 16f)]));
        yield return Centred("foam_2", 0.11f, 0.1f, c => DrawFoam(c, [(-10f, -4f, 26f), (16f, 8f, 20f)]));
    }

    /// <summary>A clear bubble: a faint fill, a rim shading through the rainbow, a bright window of light and a small glint.</summary>
    private static void DrawBubble(SKCanvas c)
    {
        const float r = 84f;
        using var fill = Shapes.Circle(0f, 0f, r);
        Ink.Flat(c, fill, Shade.Alpha(SKColors.White, 0.22f));
        using var sheen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10f };
        sheen.Shader = SKShader.CreateSweepGradient(SKPoint.Empty, [.. Sheen.Select(s => Shade.Alpha(s, 0.8f)), Shade.Alpha(Sheen[0], 0.8f)]);
        c.DrawCircle(0f, 0f, r - 5f, sheen);
        using var outline = Shapes.Circle(0f, 0f, r);
        Ink.Stroke(c, outline, Shade.Alpha(TubRim, 0.7f), 3.5f);
        using var window = Shapes.Blob(new(-50f, -30f), new(-30f, -55f), new(-5f, -60f), new(-20f, -40f), new(-42f, -15f));
        Ink.Flat(c, window, Shade.Alpha(SKColors.White, 0.85f));
        using var glint = Shapes.Circle(38f, 40f, 9f);
        Ink.Flat(c, glint, Shade.Alpha(SKColors.White, 0.8f));
    }

    /// <summary>One picture of a burst: a ring of droplets flying out and shrinking, fading frame by frame.</summary>
    private static void DrawBurst(SKCanvas c, int frame, float size, SKColor fill, SKColor outline)
    {
        var reach = size * (0.55f + 0.4f * frame);
        var drop = size * (0.28f - 0.07f * frame);
        var alpha = 1f - 0.28f * frame;
        for (var i = 0; i < 8; i++)
        {
            var at = Shapes.OnCircle(0f, 0f, reach, i * 45f + frame * 8f);
            using var bead = Shapes.Circle(at.X, at.Y, drop);
            Ink.Shape(c, bead, Shade.Alpha(fill, alpha), 2.5f, Shade.Alpha(outline, alpha));
        }
        if (frame > 0) return;
        using var flash = Shapes.Circle(0f, 0f, size * 0.4f);
        Ink.Flat(c, flash, Shade.Alpha(fill, 0.6f));
    }

    /// <summary>A water drop, round below and pointed above, with a glint.</summary>
    private static void DrawDrop(SKCanvas c, float scale)
    {
        c.Scale(scale);
        using var drop = new SKPath();
        drop.MoveTo(0f, -46f);
        drop.CubicTo(10f, -20f, 32f, -2f, 32f, 18f);
        drop.CubicTo(32f, 36f, 18f, 46f, 0f, 46f);
        drop.CubicTo(-18f, 46f, -32f, 36f, -32f, 18f);
        drop.CubicTo(-32f, -2f, -10f, -20f, 0f, -46f);
        drop.Close();
        Ink.Shape(c, drop, WaterBlue, Ink.OutlineWidth, Shade.Darker(WaterBlue, 0.35f));
        using var glint = Shapes.Oval(-12f, 14f, 7f, 12f);
        Ink.Flat(c, glint, Shade.Alpha(SKColors.White, 0.85f));
    }

    /// <summary>A flake of foam: a few white suds heaped together, lightly outlined.</summary>
    private static void DrawFoam(SKCanvas c, (float X, float Y, float R)[] suds)
    {
        foreach (var (x, y, r) in suds)
        {
            using var blob = Shapes.Circle(x, y, r);
            Ink.Shape(c, blob, SKColors.White, 3f, Shade.Lighter(TubRim, 0.35f));
        }
        using var shine = Shapes.Circle(suds[0].X - suds[0].R * 0.35f, suds[0].Y - suds[0].R * 0.35f, suds[0].R * 0.25f);
        Ink.Flat(c, shine, Shade.Alpha(Shade.Lighter(TubRim, 0.6f), 0.7f));
    }
}
