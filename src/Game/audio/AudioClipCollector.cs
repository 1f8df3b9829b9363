using Playroom.Engine.Audio;
using Playroom.Engine.Resources;
using Playroom.Engine.Scene;

namespace Playroom.Game.Audio;

/// <summary>One cached effect clip.</summary>
public sealed class AudioClipCollector_Struct(SOUND_TYPE soundType, string soundPath, AudioClip audioClip)
{
    public readonly SOUND_TYPE soundType = soundType;
    public readonly string soundPath = soundPath;
    public readonly AudioClip audioClip = audioClip;
}

/// <summary>
/// Turns sound, music and voice values into resource paths ("Sounds/{folder}/{name}") and loads
/// their clips. Effect clips may be kept in a cache (at most one entry per effect, so a cached
/// effect with variants keeps the variant loaded first); music is always loaded afresh, and plays
/// from its file rather than from memory. Effects belong to the level that loads them
/// (<see cref="SceneAssets"/>); one the resource store has let go of leaves the cache, and is
/// loaded afresh when it is asked for again.
/// </summary>
public sealed class AudioClipCollector : Component
{
    public static AudioClipCollector? instance;

    public bool isLoadSoundFromAwake;
    public bool isCollectLoadingSound;

    readonly List<AudioClipCollector_Struct> list_AudioClipStruct = [];

    public IReadOnlyList<AudioClipCollector_Struct> List_AudioClipStruct => list_AudioClipStruct;

    /// <summary>The set of the level playing, which the effects loaded for it are recorded in; the level manager sets it.</summary>
    public AssetSet? SceneAssets { get; set; }

    protected override void OnCreated()
    {
        instance = this;
        if (isLoadSoundFromAwake) LoadAll();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public static string GetPath(PlaySoundClass.AUDIO_TYPE audioType, SOUND_TYPE soundType, MUSIC_TYPE musicType, VOICE_TYPE voiceType, Random random) => audioType switch
    {
        PlaySoundClass.AUDIO_TYPE.sound => $"Sounds/Effects/{SoundDefines.GetSoundStrByType(soundType, random)}",
        PlaySoundClass.AUDIO_TYPE.music => $"Sounds/Music/{MusicDefine.GetMusicStrByType(musicType)}",
        PlaySoundClass.AUDIO_TYPE.voice => $"Sounds/Voice/{VoiceDefines.GetVoiceStrByType(voiceType)}",
        _ => "Sounds//",
    };

    /// <summary>The clip at the type's path; music plays from its file (streamed), everything else is decoded whole.</summary>
    public AudioClip? LoadClip(PlaySoundClass.AUDIO_TYPE audioType, SOUND_TYPE soundType = SOUND_TYPE.NONE, MUSIC_TYPE musicType = MUSIC_TYPE.NONE, VOICE_TYPE voiceType = VOICE_TYPE.NONE) =>
        LoadPath(GetPath(audioType, soundType, musicType, voiceType, Random), streamed: audioType == PlaySoundClass.AUDIO_TYPE.music);

    public AudioClip? GetAudioClip(PlaySoundClass.AUDIO_TYPE audioType, SOUND_TYPE soundType, MUSIC_TYPE musicType) => audioType switch
    {
        PlaySoundClass.AUDIO_TYPE.sound => GetAudioClip(soundType),
        PlaySoundClass.AUDIO_TYPE.music => GetAudioClip(musicType),
        _ => null,
    };

    public AudioClip? GetAudioClip(MUSIC_TYPE musicType) => LoadClip(PlaySoundClass.AUDIO_TYPE.music, musicType: musicType);

    public AudioClip? GetAudioClip(SOUND_TYPE soundType)
    {
        if (FindStruct(soundType) is { } cached) return cached.audioClip;
        var made = CreateStruct(soundType);
        if (made is null) return null;
        if (isCollectLoadingSound) list_AudioClipStruct.Add(made);
        return made.audioClip;
    }

    /// <summary>The cache entry of the effect; an entry whose clip was let go is dropped first.</summary>
    public AudioClipCollector_Struct? FindStruct(SOUND_TYPE soundType)
    {
        for (var i = 0; i < list_AudioClipStruct.Count; i++)
        {
            var entry = list_AudioClipStruct[i];
            if (entry.soundType != soundType) continue;
            if (!entry.audioClip.IsReleased) return entry;
            list_AudioClipStruct.RemoveAt(i);
            return null;
        }
        return null;
    }

    public AudioClipCollector_Struct? CreateStruct(SOUND_TYPE soundType)
    {
        var path = GetPath(PlaySoundClass.AUDIO_TYPE.sound, soundType, MUSIC_TYPE.NONE, VOICE_TYPE.NONE, Random);
        var clip = LoadPath(path, streamed: false);
        return clip is null ? null : new AudioClipCollector_Struct(soundType, path, clip);
    }

    /// <summary>Every effect in declaration order (NONE and ALL find nothing and are logged); the cache keeps the ones that loaded.</summary>
    public void LoadAll()
    {
        foreach (var type in Enum.GetValues<SOUND_TYPE>())
        {
            if (FindStruct(type) is not null) continue;
            if (CreateStruct(type) is { } made) list_AudioClipStruct.Add(made);
        }
    }

    AudioClip? LoadPath(string path, bool streamed)
    {
        var clip = streamed ? World.Resources.LoadAudioStream(path) : World.Resources.LoadFor<AudioClip>(path, SceneAssets);
        if (clip is null) World.Log.Error("Not found = " + path);
        return clip;
    }
}
