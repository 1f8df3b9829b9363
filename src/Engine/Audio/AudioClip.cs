namespace Playroom.Engine.Audio;

/// <summary>
/// A sound at its own rate, in −1 … 1. A decoded clip holds all its interleaved float samples; a
/// streamed clip (long music) holds only what its file says about them, and each source playing
/// it reads and decodes the file a block at a time (<see cref="IsStreamed"/>).
/// </summary>
public sealed class AudioClip
{
    readonly IAudioFrameSource? _stream;

    public AudioClip(string name, int channels, int sampleRate, float[] samples)
        : this(name, channels, sampleRate, FramesOf(samples, channels), samples, null)
    {
    }

    internal AudioClip(string name, int channels, int sampleRate, int frameCount, IAudioFrameSource stream)
        : this(name, channels, sampleRate, frameCount, [], stream)
    {
    }

    AudioClip(string name, int channels, int sampleRate, int frameCount, float[] samples, IAudioFrameSource? stream)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (frameCount < 0) throw new ArgumentOutOfRangeException(nameof(frameCount));
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = frameCount;
        Samples = samples;
        _stream = stream;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The decoded samples; empty for a streamed clip.</summary>
    public float[] Samples { get; }

    /// <summary>Played from its file a block at a time rather than from memory.</summary>
    public bool IsStreamed => _stream is not null;

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Set when the resource store let the clip go; whoever kept it should load it afresh. Sources still playing it finish normally.</summary>
    public bool IsReleased { get; private set; }

    internal void Release() => IsReleased = true;

    /// <summary>A reader of its own for one playing source; only for a streamed clip.</summary>
    internal IAudioFrameReader OpenReader() =>
        _stream?.Open() ?? throw new InvalidOperationException($"clip '{Name}' is decoded, not streamed");

    static int FramesOf(float[] samples, int channels)
    {
        if (channels is >= 1 and <= 2 && samples.Length % channels != 0) throw new ArgumentException("samples must hold whole frames", nameof(samples));
        return samples.Length / Math.Max(channels, 1);
    }
}
