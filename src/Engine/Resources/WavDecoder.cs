using System.Buffers.Binary;
using Playroom.Engine.Audio;

namespace Playroom.Engine.Resources;

/// <summary>
/// WAV files as clips of interleaved floats: 8-, 16-, 24- and 32-bit PCM, 32- and 64-bit float,
/// plain or extensible headers, mono or stereo, any rate. Files from the wild are often a little
/// wrong, so the reader is forgiving where the meaning is still clear: chunks may come in any
/// order, the RIFF size is not trusted, a chunk that runs past the end is cut to what is there
/// (a truncated file keeps its whole frames), and a missing pad byte after an odd chunk is noticed.
/// </summary>
sealed class WavDecoder : IAssetDecoder<AudioClip>
{
    public IReadOnlyList<string> Extensions { get; } = [".wav"];

    public AudioClip Decode(string name, byte[] bytes)
    {
        ReadOnlySpan<byte> file = bytes;
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        WavFormat? format = null;
        var data = ReadOnlySpan<byte>.Empty;
        var dataFound = false;
        var at = 12;
        while (at <= file.Length - 8 && (format is null || !dataFound))
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            var start = at + 8;
            var available = file.Length - start;
            var length = size > (uint)available ? available : (int)size;
            if (id.SequenceEqual("fmt "u8)) format ??= WavFormat.Parse(file.Slice(start, length));
            else if (id.SequenceEqual("data"u8) && !dataFound)
            {
                data = file.Slice(start, length);
                dataFound = true;
            }
            if (size > (uint)available) break;
            at = NextChunk(file, start + length, length);
        }
        if (format is not { } f) throw new InvalidDataException("no format chunk");
        if (!dataFound) throw new InvalidDataException("no data chunk");
        return new AudioClip(name, f.Channels, f.SampleRate, ToFloats(data, f));
    }

    /// <summary>Where the chunk after one ending at <paramref name="end"/> starts: after the pad byte of an odd chunk, unless the writer left it out.</summary>
    static int NextChunk(ReadOnlySpan<byte> file, int end, int length)
    {
        if ((length & 1) == 0) return end;
        return !LooksLikeChunkId(file, end + 1) && LooksLikeChunkId(file, end) ? end : end + 1;
    }

    static bool LooksLikeChunkId(ReadOnlySpan<byte> file, int at)
    {
        if (at > file.Length - 8) return false;
        foreach (var b in file.Slice(at, 4))
        {
            if (b is < 0x20 or > 0x7E) return false;
        }
        return true;
    }

    static float[] ToFloats(ReadOnlySpan<byte> data, WavFormat format)
    {
        var frames = data.Length / format.FrameBytes;
        var count = (long)frames * format.Channels;
        if (count * sizeof(float) > ResourceLimits.MaxBytes) throw new InvalidDataException($"{count} samples, too long a sound");
        var samples = new float[count];
        // One loop per kind keeps the per-sample work free of branches; long music files decode in a few milliseconds.
        switch (format.Kind)
        {
            case WavSampleKind.Unsigned8:
                for (var i = 0; i < samples.Length; i++) samples[i] = (data[i] - 128) / 128f;
                break;
            case WavSampleKind.Signed16:
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
                break;
            case WavSampleKind.Signed24:
                for (var i = 0; i < samples.Length; i++) samples[i] = (data[i * 3] | data[i * 3 + 1] << 8 | (sbyte)data[i * 3 + 2] << 16) / 8388608f;
                break;
            case WavSampleKind.Signed32:
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt32LittleEndian(data[(i * 4)..]) / 2147483648f;
                break;
            case WavSampleKind.Float32:
                for (var i = 0; i < samples.Length; i++) samples[i] = Clip(BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]));
                break;
            default:
                for (var i = 0; i < samples.Length; i++) samples[i] = Clip((float)BinaryPrimitives.ReadDoubleLittleEndian(data[(i * 8)..]));
                break;
        }
        return samples;
    }

    /// <summary>Float files may go past full scale or hold NaN; the clip promises −1 … 1.</summary>
    static float Clip(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
}
