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

    public Texture Decode(string name, byte[] bytes)
    {
        var (width, height) = Measure(bytes);
        return new Texture(name, width, height, Pixels(bytes, width, height));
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

    /// <summary>The pixels of a picture already measured; throws when they do not match its header.</summary>
    public static byte[] Pixels(byte[] bytes, int width, int height)
    {
        if (PngRows.TryDecode(bytes, width, height, out var pixels)) return pixels;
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
    public static MeasuredPicture Read(string path, SafeFileHandle file, string name)
    {
        var length = RandomAccess.GetLength(file);
        var (width, height) = Measured(file, (int)Math.Min(length, HeaderBytes), length);
        return new MeasuredPicture(new Texture(path, width, height), name);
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
