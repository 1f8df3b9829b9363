/*
 * Creates, registers and retires the game's playing sounds. The PlaySound and PlayMusic overloads
 * lead to one full method each, which refuses NONE or a switched-off kind, then reuses a live
 * instance or has CreateSoundClass build one, and finally sets its fade. CreateSoundClass neither
 * plays nor lists what it builds; its caller does both. When playback or a destroying fade ends,
 * the instance calls OnPlaySoundClass_PlayComplete, which unlists and destroys it. list_PlaySound
 * is the shared state that the selection methods walk.
 */
using Playroom.Engine.Audio;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Zumel.Setting;

namespace Playroom.Game.Audio;

/// <summary>
/// The single way the game plays music and sound effects. Every request that plays something new
/// makes one <see cref="PlaySoundClass"/> with its own source; callers find instances again by
/// type, id or tag to fade, stop or re-volume them. "Once" requests reuse a live instance of the
/// same type. While <see cref="isAudioControllerLock"/> is set (a scene change) nothing new is made.
/// </summary>
public sealed partial class AudioController : Component
{
    /// <summary>
    /// These keys name entries in an instance's factor dictionary, so passing one to SetSoundVolume
    /// or SetMusicVolume overwrites that factor: SetSoundVolume(SOUND_TYPE.ALL, IsPlaySfxKey, 0f,
    /// 0) silences the live effects without stopping them.
    /// </summary>
    public const string IsPlaySfxKey = "IsPlaySfx";
    public const string IsPlayMusicKey = "IsPlayMusic";
    public const string IsPlayVoiceKey = "IsPlayVoice";
    public const string DefaultKey = "default";

    /// <summary>
    /// May still point at a controller whose scene object is gone; Instance filters that out, and
    /// GetInstance also rejects one from another world.
    /// </summary>
    public static AudioController? instance;

    /// <summary>No new instance is made while set; the scene controller sets it for the length of a scene change.</summary>
    public bool isAudioControllerLock;

    readonly object _lock = new();
    readonly List<PlaySoundClass> list_PlaySound = [];
    readonly List<List<PlaySoundClass>> _snapshots = [];
    readonly Action<bool> _onFocus;
    int _snapshotDepth;
    /// <summary>
    /// Set from the settings in OnCreated. When false, PlayMusic returns null even for a track that
    /// is already live, and running music is left alone.
    /// </summary>
    bool m_isMusic = true;
    bool m_isSound = true;

    public AudioController() => _onFocus = OnApplicationFocus;

    public IReadOnlyList<PlaySoundClass> List_PlaySound => list_PlaySound;

    /// <summary>The live controller, or none.</summary>
    public static AudioController? Instance => instance is { IsDestroyed: false } live && live.SceneObject.IsAlive ? live : null;

    /// <summary>The live controller; when there is none, one is made on a new object "AudioController" in <paramref name="world"/>.</summary>
    public static AudioController GetInstance(World world) =>
        Instance is { } live && live.World == world ? live : world.CreateObject("AudioController").AddComponent<AudioController>();

    protected override void OnCreated()
    {
        instance = this;
        m_isMusic = ZumelSetting.GetMusic(World.Settings);
        m_isSound = ZumelSetting.GetSound(World.Settings);
        World.FocusChanged += _onFocus;
    }

    protected override void OnDestroyed()
    {
        World.FocusChanged -= _onFocus;
        // A newer controller may have taken the static reference by now; the check keeps this
        // one's end from clearing it.
        if (instance == this) instance = null;
    }

    public PlaySoundClass? PlaySound(SOUND_TYPE soundType) => PlaySound(soundType, 0f, false, false, 0f, PlaySoundClass.FADE_TYPE.none, 0, "", null);

    public PlaySoundClass? PlaySound(SOUND_TYPE soundType, float delay) => PlaySound(soundType, delay, false, false, 0f, PlaySoundClass.FADE_TYPE.none, 0, "", null);

    public PlaySoundClass? PlaySound(SOUND_TYPE soundType, Transform? targetTransform) => PlaySound(soundType, 0f, false, false, 0f, PlaySoundClass.FADE_TYPE.none, 0, "", targetTransform);

    public PlaySoundClass? PlaySound(SOUND_TYPE soundType, int instanceID) => PlaySound(soundType, 0f, false, false, 0f, PlaySoundClass.FADE_TYPE.none, instanceID, "", null);

    public PlaySoundClass? PlaySound(SOUND_TYPE soundType, string tag) => PlaySound(soundType, 0f, false, false, 0f, PlaySoundClass.FADE_TYPE.none, 0, tag, null);

    /// <summary>
    /// The fade-in over 0 seconds puts the fade factor straight to 1. On a reused sound that was
    /// being stopped, it also cancels the stop.
    /// </summary>
    public PlaySoundClass? PlaySoundOnce(SOUND_TYPE soundType) => PlaySound(soundType, 0f, false, true, 0f, PlaySoundClass.FADE_TYPE.fadeIn, 0, "", null);

    public PlaySoundClass? PlaySoundOnce(SOUND_TYPE soundType, bool isLoop, float fadeTime) => PlaySound(soundType, 0f, isLoop, true, fadeTime, PlaySoundClass.FADE_TYPE.fadeIn, 0, "", null);

    public PlaySoundClass? PlaySoundOnce(SOUND_TYPE soundType, bool isLoop, float fadeTime, int instanceID) => PlaySound(soundType, 0f, isLoop, true, fadeTime, PlaySoundClass.FADE_TYPE.fadeIn, instanceID, "", null);

    public PlaySoundClass? PlaySoundOnce(SOUND_TYPE soundType, bool isLoop, float fadeTime, int instanceID, Transform? targetTransform) =>
        PlaySound(soundType, 0f, isLoop, true, fadeTime, PlaySoundClass.FADE_TYPE.fadeIn, instanceID, "", targetTransform);

    public PlaySoundClass? PlaySoundLoop(SOUND_TYPE soundType, float fadeTime) => PlaySound(soundType, 0f, true, false, fadeTime, PlaySoundClass.FADE_TYPE.fadeIn, 0, "", null);

    /// <summary>
    /// The fade waits until the source is playing, so the delay comes on top: at normal time scale,
    /// delay 1 and fadeTime 2 reach full level about 3 seconds after the call.
    /// </summary>
    public PlaySoundClass? PlaySoundLoop(SOUND_TYPE soundType, float fadeTime, float delay) => PlaySound(soundType, delay, true, false, fadeTime, PlaySoundClass.FADE_TYPE.fadeIn, 0, "", null);

    public PlaySoundClass? PlaySoundLoop(SOUND_TYPE soundType, float fadeTime, int instanceID) => PlaySound(soundType, 0f, true, false, fadeTime, PlaySoundClass.FADE_TYPE.fadeIn, instanceID, "", null);

    public PlaySoundClass? PlaySoundLoop(SOUND_TYPE soundType, float fadeTime, Transform? targetTransform) => PlaySound(soundType, 0f, true, false, fadeTime, PlaySoundClass.FADE_TYPE.fadeIn, 0, "", targetTransform);

    public PlaySoundClass? PlaySoundLoop(SOUND_TYPE soundType, float fadeTime, int instanceID, Transform? targetTransform) =>
        PlaySound(soundType, 0f, true, false, fadeTime, PlaySoundClass.FADE_TYPE.fadeIn, instanceID, "", targetTransform);

    public PlaySoundClass? PlaySoundLoop(SOUND_TYPE soundType, float fadeTime, string tag) => PlaySound(soundType, 0f, true, false, fadeTime, PlaySoundClass.FADE_TYPE.fadeIn, 0, tag, null);

    public PlaySoundClass? PlaySound(SOUND_TYPE soundType, float delay, bool isLoop, bool isSoundOnce, float fadeTime, PlaySoundClass.FADE_TYPE fadeType, int instanceID, string tag, Transform? targetTransform)
    {
        if (soundType == SOUND_TYPE.NONE || !m_isSound) return null;
        PlaySoundClass? sound = null;
        // Matched by type alone: a reused sound keeps its own id, tag, target, loop and delay, and
        // those arguments are ignored. No creation is needed, so this works under
        // isAudioControllerLock too.
        if (isSoundOnce) sound = FirstLive(PlaySoundClass.AUDIO_TYPE.sound, soundType, MUSIC_TYPE.NONE);
        if (sound is null)
        {
            sound = CreateSoundClass(PlaySoundClass.AUDIO_TYPE.sound, soundType, MUSIC_TYPE.NONE, targetTransform, isLoop, delay, tag, instanceID);
            if (sound is null) return null;
            // Listed before Play, so that a completion raised while playback starts finds the
            // entry to remove.
            list_PlaySound.Add(sound);
            sound.Play();
        }
        sound.VolumeFade(fadeType, fadeTime, false);
        return sound;
    }

    public PlaySoundClass? PlayMusic(MUSIC_TYPE musicType) => PlayMusic(musicType, CameraFadeController.FadeTime, false);

    public PlaySoundClass? PlayMusic(MUSIC_TYPE musicType, float fadeTime) => PlayMusic(musicType, fadeTime, false);

    public PlaySoundClass? PlayMusicOnce(MUSIC_TYPE musicType) => PlayMusic(musicType, CameraFadeController.FadeTime, true);

    /// <summary>
    /// Tracks loop with no delay or tag. Starting one does not stop another, so a caller changing
    /// tracks must stop the old one itself.
    /// </summary>
    public PlaySoundClass? PlayMusic(MUSIC_TYPE musicType, float fadeTime, bool isMusicOnce)
    {
        if (musicType == MUSIC_TYPE.NONE || !m_isMusic) return null;
        var music = isMusicOnce ? FirstLive(PlaySoundClass.AUDIO_TYPE.music, SOUND_TYPE.NONE, musicType) : null;
        if (music is null)
        {
            music = CreateSoundClass(PlaySoundClass.AUDIO_TYPE.music, SOUND_TYPE.NONE, musicType, null, true, 0f, "", 0);
            if (music is null) return null;
            // A new track gets fade 0, so the UpdateVolume below silences it until the fade raises
            // it. A reused track skips this and rises from its present level, for example from 0.3
            // rather than from 0.
            music.SetVolumeKoeff(PlaySoundClass.FadeKey, 0f);
            music.Play();
            list_PlaySound.Add(music);
        }
        music.UpdateVolume();
        music.VolumeFade(PlaySoundClass.FADE_TYPE.fadeIn, fadeTime, false);
        return music;
    }

    /// <summary>Told by an instance when it begins to play; nothing to do.</summary>
    public void OnPlaySoundClass_PlayStart(PlaySoundClass psc)
    {
    }

    /// <summary>
    /// Called through OnPlayComplete, which sets the completed flag first; a walk still holding
    /// this instance in its snapshot therefore skips it.
    /// </summary>
    public void OnPlaySoundClass_PlayComplete(PlaySoundClass psc)
    {
        psc.audioSource?.Destroy();
        lock (_lock) list_PlaySound.Remove(psc);
        psc.Destroy();
    }

    PlaySoundClass? CreateSoundClass(PlaySoundClass.AUDIO_TYPE audioType, SOUND_TYPE soundType, MUSIC_TYPE musicType, Transform? target, bool isLoop, float delay, string tag, int instanceID)
    {
        // Checked before any component is added, so a refused request leaves nothing behind.
        if (isAudioControllerLock) return null;
        var sound = AddComponent<PlaySoundClass>();
        var (volume, key, on) = audioType switch
        {
            PlaySoundClass.AUDIO_TYPE.voice => (VoiceDefines.GetVolume(VOICE_TYPE.NONE), IsPlayVoiceKey, ConfigMain.IsPlayVoice),
            PlaySoundClass.AUDIO_TYPE.music => (MusicDefine.GetVolume(musicType), IsPlayMusicKey, ConfigMain.IsPlayMusic),
            _ => (SoundDefines.GetVolume(soundType), IsPlaySfxKey, ConfigMain.IsPlaySfx),
        };
        // A category switched off in ConfigMain still gets an instance, which runs silently at
        // factor 0 and can be made audible later. That differs from m_isSound and m_isMusic, which
        // prevent the instance altogether.
        sound.SetVolumeKoeff(key, on ? 1f : 0f);
        // A volume of 1 would not change the product, so no entry is stored and
        // GetVolumeKoeff(DefaultKey) then returns −1.
        if (volume != 1f) sound.SetVolumeKoeff(DefaultKey, volume);
        var source = AddComponent<AudioSource>();
        var collector = AudioClipCollector.instance is { IsDestroyed: false } found && found.World == World ? found : AddComponent<AudioClipCollector>();
        var clip = collector.GetAudioClip(audioType, soundType, musicType);
        // Only logged: the instance is still built and returned with no clip, and PlayRoutine
        // completes it if its source does not report playing.
        if (clip is null) World.Log.Error("Sound not found");
        sound.SetAudioPath(clip, source, isLoop);
        sound.SetPlayDelay(delay, true);
        sound.InstanceID = instanceID;
        sound.InstanceTag = tag;
        sound.selfAudioType = audioType;
        sound.selfSoundType = soundType;
        sound.selfMusicType = musicType;
        sound.selfVoiceType = VOICE_TYPE.NONE;
        sound.TargetTransform = target;
        // Needed before Play: the instance reports completion through this parent, and without it
        // would stay in the list.
        sound.SetParent(this);
        return sound;
    }

    void OnApplicationFocus(bool focused)
    {
        // Losing focus does nothing here. Regaining it resumes every live instance whose source is
        // paused, whoever paused it.
        if (!focused) return;
        var snapshot = TakeSnapshot();
        foreach (var sound in snapshot)
        {
            if (!sound.IsCompleted) sound.SetPause(false);
        }
        ReturnSnapshot();
    }
}
