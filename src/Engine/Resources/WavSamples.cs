using System.Buffers.Binary;

namespace Playroom.Engine.Resources;

/// <summary>Turns stored WAV samples into floats in −1 … 1, for whole files and for blocks of a stream alike.</summary>
static class WavSamples
{
    /// <summary>Converts <paramref name="into"/>.Length samples from the start of <paramref name="data"/>.</summary>
    public static void ToFloats(ReadOnlySpan<byte> data, WavSampleKind kind, Span<float> into)
    {
        // One loop per kind keeps the per-sample work free of branches.
        switch (kind)
        {
            case WavSampleKind.Unsigned8:
                for (var i = 0; i < into.Length; i++) into[i] = (data[i] - 128) / 128f;
                break;
            case WavSampleKind.Signed16:
                for (var i = 0; i < into.Length; i++) into[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
                break;
            case WavSampleKind.Signed24:
                for (var i = 0; i < into.Length; i++) into[i] = (data[i * 3] | data[i * 3 + 1] << 8 | (sbyte)data[i * 3 + 2] << 16) / 8388608f;
                break;
            case WavSampleKind.Signed32:
                for (var i = 0; i < into.Length; i++) into[i] = BinaryPrimitives.ReadInt32LittleEndian(data[(i * 4)..]) / 2147483648f;
                break;
            case WavSampleKind.Float32:
                for (var i = 0; i < into.Length; i++) into[i] = Clip(BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]));
                break;
            default:
                for (var i = 0; i < into.Length; i++) into[i] = Clip((float)BinaryPrimitives.ReadDoubleLittleEndian(data[(i * 8)..]));
                break;
        }
    }

    /// <summary>Float files may go past full scale or hold NaN; clips promise −1 … 1.</summary>
    static float Clip(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
}
