using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Resources;

/// <summary>
/// Decodes the kind of PNG the game ships (8-bit RGBA, not interlaced) a row at a time, straight
/// into the pixels it returns: each row is inflated into its place and unfiltered against the row
/// above, already decoded there. A general decoder keeps the whole inflated image and a second
/// copy of the pixels besides, three times the picture's size while it runs, which for a backdrop
/// is some fifty megabytes at the moment a level loads. Other kinds are left to the general decoder.
/// </summary>
static class PngRows
{
    const int BytesPerPixel = 4;
    const byte ColourTypeRgba = 6;

    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// The RGBA8 pixels of an 8-bit RGBA, non-interlaced PNG of the given size, or of half its width
    /// and height when <paramref name="halved"/> (<see cref="PictureDetail.Halve"/>, two rows at a
    /// time, so the whole picture is never there); false (and nothing decoded) for any other picture.
    /// Throws <see cref="InvalidDataException"/> when such a PNG is damaged.
    /// </summary>
    public static bool TryDecode(byte[] file, int width, int height, bool halved, [NotNullWhen(true)] out PixelBuffer? pixels)
    {
        pixels = null;
        if (!IsPlainRgba(file, width, height)) return false;
        var rowBytes = width * BytesPerPixel;
        var decoded = new PixelBuffer(halved ? rowBytes / 2 * (height / 2) : rowBytes * height);
        try
        {
            Decode(file, height, halved, rowBytes, decoded.Span);
        }
        catch
        {
            decoded.Dispose();
            throw;
        }
        pixels = decoded;
        return true;
    }

    static void Decode(byte[] file, int height, bool halved, int rowBytes, Span<byte> decoded)
    {
        // Halved, each row is decoded into one of two that take turns; else into its place in the pixels.
        var rows = halved ? new byte[2 * rowBytes] : decoded;
        try
        {
            using var inflated = new ZLibStream(new ImageDataStream(file), CompressionMode.Decompress);
            Span<byte> filter = stackalloc byte[1];
            for (var y = 0; y < height; y++)
            {
                inflated.ReadExactly(filter);
                var row = rows.Slice(RowStart(y, halved, rowBytes), rowBytes);
                inflated.ReadExactly(row);
                var above = y == 0 ? default : rows.Slice(RowStart(y - 1, halved, rowBytes), rowBytes);
                Unfilter(filter[0], row, above);
                if (halved && y % 2 == 1) PictureDetail.HalveRows(above, row, decoded.Slice(y / 2 * (rowBytes / 2), rowBytes / 2));
            }
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the picture's image data ends early");
        }
    }

    static int RowStart(int y, bool halved, int rowBytes) => halved ? y % 2 * rowBytes : y * rowBytes;

    /// <summary>The header chunk comes first: it says the size already measured, 8 bits per channel, RGBA, no interlacing.</summary>
    static bool IsPlainRgba(byte[] file, int width, int height)
    {
        const int HeaderEnd = 8 + 8 + 13;
        if (file.Length < HeaderEnd || !file.AsSpan(0, 8).SequenceEqual(Signature)) return false;
        var header = file.AsSpan(8);
        if (BinaryPrimitives.ReadUInt32BigEndian(header) != 13 || !header.Slice(4, 4).SequenceEqual("IHDR"u8)) return false;
        var data = header.Slice(8, 13);
        return BinaryPrimitives.ReadInt32BigEndian(data) == width && BinaryPrimitives.ReadInt32BigEndian(data[4..]) == height
            && data[8] == 8 && data[9] == ColourTypeRgba && data[10] == 0 && data[11] == 0 && data[12] == 0;
    }

    /// <summary>Undoes one row's filter in place; <paramref name="above"/> is the decoded row above (empty for the first).</summary>
    static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        switch (filter)
        {
            case 0:
                return;
            case 1:
                for (var i = BytesPerPixel; i < row.Length; i++) row[i] += row[i - BytesPerPixel];
                return;
            case 2:
                if (above.IsEmpty) return;
                for (var i = 0; i < row.Length; i++) row[i] += above[i];
                return;
            case 3:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= BytesPerPixel ? row[i - BytesPerPixel] : 0;
                    var up = above.IsEmpty ? 0 : above[i];
                    row[i] += (byte)((left + up) >> 1);
                }
                return;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= BytesPerPixel ? row[i - BytesPerPixel] : 0;
                    var up = above.IsEmpty ? 0 : above[i];
                    var upLeft = i >= BytesPerPixel && !above.IsEmpty ? above[i - BytesPerPixel] : 0;
                    row[i] += Paeth(left, up, upLeft);
                }
                return;
            default:
                throw new InvalidDataException($"row filter {filter} is not one of PNG's five");
        }
    }

    /// <summary>Whichever of left, up and up-left is nearest to left + up − up-left, in that order of preference.</summary>
    static byte Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft) return (byte)left;
        return toUp <= toUpLeft ? (byte)up : (byte)upLeft;
    }

    /// <summary>The data of the file's image data chunks one after another, read where it lies.</summary>
    sealed class ImageDataStream(byte[] file) : Stream
    {
        int _next = 8;
        int _at;
        int _left;

        public override int Read(Span<byte> buffer)
        {
            while (_left == 0)
            {
                if (!NextImageData()) return 0;
            }
            var count = Math.Min(buffer.Length, _left);
            file.AsSpan(_at, count).CopyTo(buffer);
            _at += count;
            _left -= count;
            return count;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        /// <summary>Moves to the next image data chunk; false at the end of the image or the file.</summary>
        bool NextImageData()
        {
            while (_next + 8 <= file.Length)
            {
                var length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(_next));
                var type = file.AsSpan(_next + 4, 4);
                var start = _next + 8;
                if (length > (uint)(file.Length - start)) throw new InvalidDataException("a chunk runs past the end of the file");
                _next = start + (int)length + 4;
                if (type.SequenceEqual("IEND"u8)) return false;
                if (!type.SequenceEqual("IDAT"u8)) continue;
                _at = start;
                _left = (int)length;
                return true;
            }
            return false;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
