using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zumel.Ads.SDK.Net;

/// <summary>
/// Reads an answer body within a size bound: asked-for gzip data (magic 1f 8b) is decompressed and
/// checked against its own length trailer, anything else is read as UTF-8 text.
/// </summary>
public static class AnswerBody
{
    /// <summary>Largest body, compressed or decompressed, that the service takes.</summary>
    public const int MostBytes = 4 * 1024 * 1024;

    /// <summary>The text, or an <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static async Task<string> ReadAsync(Stream body, bool gzipAsked, CancellationToken cancel)
    {
        var bytes = await ReadBoundedAsync(body, cancel);
        if (!gzipAsked || bytes.Length < 2 || bytes.Span[0] != 0x1f || bytes.Span[1] != 0x8b) return Encoding.UTF8.GetString(bytes.Span);
        return Encoding.UTF8.GetString(await DecompressAsync(bytes, cancel));
    }

    static async Task<ReadOnlyMemory<byte>> ReadBoundedAsync(Stream source, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await source.ReadAsync(chunk, cancel)) > 0)
        {
            if (buffer.Length + read > MostBytes) throw new InvalidDataException($"the answer is over {MostBytes / (1024 * 1024)} MB");
            buffer.Write(chunk, 0, read);
        }
        return buffer.GetBuffer().AsMemory(0, (int)buffer.Length);
    }

    static async Task<byte[]> DecompressAsync(ReadOnlyMemory<byte> gzip, CancellationToken cancel)
    {
        // A gzip member ends with the length of its data (mod 2^32): a cut-off answer does not match it.
        if (gzip.Length < 18) throw new InvalidDataException("the gzip data is cut off");
        var expected = BinaryPrimitives.ReadUInt32LittleEndian(gzip.Span[^4..]);
        using var input = new MemoryStream(gzip.ToArray(), writable: false);
        await using var unzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream((int)Math.Min(expected, 64 * 1024));
        var chunk = new byte[16 * 1024];
        int read;
        try
        {
            while ((read = await unzip.ReadAsync(chunk, cancel)) > 0)
            {
                if (output.Length + read > MostBytes) throw new InvalidDataException($"the decompressed answer is over {MostBytes / (1024 * 1024)} MB");
                output.Write(chunk, 0, read);
            }
        }
        catch (Exception e) when (e is not InvalidDataException and not OperationCanceledException)
        {
            throw new InvalidDataException($"the gzip data is damaged ({e.Message})");
        }
        if ((uint)output.Length != expected) throw new InvalidDataException("the gzip data is cut off or damaged");
        return output.ToArray();
    }
}
