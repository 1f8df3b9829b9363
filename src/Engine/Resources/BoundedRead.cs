namespace Playroom.Engine.Resources;

/// <summary>Reads a stream of known length whole, in chunks, reporting the fraction read.</summary>
static class BoundedRead
{
    const int ChunkBytes = 64 * 1024;

    /// <summary>
    /// All <paramref name="length"/> bytes of <paramref name="stream"/>. A stream that ends early
    /// or goes on past its length is damaged (a zip entry whose size lies, a file cut short).
    /// </summary>
    public static byte[] Read(Stream stream, long length, string what, Action<float>? progress)
    {
        if (length > ResourceLimits.MaxBytes)
            throw new InvalidDataException($"{what} is {length} bytes, more than the limit of {ResourceLimits.MaxBytes}");
        var bytes = new byte[length];
        var done = 0;
        while (done < bytes.Length)
        {
            var read = stream.Read(bytes, done, Math.Min(ChunkBytes, bytes.Length - done));
            if (read == 0) throw new InvalidDataException($"{what} ends after {done} of {length} bytes");
            done += read;
            progress?.Invoke(done / (float)bytes.Length);
        }
        if (stream.ReadByte() >= 0) throw new InvalidDataException($"{what} holds more than its stated {length} bytes");
        return bytes;
    }
}
