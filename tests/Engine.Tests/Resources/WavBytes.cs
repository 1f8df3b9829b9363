/*
 * Builds WAV files in memory from float samples, so that decoder tests need no files on disk.
 * Format and Data each make one chunk, Encode turns samples into stored bytes, and Riff joins
 * chunks in the order given and fills in the sizes. Of chains these for the plain case. The header
 * and the sample data are built apart, so a caller who combines them by hand must pass the same
 * tag and bits to both, or choose a mismatch knowingly.
 */
using System.Buffers.Binary;
using System.Text;

namespace Playroom.Engine.Tests.Resources;

/// <summary>One chunk of a hand-made WAV file; the declared size and the pad byte can be made wrong on purpose.</summary>
public sealed record WavChunk(string Id, byte[] Body, uint? DeclaredSize = null, bool Pad = true);

/// <summary>Writes WAV files, well formed or damaged in chosen ways, for decoder tests.</summary>
public static class WavBytes
{
    public const ushort Pcm = 1;
    public const ushort Float = 3;

    /// <summary>A plain file: format chunk then data chunk.</summary>
    public static byte[] Of(float[] samples, ushort tag = Pcm, int bits = 16, int channels = 1, int rate = 22050, bool extensible = false) =>
        Riff(Format(tag, bits, channels, rate, extensible), Data(samples, tag, bits));

    /// <summary>
    /// Values are written as given, unchecked, so a test can ask for a header no decoder should
    /// accept, such as three channels or a rate of zero.
    /// </summary>
    public static WavChunk Format(ushort tag = Pcm, int bits = 16, int channels = 1, int rate = 22050, bool extensible = false, byte[]? subFormatTail = null)
    {
        // The plain header is 16 bytes. The extensible one adds a 2-byte length and 22 bytes of
        // extra fields, 40 in all.
        var body = new byte[extensible ? 40 : 16];
        var bytesPerSample = bits / 8;
        // An extensible header puts 0xFFFE here and moves the real tag to offset 24, where it
        // forms the first two bytes of the sub-format GUID.
        BinaryPrimitives.WriteUInt16LittleEndian(body, extensible ? (ushort)0xFFFE : tag);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(4), rate);
        // Bytes per second, then bytes per frame: 16-bit stereo at 44100 gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(8), rate * channels * bytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(12), (ushort)(channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(14), (ushort)bits);
        if (extensible)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(16), 22);
            BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(18), (ushort)bits);
            // The speaker mask: front centre for mono, front left and right otherwise.
            BinaryPrimitives.WriteUInt32LittleEndian(body.AsSpan(20), channels == 1 ? 0x4u : 0x3u);
            BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(24), tag);
            (subFormatTail ?? [0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71]).CopyTo(body, 26);
        }
        return new WavChunk("fmt ", body);
    }

    public static WavChunk Data(float[] samples, ushort tag = Pcm, int bits = 16) => new("data", Encode(samples, tag, bits));

    /// <summary>The samples as the file stores them, rounded to the nearest step.</summary>
    public static byte[] Encode(float[] samples, ushort tag, int bits)
    {
        var size = bits / 8;
        var bytes = new byte[samples.Length * size];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = bytes.AsSpan(i * size, size);
            var v = samples[i];
            switch (tag, bits)
            {
                // 8-bit WAV samples are unsigned around 128, so 0.5 becomes 192, and 1 would be
                // 256 and is clamped to 255.
                case (Pcm, 8): s[0] = (byte)Math.Clamp(Math.Round(v * 128 + 128), 0, 255); break;
                // Wider PCM is signed. Full scale is one step past the largest value, so 1 clamps
                // to 32767 while -1 fits exactly as -32768.
                case (Pcm, 16): BinaryPrimitives.WriteInt16LittleEndian(s, (short)Math.Clamp(Math.Round(v * 32768), short.MinValue, short.MaxValue)); break;
                case (Pcm, 24):
                    // There is no 24-bit integer type, so the low three bytes of an int are
                    // written, lowest first: -0.5 is -4194304, stored as 00 00 C0.
                    var i24 = (int)Math.Clamp(Math.Round(v * 8388608.0), -8388608, 8388607);
                    s[0] = (byte)i24;
                    s[1] = (byte)(i24 >> 8);
                    s[2] = (byte)(i24 >> 16);
                    break;
                case (Pcm, 32): BinaryPrimitives.WriteInt32LittleEndian(s, (int)Math.Clamp(Math.Round(v * 2147483648.0), int.MinValue, int.MaxValue)); break;
                case (Float, 32): BinaryPrimitives.WriteSingleLittleEndian(s, v); break;
                case (Float, 64): BinaryPrimitives.WriteDoubleLittleEndian(s, v); break;
                default: throw new ArgumentException($"no encoding for format {tag} at {bits} bits");
            }
        }
        return bytes;
    }

    public static byte[] Riff(params WavChunk[] chunks) => Riff(null, chunks);

    /// <summary>A RIFF file of the chunks, with the RIFF size given or computed.</summary>
    public static byte[] Riff(uint? riffSize, params WavChunk[] chunks)
    {
        using var file = new MemoryStream();
        file.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Holds the place of the RIFF size, which is known only once the chunks are written.
        file.Write(new byte[4]);
        file.Write(Encoding.ASCII.GetBytes("WAVE"));
        Span<byte> size = stackalloc byte[4];
        foreach (var chunk in chunks)
        {
            file.Write(Encoding.ASCII.GetBytes(chunk.Id));
            BinaryPrimitives.WriteUInt32LittleEndian(size, chunk.DeclaredSize ?? (uint)chunk.Body.Length);
            file.Write(size);
            file.Write(chunk.Body);
            // Padding follows the real body length, not the declared one, and is never counted in
            // the chunk's size.
            if (chunk.Pad && chunk.Body.Length % 2 == 1) file.WriteByte(0);
        }
        var bytes = file.ToArray();
        // The RIFF size leaves out its own 8-byte header: four 16-bit mono samples make a 52-byte
        // file that declares 44.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), riffSize ?? (uint)(bytes.Length - 8));
        return bytes;
    }
}
