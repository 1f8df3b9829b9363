/*
 * Builds a complete WAV file in memory: the RIFF header fields at their fixed little-endian
 * offsets, then the samples.
 */
using System.Buffers.Binary;
using System.Text;

namespace Playroom.Bench.Audio;

/// <summary>WAV files for the benches: a sine in 16-bit stereo PCM with a plain 44-byte header.</summary>
internal static class BenchWav
{
    public static byte[] Pcm16Stereo(int seconds, int rate)
    {
        var frames = seconds * rate;
        // A frame is 4 bytes, two channels of 16 bits, so 60 s at 44,100 Hz take 10,584,044 bytes
        // with the header.
        var bytes = new byte[44 + frames * 4];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(bytes, 0);
        // The RIFF size leaves out its own 8 bytes of tag and length.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(bytes, 8);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 2);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * 4);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 4);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(bytes, 36);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), frames * 4);
        // Counts samples, not frames: even ones are left and odd ones right. The peak of 20,000
        // stays within a short's 32,767.
        for (var i = 0; i < frames * 2; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(44 + i * 2), (short)(Math.Sin(i * 0.01) * 20000));
        }
        return bytes;
    }
}
