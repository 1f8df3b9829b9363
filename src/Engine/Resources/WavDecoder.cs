using Playroom.Engine.Audio;

namespace Playroom.Engine.Resources;

/// <summary>
/// WAV files as decoded clips of interleaved floats: 8-, 16-, 24- and 32-bit PCM, 32- and 64-bit
/// float, plain or extensible headers, mono or stereo, any rate, read as forgivingly as
/// <see cref="WavLayout"/> says. Long music is better streamed (<see cref="ResourceStore.LoadAudioStream"/>).
/// </summary>
sealed class WavDecoder : IAssetDecoder<AudioClip>
{
    public IReadOnlyList<string> Extensions { get; } = [".wav"];

    public AudioClip Decode(string name, byte[] bytes)
    {
        var layout = WavLayout.Find(bytes.Length, (offset, into) =>
        {
            var available = bytes.AsSpan((int)Math.Min(offset, bytes.Length));
            var count = Math.Min(available.Length, into.Length);
            available[..count].CopyTo(into);
            return count;
        });
        var format = layout.Format;
        var count = layout.FrameCount * format.Channels;
        if (count * sizeof(float) > ResourceLimits.MaxBytes) throw new InvalidDataException($"{count} samples, too long a sound");
        var samples = new float[count];
        WavSamples.ToFloats(bytes.AsSpan((int)layout.DataOffset, (int)layout.DataLength), format.Kind, samples);
        return new AudioClip(name, format.Channels, format.SampleRate, samples);
    }
}
