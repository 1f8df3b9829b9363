/*
 * Reads a WAV file chunk by chunk until the samples turn up, and hands them on as floats together
 * with the header's numbers. The header is kept as found, so judging it is left to the calling
 * test.
 */
namespace Playroom.AssetGen.Tests;

/// <summary>A minimal reader of PCM WAV files, written here so the tests check the files independently of the writer.</summary>
public sealed record WavClip(int Format, int Channels, int SampleRate, int BitsPerSample, float[] Samples)
{
    /// <summary>
    /// Counts samples over all channels, so this is the playing time of a mono clip: 22050 samples
    /// at 22050 Hz give 1 second.
    /// </summary>
    public double Seconds => Samples.Length / (double)SampleRate;

    public static WavClip Read(string file)
    {
        using var reader = new BinaryReader(System.IO.File.OpenRead(file));
        Assert.Equal("RIFF", new string(reader.ReadChars(4)));
        reader.ReadInt32();
        Assert.Equal("WAVE", new string(reader.ReadChars(4)));
        int format = 0, channels = 0, rate = 0, bits = 0;
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            var id = new string(reader.ReadChars(4));
            var size = reader.ReadInt32();
            if (id == "fmt ")
            {
                format = reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                // The fields read so far take 16 bytes; a longer format chunk has its extra bytes
                // skipped here.
                reader.BaseStream.Seek(size - 16, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                // Two bytes make one sample whatever the header says, so the bit depth must be
                // checked before the values mean anything.
                var samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = reader.ReadInt16() / 32768f;
                // Returns at the first data chunk, with zeros for the header's numbers if no
                // format chunk came before it.
                return new WavClip(format, channels, rate, bits, samples);
            }
            else reader.BaseStream.Seek(size, SeekOrigin.Current);
        }
        throw new InvalidDataException($"{file} has no data chunk");
    }
}
