using Microsoft.Win32.SafeHandles;
using Playroom.Engine.Rendering;
using StbImageSharp;

namespace Playroom.Engine.Resources;

/// <summary>
/// Pictures as RGBA8 textures, rows from the top. PNG is the format the game ships; JPEG is
/// accepted second because the decoder reads it for free. The header is checked first so a
/// damaged or hostile size never reaches the pixel allocation.
/// </summary>
sealed class TextureDecoder : IAssetDecoder<Texture>
{
    public static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];

    public IReadOnlyList<string> Extensions => PictureExtensions;

    /// <summary>The detail pictures are kept at; set through <see cref="ResourceStore.PictureDetail"/>.</summary>
    internal PictureDetail Detail { get; set; }

    public Texture Decode(string name, byte[] bytes)
    {
        var (width, height) = Measure(bytes);
        var texture = Measured(name, width, height);
        texture.SetPixels(Pixels(texture, bytes));
        return texture;
    }

    /// <summary>A texture of the measured size, without pixels yet, kept at this decoder's detail.</summary>
    public Texture Measured(string name, int width, int height) => new(name, width, height, Detail.HalvesPicture(width, height));

    /// <summary>The pixels of a measured picture, at the texture's detail; throws when they do not match its header.</summary>
    public static PixelBuffer Pixels(Texture texture, byte[] bytes)
    {
        // The row decoder writes straight into the pixels, and halved never makes the full-size copy;
        // the general decoder keeps the whole inflated image and its own copy of the pixels besides.
        var halved = texture.PixelWidth != texture.Width;
        if (PngRows.TryDecode(bytes, texture.Width, texture.Height, halved, out var rows)) return rows;
        var decoded = Decoded(bytes, texture.Width, texture.Height);
        return PixelBuffer.CopyOf(halved ? PictureDetail.Halve(decoded, texture.Width, texture.Height) : decoded);
    }

    /// <summary>The picture's size from its header; throws when it is no picture or an absurd one.</summary>
    public static (int Width, int Height) Measure(byte[] bytes)
    {
        using var header = new MemoryStream(bytes, writable: false);
        var info = ImageInfo.FromStream(header) ?? throw new InvalidDataException("not a PNG or JPEG picture");
        if (info.Width is <= 0 or > ResourceLimits.MaxTextureSide || info.Height is <= 0 or > ResourceLimits.MaxTextureSide)
            throw new InvalidDataException($"the picture is {info.Width}×{info.Height}, outside 1…{ResourceLimits.MaxTextureSide} per side");
        return (info.Width, info.Height);
    }

    /// <summary>Any picture the general decoder reads, at full detail.</summary>
    static byte[] Decoded(byte[] bytes, int width, int height)
    {
        var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        if (image.Width != width || image.Height != height || image.Data is null || image.Data.Length != width * height * 4)
            throw new InvalidDataException("the picture's pixels are incomplete");
        return image.Data;
    }
}

/// <summary>A picture whose header has been read: its texture, without pixels yet, and the file to decode them from.</summary>
sealed record MeasuredPicture(Texture Texture, string FileName)
{
    /// <summary>Enough of a picture file for the size in its header: PNG keeps it at the start, JPEG usually within this.</summary>
    const int HeaderBytes = 4096;

    /// <summary>Reads the start of the open picture file (all of it when its header lies further in) and measures it.</summary>
    public static MeasuredPicture Read(string path, SafeFileHandle file, string name, TextureDecoder decoder)
    {
        var (width, height) = Size(file);
        return new MeasuredPicture(decoder.Measured(path, width, height), name);
    }

    /// <summary>The size in the open picture file's header; throws <see cref="InvalidDataException"/> when it is no picture.</summary>
    public static (int Width, int Height) Size(SafeFileHandle file)
    {
        var length = RandomAccess.GetLength(file);
        return Measured(file, (int)Math.Min(length, HeaderBytes), length);
    }

    static (int Width, int Height) Measured(SafeFileHandle file, int count, long length)
    {
        var bytes = new byte[count];
        for (var done = 0; done < count;)
        {
            var read = RandomAccess.Read(file, bytes.AsSpan(done), done);
            if (read == 0) throw new InvalidDataException("the file ends while it is read");
            done += read;
        }
        try
        {
            return TextureDecoder.Measure(bytes);
        }
        catch (InvalidDataException) when (count < length && length <= ResourceLimits.MaxBytes)
        {
            return Measured(file, (int)length, length);
        }
    }
}
