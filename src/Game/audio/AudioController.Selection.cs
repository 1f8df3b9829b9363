/*
 * Picks live instances by type, tag or id and hands them to one of two workers: Apply starts a
 * fade, SetFactor writes one volume factor. A Stop call is a fade-out whose end completes the
 * instance, which then leaves list_PlaySound through the controller's completion callback; a Fade
 * call leaves it live. Queries return a yes or no, the first match or a fresh list. Snapshots come
 * from a stack of reused lists, so each TakeSnapshot is paired with a ReturnSnapshot, the
 * innermost walk returning first.
 */
namespace Playroom.Game.Audio;

/// <summary>Finding, stopping, fading and re-volumin live instances. Walks go over a snapshot, as a stop may complete instances on the spot.</summary>
public sealed partial class AudioController
{
    /// <summary>
    /// With isDestroy false a faded-out instance stays live at fade factor 0, so a later fadeIn can
    /// raise it again. VolumeFade replaces a running fade, so this call also cancels a stop still
    /// in progress.
    /// </summary>
    public void FadeAll(PlaySoundClass.FADE_TYPE fadeType, float time) => Apply(s => true, fadeType, time, false);

    /// <summary>
    /// The type is compared exactly: AUDIO_TYPE.none is not a wildcard here, as it is in
    /// GetPlaySoundClass.
    /// </summary>
    public void FadeByType(PlaySoundClass.AUDIO_TYPE audioType, PlaySoundClass.FADE_TYPE fadeType, float time) =>
        Apply(s => s.selfAudioType == audioType, fadeType, time, false);

    public void FadeByTag(PlaySoundClass.FADE_TYPE fadeType, float time, string tag) => Apply(s => s.InstanceTag == tag, fadeType, time, false);

    public void FadeMusic(PlaySoundClass.FADE_TYPE fadeType, float time) =>
        Apply(s => s.selfAudioType == PlaySoundClass.AUDIO_TYPE.music, fadeType, time, false);

    public void StopAll(float time) => Apply(s => true, PlaySoundClass.FADE_TYPE.fadeOut, time, true);

    public void StopAll()
    {
        // TakeSnapshot takes the same lock again, which works because a C# lock is re-entrant on
        // its thread. With time 0 FadeVolume reaches k = 1 on its first step after the source is
        // playing, so there is no ramp.
        lock (_lock) StopAll(0f);
    }

    public void StopByTag(float time, string tag) => Apply(s => s.InstanceTag == tag, PlaySoundClass.FADE_TYPE.fadeOut, time, true);

    public void StopByInstanceID(int instanceID, float time) => Apply(s => s.InstanceID == instanceID, PlaySoundClass.FADE_TYPE.fadeOut, time, true);

    public void StopSound(SOUND_TYPE soundType, float fadeTime) => Apply(s => IsSound(s, soundType), PlaySoundClass.FADE_TYPE.fadeOut, fadeTime, true);

    /// <summary>Only instances whose id is exactly <paramref name="instanceID"/> (0 matches only id 0).</summary>
    public void StopSound(SOUND_TYPE soundType, float fadeTime, int instanceID) =>
        Apply(s => IsSound(s, soundType) && s.InstanceID == instanceID, PlaySoundClass.FADE_TYPE.fadeOut, fadeTime, true);

    public void StopMusic(MUSIC_TYPE musicType) => StopMusic(musicType, Framework.CameraFadeController.FadeTime);

    /// <summary>
    /// NONE matches every track, just as ALL does, so StopMusic(MUSIC_TYPE.NONE) stops all music
    /// although PlayMusic refuses NONE.
    /// </summary>
    public void StopMusic(MUSIC_TYPE musicType, float fadeTime) => Apply(s => IsMusic(s, musicType), PlaySoundClass.FADE_TYPE.fadeOut, fadeTime, true);

    /// <summary>
    /// Also true while a sound waits out its delay or fades out, since it stays live until it
    /// completes.
    /// </summary>
    public bool IsSoundPlay(SOUND_TYPE soundType) => FirstLive(PlaySoundClass.AUDIO_TYPE.sound, soundType, MUSIC_TYPE.NONE) is not null;

    public bool IsSoundPlay(SOUND_TYPE soundType, int instanceID)
    {
        foreach (var sound in list_PlaySound)
        {
            if (!sound.IsCompleted && IsSound(sound, soundType) && sound.InstanceID == instanceID) return true;
        }
        return false;
    }

    public bool IsMusicPlay(MUSIC_TYPE musicType) => FirstLive(PlaySoundClass.AUDIO_TYPE.music, SOUND_TYPE.NONE, musicType) is not null;

    public void SetSoundVolume(SOUND_TYPE soundType, string volumeKey, float volumeVal) => SetSoundVolume(soundType, volumeKey, volumeVal, 0);

    /// <summary>Every live sound of the type; instance id 0 means any id.</summary>
    public void SetSoundVolume(SOUND_TYPE soundType, string volumeKey, float volumeVal, int instanceID) =>
        SetFactor(s => IsSound(s, soundType) && (instanceID == 0 || s.InstanceID == instanceID), volumeKey, volumeVal);

    public void SetMusicVolume(MUSIC_TYPE musicType, string volumeKey, float volumeVal) => SetFactor(s => IsMusic(s, musicType), volumeKey, volumeVal);

    /// <summary>Live instances matching all four filters, in list order; 0 (and 999999 for the content types) match all.</summary>
    public List<PlaySoundClass> GetPlaySoundClass(PlaySoundClass.AUDIO_TYPE audioType, SOUND_TYPE soundType, VOICE_TYPE voiceType, MUSIC_TYPE musicType)
    {
        var found = new List<PlaySoundClass>();
        foreach (var sound in TakeSnapshot())
        {
            if (sound.IsCompleted) continue;
            if (audioType != PlaySoundClass.AUDIO_TYPE.none && sound.selfAudioType != audioType) continue;
            if (!Matches(soundType, sound.selfSoundType) || !Matches(musicType, sound.selfMusicType)) continue;
            if (voiceType is not (VOICE_TYPE.NONE or VOICE_TYPE.ALL) && sound.selfVoiceType != voiceType) continue;
            // Copied into a list of its own, because ReturnSnapshot empties the snapshot and later
            // walks reuse it.
            found.Add(sound);
        }
        ReturnSnapshot();
        return found;
    }

    public List<PlaySoundClass> GetPlaySoundClass(PlaySoundClass.AUDIO_TYPE audioType) =>
        GetPlaySoundClass(audioType, SOUND_TYPE.NONE, VOICE_TYPE.NONE, MUSIC_TYPE.NONE);

    public List<PlaySoundClass> GetPlaySoundClass(MUSIC_TYPE musicType) =>
        GetPlaySoundClass(PlaySoundClass.AUDIO_TYPE.music, SOUND_TYPE.NONE, VOICE_TYPE.NONE, musicType);

    public List<PlaySoundClass> GetPlaySoundClass(SOUND_TYPE soundType) =>
        GetPlaySoundClass(PlaySoundClass.AUDIO_TYPE.sound, soundType, VOICE_TYPE.NONE, MUSIC_TYPE.NONE);

    public List<PlaySoundClass> GetPlaySoundClass(SOUND_TYPE soundType, int instanceID) =>
        GetPlaySoundClass(soundType).FindAll(s => s.InstanceID == instanceID);

    /// <summary>
    /// Sounds and music can both come back; id 0 includes music, as PlayMusic gives its tracks id
    /// 0.
    /// </summary>
    public List<PlaySoundClass> GetPlaySoundClass(int instanceID) =>
        GetPlaySoundClass(PlaySoundClass.AUDIO_TYPE.none).FindAll(s => s.InstanceID == instanceID);

    /// <summary>
    /// Walks the list itself, since nothing in the loop changes it, and returns the earliest added
    /// match. An audio type other than sound is judged by its music type.
    /// </summary>
    PlaySoundClass? FirstLive(PlaySoundClass.AUDIO_TYPE audioType, SOUND_TYPE soundType, MUSIC_TYPE musicType)
    {
        foreach (var sound in list_PlaySound)
        {
            if (sound.IsCompleted || sound.selfAudioType != audioType) continue;
            if (audioType == PlaySoundClass.AUDIO_TYPE.sound ? Matches(soundType, sound.selfSoundType) : Matches(musicType, sound.selfMusicType)) return sound;
        }
        return null;
    }

    void Apply(Func<PlaySoundClass, bool> selects, PlaySoundClass.FADE_TYPE fadeType, float time, bool isDestroy)
    {
        foreach (var sound in TakeSnapshot())
        {
            if (!sound.IsCompleted && selects(sound)) sound.VolumeFade(fadeType, time, isDestroy);
        }
        ReturnSnapshot();
    }

    void SetFactor(Func<PlaySoundClass, bool> selects, string key, float value)
    {
        foreach (var sound in TakeSnapshot())
        {
            if (sound.IsCompleted || !selects(sound)) continue;
            sound.SetVolumeKoeff(key, value);
            // SetVolumeKoeff only stores the factor; this call multiplies all factors and writes
            // the source. With the category at 1, fade at 0.5 and this key at 0.4 the source gets
            // 0.2.
            sound.UpdateVolume();
        }
        ReturnSnapshot();
    }

    List<PlaySoundClass> TakeSnapshot()
    {
        // The depth counts snapshots in use and is the index of the next free list. At depth 0
        // with no lists one is added and the depth becomes 1; a walk started inside that one gets
        // a second list, so the outer enumeration is not disturbed.
        if (_snapshotDepth == _snapshots.Count) _snapshots.Add([]);
        var snapshot = _snapshots[_snapshotDepth++];
        lock (_lock) snapshot.AddRange(list_PlaySound);
        return snapshot;
    }

    /// <summary>
    /// Clearing drops the references to finished instances while the list stays in the pool for the
    /// next walk.
    /// </summary>
    void ReturnSnapshot() => _snapshots[--_snapshotDepth].Clear();

    static bool IsSound(PlaySoundClass sound, SOUND_TYPE filter) =>
        sound.selfAudioType == PlaySoundClass.AUDIO_TYPE.sound && Matches(filter, sound.selfSoundType);

    static bool IsMusic(PlaySoundClass sound, MUSIC_TYPE filter) =>
        sound.selfAudioType == PlaySoundClass.AUDIO_TYPE.music && Matches(filter, sound.selfMusicType);

    static bool Matches(SOUND_TYPE filter, SOUND_TYPE value) => filter is SOUND_TYPE.NONE or SOUND_TYPE.ALL || filter == value;

    static bool Matches(MUSIC_TYPE filter, MUSIC_TYPE value) => filter is MUSIC_TYPE.NONE or MUSIC_TYPE.ALL || filter == value;
}
