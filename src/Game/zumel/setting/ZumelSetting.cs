using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Settings;
using Zumel.Ads.SDK.Core;
using Zumel.Setting;

/// <summary>
/// The settings overlay's scene root (outside the overlay's namespace, as the rest of the app knows
/// it) and the owner of the three settings the rest of the app reads: music on/off, sound on/off
/// (1 on, 0 off, on when never written) and the language id.
/// </summary>
public sealed partial class ZumelSetting : Component
{
    public const string mk_music = "mk_musicZumelSetting";
    public const string mk_sound = "mk_soundZumelSetting";
    public const string mk_language = "mk_languageZumelSetting";

    static readonly Color ColorOn = new(0.259f, 0.796f, 0.435f, 1f);
    static readonly Color ColorOff = new(0.773f, 0.8f, 0.831f, 1f);

    public static bool GetMusic(SettingsStore settings) => GetSwitch(settings, mk_music);

    public static bool GetSound(SettingsStore settings) => GetSwitch(settings, mk_sound);

    public static void SetMusic(SettingsStore settings, bool status) => Store(settings, mk_music, status ? 1 : 0);

    public static void SetSound(SettingsStore settings, bool status) => Store(settings, mk_sound, status ? 1 : 0);

    public static void SetLanguage(SettingsStore settings, int languageID) => Store(settings, mk_language, languageID);

    /// <summary>
    /// The stored language id. On the very first run it is settled and stored: the listed language
    /// of the device's system language, else the list's first language, else 42 when there is no list.
    /// </summary>
    public static int GetLanguage(World world)
    {
        var settings = world.Settings;
        if (settings.HasKey(mk_language)) return settings.GetInt(mk_language, LanguageTable.Unknown);
        var language = FirstRunLanguage(ViewLanguage.GetdbLanguageData(world), DeviceLanguage.Index(world.Platform.SystemLanguage));
        SetLanguage(settings, language);
        return language;
    }

    /// <summary>The switch colour: green when on, grey when off.</summary>
    public static Color GetColor(bool status) => status ? ColorOn : ColorOff;

    static int FirstRunLanguage(List<dbLanguageData>? list, int device)
    {
        if (list is not { Count: > 0 }) return LanguageTable.Unknown;
        if (device != LanguageTable.Unknown)
        {
            foreach (var entry in list)
            {
                if (entry._languageID == device) return device;
            }
        }
        return list[0]._languageID;
    }

    static bool GetSwitch(SettingsStore settings, string key)
    {
        if (!settings.HasKey(key)) settings.SetInt(key, 1);
        return settings.GetInt(key, 1) != 0;
    }

    /// <summary>A grown-up's choice is written to disk at once, so it holds even if the app is killed.</summary>
    static void Store(SettingsStore settings, string key, int value)
    {
        settings.SetInt(key, value);
        settings.Save();
    }
}
