using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Skeleton;
using SkiaSharp;

namespace Playroom.AssetGen.Rig.Preview;

/// <summary>Paints a posed skeleton's draw list onto a canvas, the way the game's renderer places each picture.</summary>
public sealed class SkeletonPainter(IReadOnlyDictionary<string, SKBitmap> pictures)
{
    /// <summary>
    /// Paints <paramref name="skeleton"/>'s draws with its origin at <paramref name="origin"/> (canvas
    /// pixels), <paramref name="scale"/> canvas pixels per world unit, world y up.
    /// </summary>
    public void Paint(SKCanvas canvas, SkeletonInstance skeleton, SKPoint origin, float scale)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        foreach (var draw in skeleton.Draws)
        {
            var bitmap = pictures[draw.Picture];
            paint.ColorFilter?.Dispose();
            paint.ColorFilter = draw.Color == Color.White ? null : Tint(draw.Color);
            canvas.Save();
            canvas.Concat(PictureToCanvas(draw.QuadToWorld, bitmap.Width, bitmap.Height, origin, scale));
            using (var image = SKImage.FromBitmap(bitmap))
                canvas.DrawImage(image, 0f, 0f, sampling, paint);
            canvas.Restore();
        }
        paint.ColorFilter?.Dispose();
    }

    /// <summary>The canvas point of a skeleton-space point.</summary>
    public static SKPoint ToCanvas(Vector2 world, SKPoint origin, float scale) => new(origin.X + world.X * scale, origin.Y - world.Y * scale);

    /// <summary>
    /// Bitmap pixel (u, v), v down, is the unit-square point (u / w, 1 − v / h) of the draw, which
    /// <paramref name="quadToWorld"/> takes to the world, and the canvas flips y.
    /// </summary>
    private static SKMatrix PictureToCanvas(Matrix3x2 quadToWorld, int width, int height, SKPoint origin, float scale)
    {
        var m = quadToWorld;
        return new SKMatrix(
            scale * m.M11 / width, -scale * m.M21 / height, origin.X + scale * (m.M21 + m.M31),
            -scale * m.M12 / width, scale * m.M22 / height, origin.Y - scale * (m.M22 + m.M32),
            0f, 0f, 1f);
    }

    private static SKColorFilter Tint(Color c) => SKColorFilter.CreateColorMatrix(
    [
        c.R, 0, 0, 0, 0,
        0, c.G, 0, 0, 0,
        0, 0, c.B, 0, 0,
        0, 0, 0, c.A, 0,
    ]);
}
