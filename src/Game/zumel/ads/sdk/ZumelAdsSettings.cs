using System.Text.Json.Serialization;

namespace Zumel.Ads.SDK;

/// <summary>
/// The values set on the "ZumelAds" template, as the app's configuration file gives them. "Server"
/// is the host of every ad-server role that is not named on its own. Nothing here has a built-in
/// account id or token: they come from the configuration or the environment.
/// </summary>
public sealed record ZumelAdsSettings
{
    public bool IsTesting { get; set; }
    public string AccountId { get; set; } = "";
    public string Token { get; set; } = "";
    [JsonConverter(typeof(EnumSettingConverter<EContentRating>))]
    public EContentRating ContentRating { get; set; } = EContentRating._CHILDREN;
    [JsonConverter(typeof(EnumSettingConverter<EStoreType>))]
    public EStoreType StoreType { get; set; } = EStoreType._GOOGLE_PLAY;
    public string SiteAddress { get; set; } = "";
    public string DeveloperName { get; set; } = "";
    public string GooglePlayPackageName { get; set; } = "";
    public string HuaweiAppId { get; set; } = "";
    public string AppleAppId { get; set; } = "";

    public bool IsCrossPromotion { get; set; }
    public bool IsZumelAdvertising { get; set; }
    public bool IsExchange { get; set; }
    public bool IsAdmob { get; set; }
    public bool IsFacebook { get; set; }
    public bool IsUnityAds { get; set; }
    public bool IsHuAds { get; set; }
    public bool IsAppLovin { get; set; }
    public bool IsIronSource { get; set; }
    public bool IsGameOffers { get; set; }

    public bool BannerIsUse { get; set; }
    public bool BannerStartAwake { get; set; }
    public bool IsBackground { get; set; }
    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public string BackgroundColor { get; set; } = "#FFFFFFFF";
    [JsonConverter(typeof(EnumSettingConverter<EGravity>))]
    public EGravity BannerGravity { get; set; } = EGravity.BOTTOM;
    public bool InterstitialIsUse { get; set; }
    public int InterstitialPeriodShow { get; set; }
    public bool RewardIsUse { get; set; }
    public bool GameTopIsUse { get; set; }
    public bool GameTopStartAwake { get; set; }
    [JsonConverter(typeof(EnumSettingConverter<EGravity>))]
    public EGravity GameTopGravity { get; set; } = EGravity.BOTTOM_LEFT;

    public string Server { get; set; } = "";
    public string CuratorHost { get; set; } = "";
    public string SessionHost { get; set; } = "";
    public string EventHost { get; set; } = "";
    public string CrashHost { get; set; } = "";
    public string ReserveHost { get; set; } = "";
    /// <summary>Host of the app-gallery share address (store pages of the Huawei build).</summary>
    public string AppGalleryHost { get; set; } = "";
    /// <summary>A request with no answer within this time has failed.</summary>
    public double RequestTimeoutSeconds { get; set; } = 30;

    /// <summary>The app's ids per ad network (the Android data component).</summary>
    public AdUnitsSettings AdUnits { get; set; } = new();
    /// <summary>The ids used in test mode (the dummy Android data component).</summary>
    public AdUnitsSettings TestAdUnits { get; set; } = new();
}

[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(ZumelAdsSettings))]
internal sealed partial class ZumelAdsSettingsJson : JsonSerializerContext;
