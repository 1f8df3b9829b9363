using Playroom.AssetGen.Pictures;
using Playroom.Engine.Rendering;
using SkiaSharp;

namespace Playroom.AssetGen.Tests;

/// <summary>
/// A full-view background as a 720-line window shows it, 1600 × 720 premultiplied RGBA in 0 … 255, built
/// the way the window builds it: pictures kept at half detail (four texels averaged), soft ones drawn
/// back at full size by linear filtering clamped at the edges, pieces laid over in order.
/// </summary>
internal sealed class ShownPicture
{
    public const int Width = 1600, Height = 720;

    /// <summary>Painted pixels per shown pixel.</summary>
    const int Painted = PictureManifest.DrawScale;

    readonly float[] _rgba;

    ShownPicture(float[] rgba) => _rgba = rgba;

    /// <summary>A background painted at full detail.</summary>
    public static ShownPicture Whole(PictureSpec picture)
    {
        Assert.Equal((Width * Painted, Height * Painted), (picture.Width, picture.Height));
        using var bitmap = PictureRenderer.Render(picture);
        return new ShownPicture(Halved(bitmap));
    }

    /// <summary>The drawing of a soft background painted at full detail instead.</summary>
    public static ShownPicture AtFullDetail(PictureSpec soft)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width * Painted, Height * Painted, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(bitmap.Width / 2f, bitmap.Height / 2f);
            canvas.Scale(SoftBackground.Coarseness);
            soft.Draw(canvas);
        }
        return new ShownPicture(Halved(bitmap));
    }

    /// <summary>A soft background, drawn back at the view's size.</summary>
    public static ShownPicture Soft(PictureSpec soft)
    {
        using var bitmap = PictureRenderer.Render(soft);
        Assert.True(new PictureDetail(Halves: true).HalvesPicture(soft.Width, soft.Height));
        var kept = Halved(bitmap);
        var (width, height, grow) = (soft.Width / 2, soft.Height / 2, Width / (soft.Width / 2));
        var shown = new float[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            var (y0, y1, fy) = Between((y + 0.5f) / grow - 0.5f, height);
            for (var x = 0; x < Width; x++)
            {
                var (x0, x1, fx) = Between((x + 0.5f) / grow - 0.5f, width);
                for (var channel = 0; channel < 4; channel++)
                {
                    float At(int tx, int ty) => kept[(ty * width + tx) * 4 + channel];
                    var top = At(x0, y0) + (At(x1, y0) - At(x0, y0)) * fx;
                    var bottom = At(x0, y1) + (At(x1, y1) - At(x0, y1)) * fx;
                    shown[(y * Width + x) * 4 + channel] = top + (bottom - top) * fy;
                }
            }
        }
        return new ShownPicture(shown);
    }

    /// <summary>Lays a picture over this one with its pivot at (<paramref name="x"/>, <paramref name="y"/>) of the background's canvas, tinted by <paramref name="alpha"/>.</summary>
    public void Lay(PictureSpec picture, float x, float y, float alpha)
    {
        var (left, top) = (x - picture.Pivot.X + Width * Painted / 2f, y - picture.Pivot.Y + Height * Painted / 2f);
        Assert.True(left % Painted == 0 && top % Painted == 0, $"{picture.Path} starts between shown pixels ({left}, {top})");
        using var bitmap = PictureRenderer.Render(picture);
        var kept = Halved(bitmap);
        var (width, height) = (bitmap.Width / Painted, bitmap.Height / Painted);
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var (shownX, shownY) = ((int)left / Painted + column, (int)top / Painted + row);
                if (shownX is < 0 or >= Width || shownY is < 0 or >= Height) continue;
                var from = (row * width + column) * 4;
                var to = (shownY * Width + shownX) * 4;
                var cover = 1f - kept[from + 3] * alpha / 255f;
                for (var channel = 0; channel < 4; channel++) _rgba[to + channel] = kept[from + channel] * alpha + _rgba[to + channel] * cover;
            }
        }
    }

    /// <summary>The largest difference of a channel from <paramref name="other"/>, and where it is.</summary>
    public (float Levels, int X, int Y) MostDifferentFrom(ShownPicture other)
    {
        var worst = (Levels: 0f, X: 0, Y: 0);
        for (var i = 0; i < _rgba.Length; i++)
        {
            var difference = MathF.Abs(_rgba[i] - other._rgba[i]);
            if (difference > worst.Levels) worst = (difference, i / 4 % Width, i / 4 / Width);
        }
        return worst;
    }

    static (int Low, int High, float Fraction) Between(float at, int count)
    {
        var low = (int)MathF.Floor(at);
        var fraction = at - low;
        return (Math.Clamp(low, 0, count - 1), Math.Clamp(low + 1, 0, count - 1), fraction);
    }

    /// <summary>Premultiplied texels at half the width and height, four averaged into one.</summary>
    static float[] Halved(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width / 2, bitmap.Height / 2);
        var pixels = bitmap.GetPixelSpan().ToArray();
        var halved = new float[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var channel = 0; channel < 4; channel++)
                {
                    float At(int dx, int dy) => pixels[((2 * y + dy) * bitmap.Width + 2 * x + dx) * 4 + channel];
                    halved[(y * width + x) * 4 + channel] = (At(0, 0) + At(1, 0) + At(0, 1) + At(1, 1)) / 4f;
                }
            }
        }
        return halved;
    }
}
