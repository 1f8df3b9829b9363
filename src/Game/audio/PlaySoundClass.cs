using System.Collections;
using Playroom.Engine.Audio;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;

namespace Playroom.Game.Audio;

/// <summary>
/// One playing sound: its own audio source, a volume that is the product of named factors
/// (category switch, catalogue volume, fade level), an optional delay before it starts, and at
/// most one fade at a time. A finished instance tells its controller and is destroyed with its source.
/// </summary>
public sealed class PlaySoundClass : Component
{
    public enum AUDIO_TYPE
    {
        none = 0,
        voice = 1,
        music = 2,
        sound = 3,
    }

    public enum FADE_TYPE
    {
        fadeIn = 0,
        fadeOut = 1,
        none = 2,
    }

    public const string FadeKey = "fade";
    const string FadeRoutine = "VolumeFade";

    int instanceID;
    string instanceTag = "";
    public AUDIO_TYPE selfAudioType;
    public VOICE_TYPE selfVoiceType;
    public SOUND_TYPE selfSoundType;
    public MUSIC_TYPE selfMusicType;
    public readonly Dictionary<string, float> dictVolumeKoeff = [];
    public AudioSource? audioSource;
    Transform? targetTransform;
    public float playDelay;
    public bool playDelayTimeScaleIgnore;
    public bool isLoop;
    float timePlayBegin = -1f;
    AudioController? m_parent;
    bool _isCompleted;

    public int InstanceID
    {
        get => instanceID;
        set => instanceID = value;
    }

    public string InstanceTag
    {
        get => instanceTag;
        set => instanceTag = value;
    }

    public Transform? TargetTransform
    {
        get => targetTransform;
        set => targetTransform = value;
    }

    /// <summary>Real seconds since start at which playback began; −1 until then.</summary>
    public float TimePlayBegin => timePlayBegin;

    /// <summary>Completed (or being destroyed): every controller operation skips it.</summary>
    public bool IsCompleted => _isCompleted || IsDestroyed;

    public void SetAudioPath(AudioClip? _clip, AudioSource _audioSource, bool _isLoop)
    {
        audioSource = _audioSource;
        isLoop = _isLoop;
        _audioSource.Clip = _clip;
        _audioSource.Loop = _isLoop;
    }

    public void SetPlayDelay(float _delay, bool _isTimeScaleIgnore)
    {
        playDelay = _delay;
        playDelayTimeScaleIgnore = _isTimeScaleIgnore;
    }

    public void SetParent(AudioController _parent) => m_parent = _parent;

    public void Play() => StartRoutine(PlayRoutine(), nameof(Play));

    /// <summary>Fades the "fade" factor to 1 (in) or 0 (out) over real seconds; with <paramref name="isDestroy"/> the instance completes at the end.</summary>
    public void VolumeFade(FADE_TYPE fadeType, float time, bool isDestroy)
    {
        StopRoutine(FadeRoutine);
        if (fadeType == FADE_TYPE.none)
        {
            UpdateVolume();
            return;
        }
        var present = dictVolumeKoeff.TryGetValue(FadeKey, out var current);
        var from = present ? current : fadeType == FADE_TYPE.fadeIn ? 0f : 1f;
        var to = fadeType == FADE_TYPE.fadeIn ? 1f : 0f;
        StartRoutine(FadeVolume(from, to, time, isDestroy), FadeRoutine);
    }

    public void UpdateVolume()
    {
        if (audioSource is not null) audioSource.Volume = GetVolume();
    }

    public float GetVolume()
    {
        var volume = 1f;
        // The pairs, not Values: that view is one more object for every instance that asks.
        foreach (var factor in dictVolumeKoeff) volume *= factor.Value;
        return volume;
    }

    public float GetVolumeKoeff(string key) => dictVolumeKoeff.TryGetValue(key, out var value) ? value : -1f;

    public void SetVolumeKoeff(string key, float val) => dictVolumeKoeff[key] = val;

    public void RemoveVolumeKoeff(string key) => dictVolumeKoeff.Remove(key);

    /// <summary>True pauses; false lets a paused source go on (a playing one is not restarted).</summary>
    public void SetPause(bool flag)
    {
        if (audioSource is null) return;
        if (flag) audioSource.Pause();
        else if (audioSource.IsPaused) audioSource.Unpause();
    }

    public void OnPlayComplete()
    {
        if (_isCompleted) return;
        _isCompleted = true;
        m_parent?.OnPlaySoundClass_PlayComplete(this);
    }

    IEnumerator PlayRoutine()
    {
        if (playDelay > 0f) yield return playDelayTimeScaleIgnore ? Wait.Seconds(playDelay) : Wait.RealSeconds(playDelay);
        timePlayBegin = (float)Time.RealTimeSinceStart;
        m_parent?.OnPlaySoundClass_PlayStart(this);
        if (audioSource is null)
        {
            OnPlayComplete();
            yield break;
        }
        audioSource.Play();
        if (isLoop)
        {
            if (!audioSource.IsPlaying) OnPlayComplete();
            yield break;
        }
        while (audioSource.IsPlaying) yield return null;
        OnPlayComplete();
    }

    IEnumerator FadeVolume(float from, float to, float time, bool isDestroy)
    {
        if (audioSource is not null)
        {
            while (!audioSource.IsPlaying) yield return null;
        }
        var elapsed = 0f;
        while (true)
        {
            elapsed += Time.UnscaledDeltaTime;
            var k = time <= 0f ? 1f : Math.Clamp(elapsed / time, 0f, 1f);
            dictVolumeKoeff[FadeKey] = from + (to - from) * k;
            UpdateVolume();
            if (k >= 1f) break;
            yield return null;
        }
        if (isDestroy) OnPlayComplete();
    }
}
