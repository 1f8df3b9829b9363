/*
 * Checks WavDecoder against files built by WavBytes, in three groups: valid files in each
 * supported format, damaged files whose sound can still be recovered, and files that must be
 * refused with InvalidDataException. Most cases encode the same short Wave and compare the decoded
 * floats with it. The decoder is shared by the tests, so they rely on one Decode call leaving
 * nothing behind for the next.
 */
using Playroom.Engine.Resources;
using static Playroom.Engine.Tests.Resources.WavBytes;

namespace Playroom.Engine.Tests.Resources;

public class WavDecoderTests
{
    /// <summary>
    /// The values are quarters, which each tested format stores exactly, and +1 is absent because
    /// PCM would clamp it. Six samples also split evenly into three stereo frames.
    /// </summary>
    static readonly float[] Wave = [0f, 0.5f, -0.5f, 0.25f, -1f, 0.75f];

    static readonly WavDecoder Decoder = new();

    /// <summary>
    /// The last number is the allowed error: one quantising step for PCM up to 24 bits, a small
    /// fixed margin for 32-bit PCM, and zero for float formats, which must come back exact.
    /// </summary>
    [Theory]
    [InlineData(Pcm, 8, 1, 8000, false, 1 / 128f)]
    [InlineData(Pcm, 16, 1, 22050, false, 1 / 32768f)]
    [InlineData(Pcm, 16, 2, 44100, false, 1 / 32768f)]
    [InlineData(Pcm, 24, 1, 48000, false, 1 / 8388608f)]
    [InlineData(Pcm, 24, 2, 96000, true, 1 / 8388608f)]
    [InlineData(Pcm, 32, 2, 44100, false, 1e-6f)]
    [InlineData(Float, 32, 1, 44100, false, 0f)]
    [InlineData(Float, 32, 2, 32000, true, 0f)]
    [InlineData(Float, 64, 1, 11025, false, 0f)]
    [InlineData(Pcm, 16, 2, 44100, true, 1 / 32768f)]
    public void Every_sample_format_decodes_to_the_same_floats(ushort tag, int bits, int channels, int rate, bool extensible, float step)
    {
        var clip = Decoder.Decode("sound", Of(Wave, tag, bits, channels, rate, extensible));

        // FrameCount counts samples per channel, so the six values give 6 frames in mono and 3 in
        // stereo, while Samples keeps the channels interleaved.
        Assert.Equal(("sound", channels, rate, Wave.Length / channels), (clip.Name, clip.Channels, clip.SampleRate, clip.FrameCount));
        for (var i = 0; i < Wave.Length; i++) Assert.InRange(clip.Samples[i], Wave[i] - step, Wave[i] + step);
    }

    /// <summary>
    /// The expected floats are what survives the damage. In the mid-sample case, 12 data bytes lose
    /// 3, and the 9 left hold four whole 16-bit samples, so Wave[..4] is expected although the
    /// chunk declares 100 bytes.
    /// </summary>
    public static TheoryData<string, byte[], float[]> ForgivenFiles => new()
    {
        { "data before fmt", Riff(Data(Wave), Format()), Wave },
        { "odd LIST chunk, padded", Riff(Format(), new WavChunk("LIST", [1, 2, 3]), Data(Wave)), Wave },
        { "odd LIST chunk, pad byte missing", Riff(Format(), new WavChunk("LIST", [1, 2, 3], Pad: false), Data(Wave)), Wave },
        { "unknown chunks around", Riff(new WavChunk("JUNK", new byte[10]), Format(), new WavChunk("fact", [4, 0, 0, 0]), Data(Wave), new WavChunk("id3 ", [9])), Wave },
        { "RIFF size zero", Riff(0u, Format(), Data(Wave)), Wave },
        { "RIFF size past the end", Riff(uint.MaxValue, Format(), Data(Wave)), Wave },
        { "data size -1 (streamed)", Riff(Format(), Data(Wave) with { DeclaredSize = uint.MaxValue }), Wave },
        { "data cut mid-sample", Riff(Format(), Data(Wave) with { DeclaredSize = 100 })[..^3], Wave[..4] },
        { "empty data", Riff(Format(), new WavChunk("data", [])), [] },
        { "second data chunk ignored", Riff(Format(), Data(Wave), Data([1f, 1f])), Wave },
    };

    [Theory]
    [MemberData(nameof(ForgivenFiles))]
    public void Damaged_but_clear_files_still_decode(string why, byte[] file, float[] expected)
    {
        var clip = Decoder.Decode(why, file);

        Assert.Equal(expected.Length, clip.Samples.Length);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], clip.Samples[i], 1e-4f);
    }

    [Fact]
    public void A_truncated_stereo_file_keeps_only_whole_frames()
    {
        // Six 16-bit samples take 12 bytes. Cutting 2 leaves five samples, and the fifth has no
        // right-hand partner, so two frames remain.
        var file = Of(Wave, channels: 2);

        var clip = Decoder.Decode("cut", file[..^2]);

        Assert.Equal(2, clip.FrameCount);
        Assert.Equal(Wave[..4], clip.Samples);
    }

    [Fact]
    public void Float_samples_past_full_scale_or_nan_are_clipped()
    {
        // Only float files can carry such values. NaN has no nearest limit and must become
        // silence, while infinity clips like any loud sample.
        var clip = Decoder.Decode("loud", Of([2f, -3f, float.NaN, float.PositiveInfinity], Float, 32));

        Assert.Equal([1f, -1f, 0f, 1f], clip.Samples);
    }

    /// <summary>
    /// Each file has one reason to be refused. The unknown sub-format keeps a valid PCM tag and
    /// differs only in the GUID's tail, so a decoder that reads just the tag would wrongly accept
    /// it. In the last case the `is var f` pattern always matches and serves only to name the
    /// chunk, so that its 40-byte body can be cut to 20.
    /// </summary>
    public static TheoryData<string, byte[]> RefusedFiles => new()
    {
        { "not RIFF", "RIFX\0\0\0\0WAVEfmt "u8.ToArray() },
        { "too short", "RIFF"u8.ToArray() },
        { "no fmt", Riff(Data(Wave)) },
        { "no data", Riff(Format()) },
        { "fmt too short", Riff(new WavChunk("fmt ", new byte[14]), Data(Wave)) },
        { "three channels", Riff(Format(channels: 3), Data(Wave)) },
        { "12-bit", Riff(Format(bits: 12), Data(Wave)) },
        { "16-bit float", Riff(Format(Float, bits: 16), Data(Wave)) },
        { "compressed (ADPCM)", Riff(Format(tag: 2), Data(Wave)) },
        { "rate zero", Riff(Format(rate: 0), Data(Wave)) },
        { "extensible, unknown sub-format", Riff(Format(extensible: true, subFormatTail: new byte[14]), Data(Wave)) },
        { "extensible header cut short", Riff(Format(extensible: true) is var f ? f with { Body = f.Body[..20] } : null!, Data(Wave)) },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void Files_that_cannot_be_played_are_refused(string why, byte[] file)
    {
        var error = Assert.Throws<InvalidDataException>(() => Decoder.Decode(why, file));
        // The message must say something, but its wording is left free.
        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }
}
