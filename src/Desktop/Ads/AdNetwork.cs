namespace Playroom.Desktop.Ads;

/// <summary>The ad networks by the numbers the ads service uses; the plugin's class names end in their names.</summary>
public enum AdNetwork
{
    CrossPromotion = 0,
    Exchange = 1,
    MakerAdvertising = 2,
    Admob = 3,
    Facebook = 4,
    UnityAds = 5,
    HuAds = 6,
    AppLovin = 7,
    IronSource = 8,
    GameOffers = 9,
}

internal static class AdNetworks
{
    public static readonly AdNetwork[] All = Enum.GetValues<AdNetwork>();

    /// <summary>The name a plugin class carries after its type, and the key of the network in the configuration.</summary>
    public static string Name(AdNetwork network) => network switch
    {
        AdNetwork.CrossPromotion => "CROSS_PROMOTION",
        AdNetwork.Exchange => "EXCHANGE",
        AdNetwork.MakerAdvertising => "ZUMEL_ADVERTISING",
        AdNetwork.Admob => "ADMOB",
        AdNetwork.Facebook => "FACEBOOK",
        AdNetwork.UnityAds => "UNITY_ADS",
        AdNetwork.HuAds => "HUADS",
        AdNetwork.AppLovin => "APPLOVIN",
        AdNetwork.IronSource => "IRON_SOURCE",
        _ => "GAME_OFFERS",
    };

    /// <summary>The maker's own networks: their ads are the maker's games, drawn from rule data.</summary>
    public static bool IsHouse(AdNetwork network) => network is AdNetwork.CrossPromotion or AdNetwork.Exchange or AdNetwork.MakerAdvertising or AdNetwork.GameOffers;
}
