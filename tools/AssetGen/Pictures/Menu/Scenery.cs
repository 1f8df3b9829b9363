using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Menu;

/// <summary>Outdoor pieces the menu's and the game cards' pictures share: sky, clouds, rolling hills, sparkles.</summary>
public static class Scenery
{
    /// <summary>A vertical sky gradient over the rectangle, from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void Sky(SKCanvas c, SKRect area, SKColor top, SKColor bottom)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, area.Top), new SKPoint(0f, area.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        c.DrawRect(area, paint);
    }

    /// <summary>A fluffy cloud of round puffs, centred on its flat bottom's middle; white with a faint blue edge.</summary>
    public static void Cloud(SKCanvas c, float x, float y, float width)
    {
        var r = width / 4f;
        using var puffs = new SKPath();
        puffs.AddCircle(x - r * 1.1f, y - r * 0.55f, r * 0.8f);
        puffs.AddCircle(x, y - r, r * 1.1f);
        puffs.AddCircle(x + r * 1.15f, y - r * 0.6f, r * 0.85f);
        puffs.AddRoundRect(new SKRect(x - width / 2f, y - r * 0.9f, x + width / 2f, y), r * 0.45f, r * 0.45f);
        using var cloud = puffs.Simplify();
        Ink.Shape(c, cloud, SKColors.White, width / 90f, Shade.Lighter(Palette.BubbleOutline, 0.35f));
    }

    /// <summary>
    /// A hill from the left edge to the right edge of <paramref name="width"/> around x = 0, its crest
    /// near <paramref name="crest"/>, rolling by <paramref name="roll"/>, filled down to <paramref name="bottom"/>.
    /// </summary>
    public static void Hill(SKCanvas c, float width, float crest, float roll, float phase, float bottom, SKColor fill, float outline = 0f)
    {
        var half = width / 2f;
        var points = new List<SKPoint> { new(-half - 60f, bottom + 60f) };
        const int bumps = 4;
        for (var i = 0; i <= bumps; i++)
        {
            var x = -half - 40f + (width + 80f) * i / bumps;
            points.Add(new SKPoint(x, crest + roll * MathF.Sin(phase + i * 1.7f)));
        }
        points.Add(new SKPoint(half + 60f, bottom + 60f));
        using var hill = Shapes.Blob([.. points]);
        Ink.Shape(c, hill, fill, outline);
    }

    /// <summary>A four-pointed twinkle, for stars far away and for shine.</summary>
    public static void Twinkle(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var star = Shapes.Star(x, y, r, r * 0.32f, 4);
        Ink.Flat(c, star, colour);
    }

    /// <summary>A round gold star with a soft outline and a glint, the kind a child collects.</summary>
    public static void GoldStar(SKCanvas c, float x, float y, float r)
    {
        using var star = Shapes.SoftStar(x, y, r, r * 0.5f);
        Ink.DropShadow(c, star, r * 0.08f, r * 0.08f);
        Ink.Shape(c, star, SKColor.Parse("#FFD23F"), r * 0.1f);
        Ink.Gloss(c, new SKRect(x - r * 0.45f, y - r * 0.5f, x + r * 0.05f, y - r * 0.05f), 0.6f);
    }
}
