using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Playroom.Engine.Tests.Resources;

/// <summary>Writes small PNG files by hand (8-bit RGBA or RGB; no row filter unless asked) for decoder tests.</summary>
public static class PngBytes
{
    /// <summary>A PNG of <paramref name="width"/> × <paramref name="height"/> RGBA pixels given row by row from the top.</summary>
    public static byte[] Rgba(int width, int height, byte[] rgba) => Encode(width, height, rgba, channels: 4);

    public static byte[] Rgb(int width, int height, byte[] rgb) => Encode(width, height, rgb, channels: 3);

    /// <summary>An RGBA PNG whose row y is filtered with <paramref name="filters"/>[y % length], its image data cut into chunks of <paramref name="chunkBytes"/>.</summary>
    public static byte[] RgbaFiltered(int width, int height, byte[] rgba, byte[] filters, int chunkBytes) =>
        Encode(width, height, rgba, channels: 4, filters, chunkBytes);

    /// <summary>A header that claims a size the pixel data does not have.</summary>
    public static byte[] ClaimingSize(int width, int height)
    {
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", Header(width, height, colorType: 6));
        Chunk(png, "IDAT", Deflate([0, 1, 2, 3, 4]));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static byte[] Encode(int width, int height, byte[] pixels, int channels, byte[]? filters = null, int chunkBytes = int.MaxValue)
    {
        var stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        for (var y = 0; y < height; y++)
        {
            var filter = filters is null ? (byte)0 : filters[y % filters.Length];
            raw[y * (stride + 1)] = filter;
            for (var i = 0; i < stride; i++)
            {
                int At(int row, int column) => row < 0 || column < 0 ? 0 : pixels[row * stride + column];
                var (left, up, upLeft) = (At(y, i - channels), At(y - 1, i), At(y - 1, i - channels));
                var predicted = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                raw[y * (stride + 1) + 1 + i] = (byte)(pixels[y * stride + i] - predicted);
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", Header(width, height, colorType: (byte)(channels == 4 ? 6 : 2)));
        var data = Deflate(raw);
        for (var at = 0; at < data.Length; at += chunkBytes) Chunk(png, "IDAT", data[at..Math.Min(data.Length, at + chunkBytes)]);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(estimate - left), Math.Abs(estimate - up), Math.Abs(estimate - upLeft));
        if (toLeft <= toUp && toLeft <= toUpLeft) return left;
        return toUp <= toUpLeft ? up : upLeft;
    }

    static byte[] Header(int width, int height, byte colorType)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = colorType;
        return header;
    }

    static byte[] Deflate(byte[] raw)
    {
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(raw);
        return output.ToArray();
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Engine.Resources.Crc32.Compute(typed));
        png.Write(number);
    }
}
