using Playroom.Engine.Scene;
using Playroom.Game.Audio;

namespace Playroom.Game.Framework;

/// <summary>
/// The game's own switches (music, voices, sound effects; all on at every start, kept in memory
/// only), the language code, and thin wrappers of the settings store. The switches live on the one
/// component of the main scene; without it they read as on.
/// </summary>
public sealed class ConfigMain : Component
{
    public static ConfigMain? instance;

    string currentLanguage = "en";
    bool isPlayMusic = true;
    bool isPlayVoice = true;
    bool isPlaySfx = true;

    public static string CurrentLanguage => instance?.currentLanguage ?? "en";

    /// <summary>Setting it re-volumes every live music instance ("IsPlayMusic" 1 or 0).</summary>
    public static bool IsPlayMusic
    {
        get => instance?.isPlayMusic ?? true;
        set
        {
            if (instance is not { } config) return;
            config.isPlayMusic = value;
            AudioController.Instance?.SetMusicVolume(MUSIC_TYPE.ALL, AudioController.IsPlayMusicKey, value ? 1f : 0f);
        }
    }

    /// <summary>Voices already playing keep their volume; new ones follow the switch.</summary>
    public static bool IsPlayVoice
    {
        get => instance?.isPlayVoice ?? true;
        set
        {
            if (instance is { } config) config.isPlayVoice = value;
        }
    }

    /// <summary>Setting it re-volumes every live sound effect ("IsPlaySfx" 1 or 0) without stopping it.</summary>
    public static bool IsPlaySfx
    {
        get => instance?.isPlaySfx ?? true;
        set
        {
            if (instance is not { } config) return;
            config.isPlaySfx = value;
            AudioController.Instance?.SetSoundVolume(SOUND_TYPE.ALL, AudioController.IsPlaySfxKey, value ? 1f : 0f, 0);
        }
    }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void SetFloat(string key, float val)
    {
        World.Settings.SetFloat(key, val);
        World.Settings.Save();
    }

    public void SetInt(string key, int val)
    {
        World.Settings.SetInt(key, val);
        World.Settings.Save();
    }

    public float GetFloat(string key, float defVal) => World.Settings.GetFloat(key, defVal);

    public int GetInt(string key, int defVal) => World.Settings.GetInt(key, defVal);
}
