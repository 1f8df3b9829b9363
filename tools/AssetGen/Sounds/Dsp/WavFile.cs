/*
 * Builds a WAV file in memory: a 44-byte header, then one 16-bit sample per float.
 */
namespace Playroom.AssetGen.Sounds.Dsp;

/// <summary>Writes 16-bit PCM mono WAV files: the plainest format every audio reader takes.</summary>
public static class WavFile
{
    public static byte[] Encode(float[] samples, int rate)
    {
        var data = samples.Length * 2;
        using var stream = new MemoryStream(44 + data);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes, so it is 44 + data - 8.
        w.Write(36 + data);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        // Clamping comes first, since a sample beyond ±1 would overflow the short; 1 becomes 32767
        // and -1 becomes -32767.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
        w.Flush();
        return stream.ToArray();
    }
}
