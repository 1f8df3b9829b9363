using System.Buffers.Binary;

namespace Playroom.Engine.Resources;

/// <summary>Reads <paramref name="into"/>.Length bytes (or fewer at the end) from <paramref name="offset"/> of a file; returns how many it read.</summary>
delegate int WavReadAt(long offset, Span<byte> into);

/// <summary>
/// Where a WAV file keeps its samples: the format and the place of the data chunk, found by walking
/// the chunks. Files from the wild are often a little wrong, so the walk is forgiving where the
/// meaning is still clear: chunks may come in any order, the RIFF size is not trusted, a chunk that
/// runs past the end is cut to what is there (a truncated file keeps its whole frames), and a
/// missing pad byte after an odd chunk is noticed. Only chunk headers and the format are read, so
/// the walk costs the same for a whole file in memory and for a long file on disk.
/// </summary>
readonly record struct WavLayout(WavFormat Format, long DataOffset, long DataLength)
{
    /// <summary>Bytes of the format chunk that are looked at; the extensible header needs 40.</summary>
    const int FormatBytesRead = 64;

    /// <summary>Whole frames in the data chunk.</summary>
    public long FrameCount => DataLength / Format.FrameBytes;

    public static WavLayout Find(long fileLength, WavReadAt read)
    {
        Span<byte> header = stackalloc byte[12];
        if (fileLength < 12 || read(0, header) < 12 || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> formatBytes = stackalloc byte[FormatBytesRead];
        WavFormat? format = null;
        long dataOffset = 0, dataLength = 0;
        var dataFound = false;
        var at = 12L;
        while (at <= fileLength - 8 && (format is null || !dataFound))
        {
            read(at, chunk);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var start = at + 8;
            var available = fileLength - start;
            var length = size > available ? available : size;
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                var body = formatBytes[..(int)Math.Min(length, FormatBytesRead)];
                format ??= WavFormat.Parse(body[..read(start, body)]);
            }
            else if (chunk[..4].SequenceEqual("data"u8) && !dataFound)
            {
                (dataOffset, dataLength, dataFound) = (start, length, true);
            }
            if (size > available) break;
            at = NextChunk(read, fileLength, start + length, length);
        }
        if (format is not { } f) throw new InvalidDataException("no format chunk");
        if (!dataFound) throw new InvalidDataException("no data chunk");
        return new WavLayout(f, dataOffset, dataLength);
    }

    /// <summary>Where the chunk after one ending at <paramref name="end"/> starts: after the pad byte of an odd chunk, unless the writer left it out.</summary>
    static long NextChunk(WavReadAt read, long fileLength, long end, long length)
    {
        if ((length & 1) == 0) return end;
        return !LooksLikeChunkId(read, fileLength, end + 1) && LooksLikeChunkId(read, fileLength, end) ? end : end + 1;
    }

    static bool LooksLikeChunkId(WavReadAt read, long fileLength, long at)
    {
        if (at > fileLength - 8) return false;
        Span<byte> id = stackalloc byte[4];
        read(at, id);
        foreach (var b in id)
        {
            if (b is < 0x20 or > 0x7E) return false;
        }
        return true;
    }
}
