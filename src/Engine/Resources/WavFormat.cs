using System.Buffers.Binary;

namespace Playroom.Engine.Resources;

/// <summary>What a WAV file's "fmt " chunk says about its samples.</summary>
readonly record struct WavFormat(WavSampleKind Kind, int Channels, int SampleRate, int SampleBytes)
{
    const ushort TagPcm = 1;
    const ushort TagFloat = 3;
    const ushort TagExtensible = 0xFFFE;

    /// <summary>The tail every WAVE_FORMAT_EXTENSIBLE sub-format GUID shares after its two-byte tag.</summary>
    static ReadOnlySpan<byte> SubFormatTail => [0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71];

    public int FrameBytes => SampleBytes * Channels;

    public static WavFormat Parse(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16) throw new InvalidDataException($"the format chunk is {chunk.Length} bytes, too short");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
        // The block alignment at offset 12 is ignored: the sample size below decides the frame layout.
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (tag == TagExtensible) tag = SubFormatTag(chunk);
        if (channels is < 1 or > 2) throw new InvalidDataException($"{channels} channels; only mono and stereo are played");
        if (sampleRate is 0 or > int.MaxValue) throw new InvalidDataException($"a sample rate of {sampleRate}");
        var kind = (tag, bits) switch
        {
            (TagPcm, 8) => WavSampleKind.Unsigned8,
            (TagPcm, 16) => WavSampleKind.Signed16,
            (TagPcm, 24) => WavSampleKind.Signed24,
            (TagPcm, 32) => WavSampleKind.Signed32,
            (TagFloat, 32) => WavSampleKind.Float32,
            (TagFloat, 64) => WavSampleKind.Float64,
            _ => throw new InvalidDataException($"format {tag} with {bits}-bit samples is not supported"),
        };
        return new WavFormat(kind, channels, (int)sampleRate, bits / 8);
    }

    /// <summary>The real format tag of an extensible header: the first two bytes of its sub-format GUID.</summary>
    static ushort SubFormatTag(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 40) throw new InvalidDataException($"the extensible format chunk is {chunk.Length} bytes, too short");
        if (!chunk.Slice(26, 14).SequenceEqual(SubFormatTail)) throw new InvalidDataException("the extensible format names an unknown sub-format");
        return BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
    }
}

enum WavSampleKind
{
    Unsigned8,
    Signed16,
    Signed24,
    Signed32,
    Float32,
    Float64,
}
