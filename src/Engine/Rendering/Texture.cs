namespace Playroom.Engine.Rendering;

/// <summary>
/// A decoded picture: RGBA8 pixels, rows from the top. The engine never talks to a graphics card;
/// a host renderer uploads the pixels the first time it draws the texture, keeps what it made in
/// <see cref="HostHandle"/>, and frees it once <see cref="IsReleased"/> is set.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture has a size");
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixels must be width × height RGBA8", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Whatever the host renderer made of this texture.</summary>
    public object? HostHandle { get; set; }

    public bool IsReleased { get; private set; }

    /// <summary>Says the texture is no longer used; the host frees its copy at its next frame.</summary>
    public void Release() => IsReleased = true;
}
