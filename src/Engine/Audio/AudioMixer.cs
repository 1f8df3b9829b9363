using Playroom.Engine.Logging;
using Playroom.Engine.Timing;

namespace Playroom.Engine.Audio;

/// <summary>
/// The software mixer: sums the world's playing sources into interleaved stereo float samples at
/// <see cref="SampleRate"/> (default 44,100 Hz). Each source is resampled linearly from its clip's
/// rate; mono clips go to both sides at full level. The sum, scaled by <see cref="MasterVolume"/>,
/// passes a soft clipper: unchanged up to 0.75, bent smoothly towards ±1 above, never beyond.
/// <para>
/// Who moves the play positions is explicit. Until a host calls <see cref="AttachHost"/> the mixer
/// is headless: the audio stage of each frame moves every playing source on by the real time that
/// passed (unscaled: a time scale of 0 does not stop sound), so a clip finishes when it would have
/// been heard to the end. Once attached, only <see cref="Render"/> moves them, by exactly what it
/// rendered, so nothing advances twice.
/// </para>
/// <para>
/// Threading: the mixer and its sources are not locked. <see cref="Render"/> must run on the main
/// thread between frames (the desktop feeds its audio stream from the main loop); calling it from
/// an audio callback thread while the game changes sources is unsafe.
/// </para>
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 44_100;
    public const int MinSampleRate = 8_000;
    public const int MaxSampleRate = 192_000;

    /// <summary>Output channels: always interleaved stereo, left first.</summary>
    public const int Channels = 2;

    readonly GameTime _time;
    readonly Log _log;
    readonly List<AudioSource> _sources = [];
    float _masterVolume = 1f;
    bool _warnedHeadlessRender;
    bool _warnedOddBuffer;

    internal AudioMixer(GameTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>Output frames per second, the same for every source.</summary>
    public int SampleRate { get; private set; } = DefaultSampleRate;

    /// <summary>True once a host pulls audio with <see cref="Render"/>; frames then no longer move play positions.</summary>
    public bool HostDriven { get; private set; }

    /// <summary>0 … 1, applied to the whole mix; values outside are clamped.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            if (float.IsNaN(value))
            {
                _log.Warning("AudioMixer: MasterVolume NaN ignored");
                return;
            }
            _masterVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Sources that exist in the world, playing or not.</summary>
    public int SourceCount => _sources.Count;

    /// <summary>
    /// Hands the play positions to the host, which from now on calls <see cref="Render"/> for
    /// <paramref name="sampleRate"/> frames per second of sound. A rate outside
    /// <see cref="MinSampleRate"/> … <see cref="MaxSampleRate"/> is logged and the default used.
    /// </summary>
    public void AttachHost(int sampleRate = DefaultSampleRate)
    {
        if (sampleRate is < MinSampleRate or > MaxSampleRate)
        {
            _log.Warning($"AudioMixer: output rate {sampleRate} Hz is not supported, using {DefaultSampleRate} Hz");
            sampleRate = DefaultSampleRate;
        }
        SampleRate = sampleRate;
        HostDriven = true;
    }

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, …) with the next
    /// <c>Length / 2</c> frames of the mix and moves the playing sources on by as much. Allocates
    /// nothing. Before <see cref="AttachHost"/> it gives silence (and one warning), since the
    /// frames already move the sources.
    /// </summary>
    public void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        if (!HostDriven)
        {
            if (!_warnedHeadlessRender) _log.Warning("AudioMixer: Render before AttachHost gives silence; the frames move the sources");
            _warnedHeadlessRender = true;
            return;
        }
        if (interleavedStereo.Length % Channels != 0 && !_warnedOddBuffer)
        {
            _log.Warning($"AudioMixer: Render buffer of odd length {interleavedStereo.Length}; its last sample stays silent");
            _warnedOddBuffer = true;
        }
        var output = interleavedStereo[..(interleavedStereo.Length / Channels * Channels)];
        if (output.IsEmpty) return;
        for (var i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            if (source.IsPlaying) source.Render(output, SampleRate, _masterVolume);
        }
        SoftClipper.Apply(output);
    }

    /// <summary>The audio stage of the frame: headless, playing sources move on by the real time passed.</summary>
    internal void Update()
    {
        if (HostDriven) return;
        var now = _time.UnscaledTime;
        for (var i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            if (source.IsPlaying) source.AdvanceTo(now);
        }
    }

    internal void Add(AudioSource source)
    {
        source.MixerSlot = _sources.Count;
        _sources.Add(source);
    }

    internal void Remove(AudioSource source)
    {
        var slot = source.MixerSlot;
        if (slot < 0) return;
        // The mix does not depend on the order of the sources: move the last one into the gap.
        var lastSlot = _sources.Count - 1;
        var last = _sources[lastSlot];
        _sources[slot] = last;
        last.MixerSlot = slot;
        _sources.RemoveAt(lastSlot);
        source.MixerSlot = -1;
    }
}
