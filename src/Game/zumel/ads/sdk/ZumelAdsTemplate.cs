/*
 * Carries the app's settings from configuration to scene components. Decoder reads the JSON bytes
 * and the environment into a settings record and wraps it in a template; Build then adds the two
 * ad-unit data components and the facade and copies the values onto them. ZumelAds.Create
 * instantiates the template and starts the service on the resulting object afterwards, so the
 * fields are filled before the service reads them.
 */
using Playroom.Engine.Rendering;
using Playroom.Engine.Resources;
using Playroom.Engine.Scene;
using Zumel.Ads.SDK.Bridge;

namespace Zumel.Ads.SDK;

/// <summary>
/// The "ZumelAds" template: the facade component with the app's settings and the ad-unit data
/// components. The app's resources provide it as the JSON configuration "ZumelAds", read by
/// <see cref="Decoder"/> with the environment laid over it.
/// </summary>
public sealed class ZumelAdsTemplate(ZumelAdsSettings settings) : Template
{
    public override string Name => ZumelAds.TemplateName;

    public ZumelAdsSettings Settings => settings;

    protected override void Build(SceneObject root)
    {
        // Real and test ids are both put on the object, whichever mode is set; Main later passes
        // this object and the testing flag to Platform.GetAdUnitsData.
        settings.AdUnits.ApplyTo(root.AddComponent<AdUnitsAndroid>());
        settings.TestAdUnits.ApplyTo(root.AddComponent<AdUnitsDummyAndroid>());
        var ads = root.AddComponent<ZumelAds>();
        Apply(ads);
    }

    /// <summary>
    /// Copies setting by setting, so a new setting reaches the facade only when a line for it is
    /// added here.
    /// </summary>
    void Apply(Ads ads)
    {
        var s = settings;
        ads.m_isTesting = s.IsTesting;
        ads.m_zumelAdsAccountId = s.AccountId;
        ads.m_zumelAdsToken = s.Token;
        ads.m_contentRating = s.ContentRating;
        ads.me_storeType = s.StoreType;
        ads.m_urlYourSite = s.SiteAddress;
        ads.m_developerName = s.DeveloperName;
        ads.m_GooglePlay_PackageName = s.GooglePlayPackageName;
        ads.m_Huawei_AppID = s.HuaweiAppId;
        ads.m_Apple_AppID = s.AppleAppId;
        ads.m_isCrossPromotion = s.IsCrossPromotion;
        ads.m_isZumelAdvertising = s.IsZumelAdvertising;
        ads.m_isExchange = s.IsExchange;
        ads.m_isAdmob = s.IsAdmob;
        ads.m_isFacebook = s.IsFacebook;
        ads.m_isUnityAds = s.IsUnityAds;
        ads.m_isHuAds = s.IsHuAds;
        ads.m_isAppLovin = s.IsAppLovin;
        ads.m_isIronSource = s.IsIronSource;
        ads.m_isGameOffers = s.IsGameOffers;
        ads.m_bannerIsUse = s.BannerIsUse;
        ads.m_bannerStartAwake = s.BannerStartAwake;
        ads.m_isBackground = s.IsBackground;
        // When the text cannot be parsed, the component's field is not written and keeps its
        // initial value.
        if (ColorHex.TryParse(s.BackgroundColor, out var color)) ads.m_backgroungColor = color;
        else ads.World.Log.Warning($"ZumelAds: BackgroundColor '{s.BackgroundColor}' is not #RRGGBB or #RRGGBBAA; white is used");
        ads.me_bannerGravity = s.BannerGravity;
        ads.m_interstitialIsUse = s.InterstitialIsUse;
        ads.m_interstitialPeriodShow = s.InterstitialPeriodShow;
        ads.m_rewardIsUse = s.RewardIsUse;
        ads.m_gameTopIsUse = s.GameTopIsUse;
        ads.m_gameTopStartAwake = s.GameTopStartAwake;
        ads.me_gameTopGravity = s.GameTopGravity;
        ads.m_hosts = AdServerHosts.Checked(s, ads.World.Log);
        // StoreAddresses appends a path that begins with "/", so a slash left at the end of the
        // host would be doubled.
        ads.m_appGalleryHost = s.AppGalleryHost.TrimEnd('/');
        // Zero or a negative number of seconds falls back to 30, while 0.5 is kept as half a
        // second.
        ads.m_requestTimeout = TimeSpan.FromSeconds(s.RequestTimeoutSeconds > 0 ? s.RequestTimeoutSeconds : 30);
    }

    /// <summary>
    /// Reads the configuration resource into a template. <paramref name="defaultServer"/> (the desktop's
    /// embedded server) serves every role when neither the file nor the environment names a usable host.
    /// </summary>
    public sealed class Decoder(Func<string, string?> environment, string defaultServer = "") : IAssetDecoder<ZumelAdsTemplate>
    {
        public IReadOnlyList<string> Extensions => JsonExtensionsOrder;

        static readonly string[] JsonExtensionsOrder = [".json"];

        /// <summary>
        /// Unusable JSON or an unusable environment value makes Read throw, and the exception
        /// passes on to whoever asked for the resource.
        /// </summary>
        public ZumelAdsTemplate Decode(string name, byte[] bytes)
        {
            var read = ZumelAdsSettingsReader.Read(bytes, environment);
            // The default server is used only if the check of the read hosts leaves none; a single
            // usable host keeps it out. This check is given no log, and Apply repeats it with one.
            // The copy changes Server alone.
            if (defaultServer.Length > 0 && AdServerHosts.Checked(read, log: null).IsEmpty) read = read with { Server = defaultServer };
            return new ZumelAdsTemplate(read);
        }
    }
}
