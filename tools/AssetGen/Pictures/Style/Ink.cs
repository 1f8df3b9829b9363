using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Style;

/// <summary>
/// The house drawing style in one place: shapes get a soft gradient (lighter toward the top-left),
/// an outline in a darker shade of their fill, and objects standing on something get one soft shadow.
/// </summary>
public static class Ink
{
    public const float OutlineWidth = 3.5f;

    /// <summary>A shaded shape with its outline.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor fill, float outline = OutlineWidth, SKColor? outlineColor = null)
    {
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            paint.Shader = Gradient(path.Bounds, fill);
            canvas.DrawPath(path, paint);
        }
        if (outline > 0f) Stroke(canvas, path, outlineColor ?? Shade.Outline(fill), outline);
    }

    /// <summary>A flat shape without gradient, for small details where a gradient would be noise.</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor fill, float outline = 0f, SKColor? outlineColor = null)
    {
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = fill })
            canvas.DrawPath(path, paint);
        if (outline > 0f) Stroke(canvas, path, outlineColor ?? Shade.Outline(fill), outline);
    }

    /// <summary>A round-capped line, for mouths, lids, grain and glyph strokes.</summary>
    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = color,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft drop shadow of the shape, offset downward (black at 18 %, blurred).</summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float offsetY, float blur)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.Shadow,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        canvas.Save();
        canvas.Translate(0f, offsetY);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>The soft oval shadow an object casts on the table or floor it stands on.</summary>
    public static void GroundShadow(SKCanvas canvas, SKRect oval)
    {
        using var path = new SKPath();
        path.AddOval(oval);
        DropShadow(canvas, path, 0f, oval.Height * 0.25f);
    }

    /// <summary>A glossy white spot, the light catching a round surface.</summary>
    public static void Gloss(SKCanvas canvas, SKRect oval, float alpha = 0.55f)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(oval.MidX, oval.MidY), Math.Max(oval.Width, oval.Height) / 2f,
            [Shade.Alpha(SKColors.White, alpha), Shade.Alpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
        canvas.DrawOval(oval, paint);
    }

    /// <summary>Light falls from the top-left: a radial blend from a lighter tint to a slightly deeper shade.</summary>
    private static SKShader Gradient(SKRect bounds, SKColor fill)
    {
        var centre = new SKPoint(bounds.Left + bounds.Width * 0.32f, bounds.Top + bounds.Height * 0.25f);
        var radius = Math.Max(1f, Math.Max(bounds.Width, bounds.Height) * 1.05f);
        return SKShader.CreateRadialGradient(
            centre, radius,
            [Shade.Lighter(fill, 0.32f), fill, Shade.Darker(fill, 0.1f)],
            [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp);
    }
}
