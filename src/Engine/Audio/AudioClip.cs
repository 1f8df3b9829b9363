namespace Playroom.Engine.Audio;

/// <summary>Decoded sound: interleaved float samples in −1 … 1 at the clip's own rate.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int channels, int sampleRate, float[] samples)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (samples.Length % channels != 0) throw new ArgumentException("samples must hold whole frames", nameof(samples));
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public float[] Samples { get; }

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;
}
