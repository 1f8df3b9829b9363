using Playroom.Engine.Scene;

namespace Playroom.Engine.Audio;

/// <summary>
/// Plays one clip through the world's mixer (<see cref="World.Audio"/>), with which it is
/// registered from creation until it is destroyed. A new source is silent until
/// <see cref="Play"/>.
/// <para>
/// States: stopped (position 0 unless set), playing, paused. <see cref="Play"/> starts a stopped
/// source from <see cref="PlayPosition"/> and restarts a playing or paused one from the
/// beginning; <see cref="Pause"/> and <see cref="Unpause"/> keep the position;
/// <see cref="Stop"/> and the end of a non-looping clip rewind to 0.
/// </para>
/// <para>
/// While the source is not live (disabled, or its object inactive) a playing source is held: it
/// is silent, <see cref="IsPlaying"/> is false, and it goes on from the same position when it is
/// live again. A paused source stays paused. A source that is not live refuses
/// <see cref="Play"/> with a warning. Destroying the source or its object stops it.
/// </para>
/// Everything here runs on the main thread, like the mixer.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.25f;
    public const float MaxPitch = 4f;

    enum State { Stopped, Playing, Paused, Held }

    AudioClip? _clip;
    // Only while a host renders a streamed clip: the block of it being played.
    StreamWindow? _stream;
    State _state;
    // In clip frames, fractional: resampling reads between samples, and loops wrap at the exact frame count.
    double _position;
    // Headless: the unscaled world time up to which the position has been moved on.
    double _countedUntil;
    float _volume = 1f;
    float _pitch = 1f;

    /// <summary>Index in the mixer's list of sources, for removal without a search.</summary>
    internal int MixerSlot { get; set; } = -1;

    /// <summary>Gain reached at the end of the last rendered buffer; the next buffer ramps from it.</summary>
    internal float RenderedGain { get; private set; }

    /// <summary>What plays; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>A looping source starts over at the end of its clip, without a gap, until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>0 … 1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Checked(value, 0f, 1f, _volume, nameof(Volume));
    }

    /// <summary>Playback speed, which also raises or lowers the pitch; <see cref="MinPitch"/> … <see cref="MaxPitch"/>, default 1.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Checked(value, MinPitch, MaxPitch, _pitch, nameof(Pitch));
    }

    /// <summary>Started, live, not paused and not yet at the end (a source at volume 0 still plays).</summary>
    public bool IsPlaying => _state == State.Playing;

    public bool IsPaused => _state == State.Paused;

    /// <summary>Seconds into the clip; setting clamps to 0 … the clip's length.</summary>
    public float PlayPosition
    {
        get => _clip is null ? 0f : (float)(_position / _clip.SampleRate);
        set
        {
            if (_clip is null) return;
            var seconds = Checked(value, 0f, _clip.Length, PlayPosition, nameof(PlayPosition));
            _position = Math.Min((double)seconds * _clip.SampleRate, _clip.FrameCount);
        }
    }

    public void Play()
    {
        if (!IsLive)
        {
            World.Log.Warning($"AudioSource on '{Name}' cannot play while it is disabled, inactive or destroyed");
            return;
        }
        if (_clip is null || _clip.FrameCount == 0)
        {
            Stop();
            return;
        }
        if (_state != State.Stopped) _position = 0;
        Resume();
    }

    public void Pause()
    {
        if (_state is State.Playing or State.Held) _state = State.Paused;
    }

    public void Unpause()
    {
        if (_state != State.Paused) return;
        if (IsLive) Resume();
        else _state = State.Held;
    }

    public void Stop()
    {
        _state = State.Stopped;
        _position = 0;
        CloseStream();
    }

    protected internal override void OnCreated() => World.Audio.Add(this);

    protected internal override void OnEnabled()
    {
        if (_state == State.Held) Resume();
    }

    protected internal override void OnDisabled()
    {
        if (_state == State.Playing) _state = State.Held;
    }

    protected internal override void OnDestroyed()
    {
        Stop();
        World.Audio.Remove(this);
    }

    /// <summary>Headless: counts the unscaled world time since the source last started or was counted.</summary>
    internal void AdvanceTo(double unscaledTime)
    {
        var seconds = unscaledTime - _countedUntil;
        _countedUntil = unscaledTime;
        if (seconds > 0) Advance(seconds * _clip!.SampleRate * _pitch);
    }

    /// <summary>Host-driven: adds the next <paramref name="output"/>.Length / 2 frames into the mix.</summary>
    internal void Render(Span<float> output, int outputRate, float masterVolume)
    {
        var clip = _clip!;
        var step = (double)clip.SampleRate * _pitch / outputRate;
        var gain = _volume * masterVolume;
        if (gain == 0f && RenderedGain == 0f)
        {
            Advance(step * (output.Length / 2));
            return;
        }
        var playing = clip.IsStreamed
            ? RenderStreamed(output, clip, step, gain)
            : VoiceRenderer.Add(output, clip, null, ref _position, step, Loop, RenderedGain, gain);
        RenderedGain = gain;
        if (!playing) Stop();
    }

    bool RenderStreamed(Span<float> output, AudioClip clip, double step, float gain)
    {
        try
        {
            _stream ??= new StreamWindow(clip);
            return VoiceRenderer.Add(output, clip, _stream, ref _position, step, Loop, RenderedGain, gain);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Error($"AudioSource on '{Name}': '{clip.Name}' could not be read: {e.Message}");
            return false;
        }
    }

    void CloseStream()
    {
        _stream?.Dispose();
        _stream = null;
    }

    void Advance(double clipFrames)
    {
        _position += clipFrames;
        if (!VoiceRenderer.Wrap(ref _position, _clip!.FrameCount, Loop)) Stop();
    }

    void Resume()
    {
        _state = State.Playing;
        _countedUntil = Time.UnscaledTime;
        // Starting sounds at full gain keeps their attack; only later volume changes ramp.
        RenderedGain = _volume * World.Audio.MasterVolume;
    }

    float Checked(float value, float min, float max, float current, string what)
    {
        if (!float.IsNaN(value)) return Math.Clamp(value, min, max);
        World.Log.Warning($"AudioSource on '{Name}': {what} NaN ignored");
        return current;
    }
}
