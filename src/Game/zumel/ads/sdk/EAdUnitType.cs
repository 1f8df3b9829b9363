namespace Zumel.Ads.SDK;

/// <summary>The ad-unit types by number; the text names the stored rule set of a type.</summary>
public static class EAdUnitType
{
    public enum E
    {
        _ERROR = -99,
        _SELECT = -2,
        _ALL = -1,
        _BANNER = 0,
        _INTERSTITIAL = 1,
        _REWARD = 2,
        _GAME_TOP = 3,
        _GAME_LIST = 4,
    }

    public static string GetString(E type) => type switch
    {
        E._SELECT => "SELECT",
        E._ALL => "All",
        E._BANNER => "Banner",
        E._INTERSTITIAL => "Interstitial",
        E._REWARD => "Reward",
        E._GAME_TOP => "gametop",
        E._GAME_LIST => "gamelist",
        _ => "Error",
    };

    public static int GetName(int value) => value is >= -2 and <= 4 ? value : (int)E._ERROR;

    public static int GetIndex(E type) => GetName((int)type);

    /// <summary>The enumeration name ("_BANNER"), as crash reports and log lines name a type.</summary>
    public static string GetEnumName(E type) => (E)GetIndex(type) switch
    {
        E._SELECT => "_SELECT",
        E._ALL => "_ALL",
        E._BANNER => "_BANNER",
        E._INTERSTITIAL => "_INTERSTITIAL",
        E._REWARD => "_REWARD",
        E._GAME_TOP => "_GAME_TOP",
        E._GAME_LIST => "_GAME_LIST",
        _ => "_ERROR",
    };
}
