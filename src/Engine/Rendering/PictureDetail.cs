namespace Playroom.Engine.Rendering;

/// <summary>
/// How much of a picture's detail the host can show. The game's pictures are drawn at twice the
/// size they are shown at in a 720-pixel-high view; while the biggest view a window can become (the
/// monitor's height, which full screen fills) is no higher than that, every second row and column
/// of texels falls between screen pixels. Such a picture is kept at half its width and height, four
/// texels averaged to one, as soon as it is decoded: a quarter of the memory, and drawn no less sharp
/// (smoother, if anything, than a picture shrunk by half while it is drawn). Its size for the game
/// (<see cref="Texture.Width"/>, <see cref="Texture.Height"/>) stays as drawn.
/// </summary>
public readonly record struct PictureDetail(bool Halves)
{
    /// <summary>The view height the pictures are drawn for at twice their shown size.</summary>
    public const int DrawnForViewHeight = 720;

    /// <summary>Smaller pictures (buttons, small icons) stay as they are: halving them saves next to nothing.</summary>
    public const int SmallestHalvedBytes = 64 * 1024;

    /// <summary>Every texel kept: headless runs and tests, and any screen that can show more than half.</summary>
    public static PictureDetail Full => default;

    /// <summary>The detail for a host whose view can become at most <paramref name="largestViewHeight"/> pixels high.</summary>
    public static PictureDetail For(int largestViewHeight) => new(largestViewHeight is > 0 and <= DrawnForViewHeight);

    /// <summary>Whether a picture of this size is kept halved: only one of even sides, so its texels keep their places.</summary>
    public bool HalvesPicture(int width, int height) =>
        Halves && width % 2 == 0 && height % 2 == 0 && (long)width * height * 4 >= SmallestHalvedBytes;

    /// <summary>
    /// Straight-alpha RGBA8 pixels at half the width and height. Each texel's alpha is the average of
    /// the four it stands for and its colour their average weighted by alpha, so transparent texels
    /// add no colour to their neighbours (as averaging premultiplied colour would give).
    /// </summary>
    public static byte[] Halve(byte[] rgba, int width, int height)
    {
        var half = new byte[width / 2 * (height / 2) * 4];
        var rowBytes = width * 4;
        for (var y = 0; y < height / 2; y++)
        {
            HalveRows(rgba.AsSpan(2 * y * rowBytes, rowBytes), rgba.AsSpan((2 * y + 1) * rowBytes, rowBytes), half.AsSpan(y * rowBytes / 2, rowBytes / 2));
        }
        return half;
    }

    /// <summary>Two neighbouring rows of a picture of even width into one row of half the width, as <see cref="Halve"/> does.</summary>
    public static void HalveRows(ReadOnlySpan<byte> top, ReadOnlySpan<byte> bottom, Span<byte> into)
    {
        for (var x = 0; x < into.Length; x += 4)
        {
            int alpha = 0, red = 0, green = 0, blue = 0;
            for (var texel = 2 * x; texel < 2 * x + 8; texel += 4)
            {
                Add(top, texel, ref alpha, ref red, ref green, ref blue);
                Add(bottom, texel, ref alpha, ref red, ref green, ref blue);
            }
            into[x + 3] = (byte)((alpha + 2) >> 2);
            if (alpha == 0)
            {
                into[x] = into[x + 1] = into[x + 2] = 0;
                continue;
            }
            into[x] = (byte)((red + alpha / 2) / alpha);
            into[x + 1] = (byte)((green + alpha / 2) / alpha);
            into[x + 2] = (byte)((blue + alpha / 2) / alpha);
        }
    }

    static void Add(ReadOnlySpan<byte> row, int at, ref int alpha, ref int red, ref int green, ref int blue)
    {
        var a = row[at + 3];
        alpha += a;
        red += row[at] * a;
        green += row[at + 1] * a;
        blue += row[at + 2] * a;
    }
}
