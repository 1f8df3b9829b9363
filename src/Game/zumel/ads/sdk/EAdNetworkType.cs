/*
 * Numbers the ad networks and turns a number into its text name or a checked index. Values outside
 * the known networks do not throw: they become "error" as text and -99 as an index.
 */
namespace Zumel.Ads.SDK;

/// <summary>The ad networks by the number that rules, events and the plugin use.</summary>
public static class EAdNetworkType
{
    public enum E
    {
        _ERROR = -99,
        _CROSS_PROMOTION = 0,
        _EXCHANGE = 1,
        _ZUMEL_ADVERTISING = 2,
        _ADMOB = 3,
        _FACEBOOK = 4,
        _UNITY_ADS = 5,
        _HUADS = 6,
        _APPLOVIN = 7,
        _IRON_SOURCE = 8,
        _GAME_OFFERS = 9,
    }

    public static string GetString(E network) => network switch
    {
        E._CROSS_PROMOTION => "zumelcrosspromotion",
        E._EXCHANGE => "zumelexchange",
        E._ZUMEL_ADVERTISING => "zumeladvertising",
        E._ADMOB => "admob",
        E._FACEBOOK => "facebook",
        E._UNITY_ADS => "unityads",
        E._HUADS => "huads",
        E._APPLOVIN => "applovin",
        E._IRON_SOURCE => "ironsource",
        E._GAME_OFFERS => "gameoffers",
        _ => "error",
    };

    /// <summary>
    /// Must match the enumeration's range: 9 stays 9, but 10 gives -99, so a network added as 10
    /// needs this bound raised too.
    /// </summary>
    public static int GetName(int value) => value is >= 0 and <= 9 ? value : (int)E._ERROR;

    public static int GetIndex(E network) => GetName((int)network);
}
