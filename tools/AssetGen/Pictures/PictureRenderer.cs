/*
 * Runs a spec's Draw action on a transparent bitmap of its size, then encodes the result as PNG.
 */
using SkiaSharp;

namespace Playroom.AssetGen.Pictures;

/// <summary>Turns a catalogue entry into PNG bytes.</summary>
public static class PictureRenderer
{
    /// <summary>
    /// The caller owns the returned bitmap and must dispose it, as RenderPng does. Moving the
    /// origin to the pivot lets Draw work in pivot-relative coordinates.
    /// </summary>
    public static SKBitmap Render(PictureSpec drawing)
    {
        var bitmap = new SKBitmap(new SKImageInfo(drawing.Width, drawing.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(drawing.Pivot.X, drawing.Pivot.Y);
        drawing.Draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    public static byte[] RenderPng(PictureSpec drawing)
    {
        using var bitmap = Render(drawing);
        return EncodePng(bitmap);
    }

    public static byte[] EncodePng(SKBitmap bitmap)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
