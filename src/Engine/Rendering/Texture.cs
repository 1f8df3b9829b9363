namespace Playroom.Engine.Rendering;

/// <summary>
/// A picture: its size, and its RGBA8 pixels (rows from the top, <see cref="PixelBuffer"/>) while someone needs them. The
/// engine never looks at the pixels, only at the size; the pixels may be kept at less detail than
/// the size (<see cref="PixelWidth"/>, <see cref="PictureDetail"/>). A host renderer uploads them the first time
/// it draws the texture, keeps what it made in <see cref="HostHandle"/>, lets the pixels go
/// (<see cref="ReleasePixels"/>: their memory goes back at once), and frees its copy once
/// <see cref="IsReleased"/> is set; a released texture's pixels go with it.
/// A texture loaded while a level is built may get its pixels a few frames after it is handed out,
/// from a background decode; until then it has none and is drawn as nothing.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, ReadOnlySpan<byte> pixels)
        : this(name, width, height) => SetPixels(PixelBuffer.CopyOf(pixels));

    /// <summary>A texture whose pixels come later, through <see cref="SetPixels"/>, halved when <paramref name="halved"/>.</summary>
    internal Texture(string name, int width, int height, bool halved = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture has a size");
        Name = name;
        Width = width;
        Height = height;
        PixelWidth = halved ? width / 2 : width;
        PixelHeight = halved ? height / 2 : height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Texels per row of <see cref="Pixels"/>: <see cref="Width"/>, or half of it for a picture kept at half detail.</summary>
    public int PixelWidth { get; }

    /// <summary>Rows of <see cref="Pixels"/>.</summary>
    public int PixelHeight { get; }

    /// <summary>The decoded pixels, <see cref="PixelWidth"/> × <see cref="PixelHeight"/>; null while a background decode is still running, and once the host let them go.</summary>
    public PixelBuffer? Pixels { get; private set; }

    /// <summary>Whatever the host renderer made of this texture.</summary>
    public object? HostHandle { get; set; }

    public bool IsReleased { get; private set; }

    /// <summary>Says the texture is no longer used; its pixels go now, the host's copy at its next frame.</summary>
    public void Release()
    {
        IsReleased = true;
        ReleasePixels();
    }

    /// <summary>Frees the decoded pixels once the host holds a copy of its own; size and handle stay.</summary>
    public void ReleasePixels()
    {
        Pixels?.Dispose();
        Pixels = null;
    }

    /// <summary>
    /// The pixels arrive: at construction, or on the main thread once a background decode is done.
    /// The texture owns them from here.
    /// </summary>
    internal void SetPixels(PixelBuffer pixels)
    {
        if (pixels.Length != PixelWidth * PixelHeight * 4)
        {
            pixels.Dispose();
            throw new ArgumentException("pixels must be pixel width × pixel height RGBA8", nameof(pixels));
        }
        Pixels = pixels;
    }
}
