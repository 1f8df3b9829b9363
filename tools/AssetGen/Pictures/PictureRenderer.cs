using SkiaSharp;

namespace Playroom.AssetGen.Pictures;

/// <summary>Turns a catalogue entry into PNG bytes.</summary>
public static class PictureRenderer
{
    public static SKBitmap Render(PictureSpec spec)
    {
        var bitmap = new SKBitmap(new SKImageInfo(spec.Width, spec.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(spec.Pivot.X, spec.Pivot.Y);
        spec.Draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    public static byte[] RenderPng(PictureSpec spec)
    {
        using var bitmap = Render(spec);
        return EncodePng(bitmap);
    }

    public static byte[] EncodePng(SKBitmap bitmap)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
