using Playroom.Engine.Settings;

namespace Zumel.Setting;

/// <summary>
/// The overlay's stored music and sound switches (1 on, 0 off, on when never written). A first
/// piece of the settings overlay: the overlay's own views come later and use the same keys.
/// </summary>
public static class ZumelSetting
{
    public const string mk_musicZumelSetting = "mk_musicZumelSetting";
    public const string mk_soundZumelSetting = "mk_soundZumelSetting";

    public static bool GetMusic(SettingsStore settings) => GetSwitch(settings, mk_musicZumelSetting);

    public static bool GetSound(SettingsStore settings) => GetSwitch(settings, mk_soundZumelSetting);

    static bool GetSwitch(SettingsStore settings, string key)
    {
        if (!settings.HasKey(key)) settings.SetInt(key, 1);
        return settings.GetInt(key, 1) != 0;
    }
}
