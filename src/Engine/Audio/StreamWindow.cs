namespace Playroom.Engine.Audio;

/// <summary>
/// The part of a streamed clip one source is playing: a block of decoded frames read from the file
/// when the play position leaves the block, plus one frame more (the next one, the first one again
/// when looping at the end, silence when not), so resampling reads between frames without a seam.
/// Its buffers are made once, when the source starts streaming; reading a block allocates nothing.
/// </summary>
internal sealed class StreamWindow : IDisposable
{
    /// <summary>Frames per block: about 0.1 s at 44.1 kHz, a few reads per second of music.</summary>
    public const int BlockFrames = 4096;

    readonly AudioClip _clip;
    readonly IAudioFrameReader _reader;
    readonly float[] _samples;
    bool _filledForLoop;

    public StreamWindow(AudioClip clip)
    {
        _clip = clip;
        _reader = clip.OpenReader();
        _samples = new float[(BlockFrames + 1) * clip.Channels];
    }

    /// <summary>The clip frame the block starts at; −1 before the first read.</summary>
    public int Start { get; private set; } = -1;

    /// <summary>Frames in the block, not counting the frame after it.</summary>
    public int Frames { get; private set; }

    /// <summary>The block's frames followed by the frame after it.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Makes the block hold <paramref name="frame"/>, reading from the file when it does not.</summary>
    public void MoveTo(int frame, bool loop)
    {
        if (frame >= Start && frame < Start + Frames && (loop == _filledForLoop || Start + Frames < _clip.FrameCount)) return;
        var channels = _clip.Channels;
        var frames = Math.Min(BlockFrames, _clip.FrameCount - frame);
        var atEnd = frame + frames == _clip.FrameCount;
        // Inside the clip the frame after the block is simply read with it.
        var wanted = atEnd ? frames : frames + 1;
        var read = _reader.Read(frame, _samples.AsSpan(0, wanted * channels));
        if (read < wanted) throw new IOException($"'{_clip.Name}' ends after frame {frame + read} of {_clip.FrameCount}");
        if (atEnd)
        {
            var after = _samples.AsSpan(frames * channels, channels);
            if (loop) _reader.Read(0, after);
            else after.Clear();
        }
        Start = frame;
        Frames = frames;
        _filledForLoop = loop;
    }

    public void Dispose() => _reader.Dispose();
}
