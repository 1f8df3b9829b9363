using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Kitchen;

/// <summary>
/// Bites taken out of a food: the shape minus round bite marks, with a rim of the inside colour
/// along every bitten edge, as a child expects a bitten apple or cake to look.
/// </summary>
public static class Bitten
{
    /// <summary>A bite: a row of overlapping circles, so the edge is scalloped like tooth marks.</summary>
    public static SKPath Bite(float cx, float cy, float radius)
    {
        using var bite = new SKPath();
        for (var i = -1; i <= 1; i++)
        {
            var angle = i * 28f * MathF.PI / 180f;
            bite.AddCircle(cx + MathF.Sin(angle) * radius * 0.6f, cy - MathF.Cos(angle) * radius * 0.2f, radius * 0.62f);
        }
        bite.AddCircle(cx, cy, radius * 0.8f);
        return bite.Simplify() ?? new SKPath(bite);
    }

    /// <summary>
    /// Draws <paramref name="whole"/> with the bites removed: <paramref name="drawOutside"/> paints the
    /// untouched food, <paramref name="inside"/> shows along the bitten edges, one outline goes round it all.
    /// </summary>
    public static void Draw(SKCanvas c, SKPath whole, IReadOnlyList<SKPath> bites, SKColor inside, SKColor outline, Action<SKCanvas> drawOutside)
    {
        using var left = new SKPath(whole);
        using var bitten = new SKPath();
        foreach (var bite in bites)
        {
            using var next = left.Op(bite, SKPathOp.Difference);
            left.Reset();
            left.AddPath(next);
            bitten.AddPath(bite);
        }
        Ink.DropShadow(c, left, 10f, 8f);
        Ink.Shape(c, left, inside, 0f);
        c.Save();
        c.ClipPath(left, antialias: true);
        using (var skinArea = OutsideRim(left, bitten))
        {
            c.ClipPath(skinArea, antialias: true);
            drawOutside(c);
        }
        c.Restore();
        Ink.Stroke(c, left, outline, Ink.OutlineWidth);
    }

    /// <summary>Everything except a band along the bites, where the inside shows.</summary>
    private static SKPath OutsideRim(SKPath left, SKPath bitten)
    {
        using var band = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 26f };
        using var rim = new SKPath();
        band.GetFillPath(bitten, rim);
        using var grown = bitten.Op(rim, SKPathOp.Union);
        return left.Op(grown, SKPathOp.Difference);
    }
}
