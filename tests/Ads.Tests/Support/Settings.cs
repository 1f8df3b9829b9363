/*
 * Builds the client settings for the tests; RealServer.Config takes its account and token from the
 * same constants, so a change here reaches both sides.
 */
using Zumel.Ads.SDK;

namespace Playroom.Ads.Tests.Support;

/// <summary>Settings of the tests' app: the test server's credentials, every ad type and network on.</summary>
internal static class Settings
{
    public const string AccountId = "ads-client-account";
    /// <summary>
    /// The ampersand separates fields in a URL-encoded form, so a token sent unescaped would end at
    /// "93".
    /// </summary>
    public const string Token = "ads-client-token-93&x";
    public const string PackageName = "com.zumel.playroom.tests";

    /// <summary>
    /// The 2-second request timeout is well below the 15 seconds AdsWorld.StepUntil waits by
    /// default.
    /// </summary>
    public static ZumelAdsSettings All(string server = "") => new()
    {
        AccountId = AccountId,
        Token = Token,
        GooglePlayPackageName = PackageName,
        SiteAddress = "https://site.test",
        DeveloperName = "Zumel Test",
        IsCrossPromotion = true, IsZumelAdvertising = true, IsExchange = true, IsAdmob = true, IsFacebook = true,
        IsUnityAds = true, IsHuAds = true, IsAppLovin = true, IsIronSource = true, IsGameOffers = true,
        BannerIsUse = true, InterstitialIsUse = true, RewardIsUse = true, GameTopIsUse = true,
        Server = server,
        AppGalleryHost = "https://gallery.test",
        RequestTimeoutSeconds = 2,
    };
}
