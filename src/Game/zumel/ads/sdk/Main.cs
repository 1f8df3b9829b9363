/*
 * Builds the ads service and routes its operations. Create makes the store, curator, scenarios,
 * timer, network requests and device info as static singletons, and only then the Main object,
 * whose constructor makes the plugin client. Calls from the facade then go to a scenario, the
 * client or the platform, and the plugin answers through the IOnMain methods of this same class.
 * Since the state is static, one service exists at a time, and Forget must clear it before Create
 * can build another.
 */
using Playroom.Engine.Logging;
using Playroom.Engine.Rendering;
using Zumel.Ads.AdUnits;
using Zumel.Ads.SDK.Bridge;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Net;
using Zumel.Ads.SDK.Qurators;
using Zumel.Ads.SDK.Scenarios;

namespace Zumel.Ads.SDK;

/// <summary>
/// The ads service's root: made once with the template's settings, it creates every other piece of
/// the service, forwards the facade's operations to the scenarios and the plugin, and takes the
/// plugin's answers.
/// </summary>
public sealed partial class Main : IMain, IOnMain
{
    public static IMain? mi_main;
    public static IAdsGet? mi_adsGet;
    /// <summary>
    /// Held from Create until the first client id answer, when OnReady clears it and calls Done.
    /// </summary>
    public static IOnZumelAdsCreate? mi_onZumelAdsCreate;

    public readonly IClient mi_client;
    public readonly AdUnitsData m_adUnitsData;
    /// <summary>
    /// Doubles as the pending flag: while it is set, RateApp refuses a new request, and OnRated
    /// clears it.
    /// </summary>
    public DL_OnRateApp? mDL_onRateApp;
    /// <summary>
    /// Also a pending flag: CheckPermissionCamera ignores new requests until the plugin's answer
    /// clears it.
    /// </summary>
    public DL_OnCheckPermissionCamera? mDL_onCheckPermissionCamera;

    readonly Ads m_ads;
    readonly string m_packageName;

    public static IMain? _get => mi_main;

    public static IAdsGet? _iAdsGet => mi_adsGet;

    /// <summary>The log of the world the service runs in, for the parts of the service that have no component of their own.</summary>
    public static Log? ServiceLog => (mi_main as Main)?.m_ads.World.Log;

    /// <summary>The service's scene component, which runs the service's routines.</summary>
    public static Ads? ServiceComponent => (mi_main as Main)?.m_ads;

    public AdUnitsData _adUnitsData => m_adUnitsData;

    /// <summary>
    /// Private, so that Create is the way in: the constructor relies on the local store that Create
    /// has already made.
    /// </summary>
    Main(Ads ads, bool isTesting, string packageName, string token, string authQuery, EContentRating contentRating, bool isBackground, string colorText)
    {
        m_ads = ads;
        m_packageName = packageName;
        m_adUnitsData = Platform.GetAdUnitsData(ads.SceneObject, isTesting);
        // Set before the client is made, so ServiceLog and ServiceComponent already work while the
        // client is being built with this object as its answer target.
        mi_main = this;
        // The stored video volume is passed at creation; later changes reported by the plugin are
        // written to the store by OnSetVideoVolume.
        mi_client = Platform.GetPlatformIClient(ads.World, this, isTesting, token, authQuery, contentRating, dbLocal._get!._videoVolume, isBackground, colorText);
    }

    /// <summary>Creates the service once; a second call keeps the first service and its settings.</summary>
    public static IMain Create(IOnZumelAdsCreate? _onCreate, IAdsGet _settings, Ads _ads, bool _isTesting, string _packageName,
        string _accountId, string _token, EContentRating _contentRating, EStoreType _storeType, bool _isBackground, Color _backgroundColor)
    {
        // The arguments of a second call are dropped, including its _onCreate, which is not told
        // Done from here.
        if (mi_main is not null) return mi_main;
        mi_onZumelAdsCreate = _onCreate;
        mi_adsGet = _settings;
        // Must come before the Main constructor, which reads the video volume from this store.
        dbLocal.Create(_ads.World.Settings);
        Qurator.Create(_settings);
        var adUnits = ExampleAdUnits.In(_ads.World);
        // Each scenario gets its own loader, while the ad-unit source is shared by the four of
        // them.
        ScenarioBanner.mc_this = new ScenarioBanner(_settings._bannerStartAwake, new AdUnitLoader(), adUnits);
        ScenarioInterstitial.mc_this = new ScenarioInterstitial(new AdUnitLoader(), adUnits);
        ScenarioReward.mc_this = new ScenarioReward(new AdUnitLoader(), adUnits);
        ScenarioGameTop.mc_this = new ScenarioGameTop(_settings._gameTopStartAwake, new AdUnitLoader(), adUnits);
        // Both values are escaped so that characters such as "&" or a space cannot break the
        // query: an account "a b" becomes "?id=a%20b".
        var authQuery = "?id=" + Uri.EscapeDataString(_accountId) + "&token=" + Uri.EscapeDataString(_token);
        NetInfo._ZUMEL_ADS_ACCOUNT_ID = _accountId;
        ThreadTimer.Create(_ads);
        NetRequest.Create(_ads, authQuery, _ads.m_hosts, _ads.m_requestTimeout, _isTesting, _contentRating);
        DevInfo.Create(_packageName, _storeType, _ads.World.Platform);
        return new Main(_ads, _isTesting, _packageName, _token, authQuery, _contentRating, _isBackground, ColorText.ToText(_backgroundColor));
    }

    /// <summary>Forgets the whole service: every singleton and every value the server set (a new world, in tests).</summary>
    public static void Forget()
    {
        // Disposed while the reference still exists; the field is set to null further down.
        NetRequest.mc_this?.Dispose();
        mi_main = null;
        mi_adsGet = null;
        mi_onZumelAdsCreate = null;
        NetRequest.mc_this = null;
        NetBase._AUTH_TOKEN = "";
        NetInfo._ZUMEL_ADS_ACCOUNT_ID = "";
        Qurator.mc_this = null;
        // Besides the singletons, plain static values must be put back too, or the next service
        // would start with what the last one was told.
        Qurator.ml_adNetworkInitStatus = [];
        TRate.Reset();
        DevInfo.mc_this = null;
        dbLocal.mc_this = null;
        ThreadTimer.mc_this = null;
        ScenarioBanner.mc_this = null;
        ScenarioInterstitial.mc_this = null;
        ScenarioReward.mc_this = null;
        ScenarioGameTop.mc_this = null;
        ScenarioGameTop.m_showTime = ScenarioGameTop.DefaultShowTime;
        ScenarioGameTop.m_priorityProgress = -1;
        // The ad-unit classes hold static listeners of their own, which would otherwise keep
        // pointing into the forgotten service.
        ExampleBanner.mi_onAdUnitLoader = null;
        ExampleInterstitial.mi_onAdUnitLoader = null;
        ExampleReward.mi_onAdUnitLoader = null;
        ExampleGameTop.mi_onAdUnitLoader = null;
    }

    int LanguageIndex => DeviceLanguage.Index(m_ads.World.Platform.SystemLanguage);

    public void GetClientID() => mi_client.GetClientID();

    /// <summary>
    /// Writes the same timer flag that RateApp sets and OnRated clears, so the latest writer
    /// decides.
    /// </summary>
    public void OnAppPauseChanged(bool _isPause)
    {
        if (ThreadTimer._get is { } timer) timer.m_isAppPause = _isPause;
    }

    public void ChangeOrientationDevice() => mi_client.ChangeOrientationDevice();

    public void AddUrlDomins(string _domenUrlClick, string _domenUrlImage, string _domenUrlVideo) =>
        mi_client.AddUrlDomins(_domenUrlClick, _domenUrlImage, _domenUrlVideo);

    public void AddNetworkInit(EAdNetworkType.E _network) => mi_client.AddNetworkInit((int)_network, AppIdOf(_network));

    /// <summary>
    /// Two networks depend on the store: _ADMOB gets its id only for _GOOGLE_PLAY and _HUADS only
    /// for _HUAWEI. Otherwise the result is an empty string, as it is for an unlisted network or
    /// when the data has no Huawei record. AddNetworkInit still calls the plugin with that empty
    /// id.
    /// </summary>
    string AppIdOf(EAdNetworkType.E network)
    {
        var store = mi_adsGet?._eStoreType;
        return network switch
        {
            EAdNetworkType.E._ADMOB => store == EStoreType._GOOGLE_PLAY ? m_adUnitsData.GetAdmob().GetAppId() : "",
            EAdNetworkType.E._FACEBOOK => m_adUnitsData.GetFacebook().GetAppId(),
            EAdNetworkType.E._UNITY_ADS => m_adUnitsData.GetUnityAds().GetAppId(),
            EAdNetworkType.E._HUADS => store == EStoreType._HUAWEI ? m_adUnitsData.GetHuAds()?.GetAppId() ?? "" : "",
            EAdNetworkType.E._APPLOVIN => m_adUnitsData.GetAppLovin().GetAppId(),
            EAdNetworkType.E._IRON_SOURCE => m_adUnitsData.GetIronSource().GetAppId(),
            _ => "",
        };
    }

    public void BackgroundSet(bool _isShow) => mi_client.BackgroundSet(_isShow);

    public void BackgroundSetColor(Color _color) => mi_client.BackgroundSetColor(ColorText.ToText(_color));

    public void BannerShow() => ScenarioBanner._get?.SetPause(false);

    public void BannerHide() => ScenarioBanner._get?.SetPause(true);

    /// <summary>
    /// The banner and its background are placed separately, so both have to be told when the
    /// gravity changes.
    /// </summary>
    public void BannerSetGravity()
    {
        ScenarioBanner._get?.SetGravity();
        mi_client.BackgroundSetGravity();
    }

    /// <summary>
    /// The plugin's height divided by the platform's screen height. A screen height of zero or less
    /// gives 0, which avoids dividing by it.
    /// </summary>
    public float BannerGetHeight()
    {
        var screen = m_ads.World.Platform.ScreenHeight;
        return screen > 0 ? mi_client.BannerGetHeight() / screen : 0f;
    }

    /// <summary>
    /// Without an interstitial scenario the result is false and _onClosed is not called.
    /// </summary>
    public bool InterstitialShow(DL_OnInterstitialClosed? _onClosed) => ScenarioInterstitial._get?.Show(_onClosed) ?? false;

    public int RewardGetTimeToShowing() => ScenarioReward._get?.RewardGetTimeToShowing() ?? 0;

    public bool RewardIsReady() => ScenarioReward._get?.IsReady() ?? false;

    public void RewardShow(DL_OnRewardFinished? _onFinished, bool _isShowIgnore, string _key, string _value)
    {
        // Without a reward scenario the delegate is still called, with false and the caller's own
        // key and value, so a caller waiting for the outcome is not left hanging.
        if (ScenarioReward._get is { } reward) reward.Show(_onFinished, _isShowIgnore, _key, _value);
        else _onFinished?.Invoke(false, _key, _value);
    }

    public void GameTopShow() => ScenarioGameTop._get?.SetPause(false);

    public void GameTopHide() => ScenarioGameTop._get?.SetPause(true);

    public void GameTopSetGravity() => ScenarioGameTop._get?.SetGravity();

    /// <summary>Offers the rating dialog when the server's next-show time has come and no answer is pending.</summary>
    public bool RateApp(DL_OnRateApp? _onRateApp)
    {
        var next = TRate._RATE_APP_TIME_SHOW_NEXT;
        // A next-show time below 1 switches the offer off. With a time of 1000 the call is refused
        // while the clock reads 1000 or less and goes on from 1001. A pending answer also refuses
        // it.
        if (next < 1 || next >= Scenario.GetUnixTimeStamp() || mDL_onRateApp is not null) return false;
        // A null delegate is replaced by an empty one, because null in this field means that no
        // answer is pending.
        mDL_onRateApp = _onRateApp ?? (_ => { });
        // Pauses the timer while the dialog is open; OnRated resumes it when the plugin answers.
        if (ThreadTimer._get is { } timer) timer.m_isAppPause = true;
        mi_client.RateApp(LanguageIndex);
        return true;
    }

    public void RateAppGotoMarket() => OpenUrl(StoreAddresses.RateApp(m_ads.me_storeType, m_packageName, m_ads.m_appGalleryHost));

    public void OpenSite(string _urlYourSite) => OpenUrl(StoreAddresses.Site(_urlYourSite, m_packageName));

    public void MoreGames(string _developerName) => OpenUrl(StoreAddresses.MoreGames(m_ads.me_storeType, _developerName, m_packageName, m_ads.m_appGalleryHost));

    void OpenUrl(string address) => m_ads.World.Platform.OpenUrl(address);

    public void SharedLink(string _title, string _link) => mi_client.SharedLink(_title, _link);

    public void SharedImage(string _titleOrUrl, string _imageName, string _imageType) => mi_client.SharedImage(_titleOrUrl, _imageName, _imageType);

    public void CheckPermissionCamera(DL_OnCheckPermissionCamera? _onCheck)
    {
        // A request made while another is pending is dropped, and its delegate is not called.
        if (mDL_onCheckPermissionCamera is not null) return;
        mDL_onCheckPermissionCamera = _onCheck ?? (_ => { });
        mi_client.CheckPermissionCamera();
    }

    /// <summary>
    /// Only asks: the plugin answers through OnAppTryQuit, and AppQuit runs if the answer is yes.
    /// </summary>
    public void AppQuitTry() => mi_client.AppQuitTry(LanguageIndex);

    /// <summary>Stops the service, reports the active seconds once more, tells the plugin and quits the app.</summary>
    public void AppQuit()
    {
        // The order matters: the timer is stopped before its seconds are read, and the report and
        // the plugin's notice go out before the platform quits. Without a timer, 0 seconds are
        // reported.
        var timer = ThreadTimer._get;
        timer?.Stop();
        NetRequest._get?.SendSessionTime(timer?.m_activeTimeSecond ?? 0);
        mi_client.AppQuit();
        m_ads.World.Platform.Quit();
    }
}
