namespace Playroom.Desktop.Rendering;

/// <summary>
/// How much of a picture's detail the window can show. The game's pictures are drawn at twice the
/// size they are shown at in a 720-pixel-high view; while the biggest view the window can become (the
/// monitor's height, which full screen fills) is no higher than that, every second row and column of
/// texels falls between screen pixels. Such a picture goes up at half its width and height, averaged
/// four texels to one: a quarter of the memory, and drawn no less sharp (smoother, if anything, than
/// a picture shrunk by half while it is drawn).
/// </summary>
internal readonly record struct PictureDetail(bool Halves)
{
    /// <summary>The view height the pictures are drawn for at twice their shown size.</summary>
    public const int DrawnForViewHeight = 720;

    /// <summary>Smaller pictures (buttons, letters of the ads) stay as they are: halving them saves next to nothing.</summary>
    public const int SmallestHalvedBytes = 64 * 1024;

    /// <summary>The detail for a window whose view can become at most <paramref name="largestViewHeight"/> pixels high.</summary>
    public static PictureDetail For(int largestViewHeight) => new(largestViewHeight is > 0 and <= DrawnForViewHeight);

    /// <summary>Whether a picture of this size goes up halved: only one of even sides, so its texels keep their places.</summary>
    public bool HalvesPicture(int width, int height) =>
        Halves && width % 2 == 0 && height % 2 == 0 && (long)width * height * 4 >= SmallestHalvedBytes;

    /// <summary>
    /// Premultiplied RGBA8 pixels at half the width and height: each texel the average of the four it
    /// stands for. Premultiplied first, so transparent texels add no colour to their neighbours.
    /// </summary>
    public static byte[] Halve(byte[] premultiplied, int width, int height)
    {
        var halfWidth = width / 2;
        var halfHeight = height / 2;
        var half = new byte[halfWidth * halfHeight * 4];
        var rowBytes = width * 4;
        for (var y = 0; y < halfHeight; y++)
        {
            var top = 2 * y * rowBytes;
            var bottom = top + rowBytes;
            var into = y * halfWidth * 4;
            for (var x = 0; x < halfWidth * 4; x += 4)
            {
                var left = 2 * x;
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = premultiplied[top + left + channel] + premultiplied[top + left + 4 + channel]
                        + premultiplied[bottom + left + channel] + premultiplied[bottom + left + 4 + channel];
                    half[into + x + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
        return half;
    }

    /// <summary>Straight alpha to premultiplied, in place.</summary>
    public static void Premultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }
}
