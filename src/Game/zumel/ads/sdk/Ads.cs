/*
 * Holds the ad settings as public fields and turns the game's ad calls into calls on one service
 * root. CreateLocal has to run first: it stores the root in mi_main, and until then an operation
 * that reaches Root throws. The component passes itself to Main.Create, and the same fields are
 * exposed through the IAdsGet properties, so a changed setting is written to its field before the
 * root is told. Banner and game-top calls check their use flags first and do nothing when the type
 * is off.
 */
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Zumel.Ads.SDK;

/// <summary>
/// The facade component of the "ZumelAds" object: the template's settings and the game's ad
/// operations, which it hands to the service root. It also runs the service's routines (requests,
/// the timer), and it tells the root when the app is paused or resumed.
/// </summary>
public abstract class Ads : Component, IAdsGet, IAds
{
    public bool m_isTesting;
    public string m_zumelAdsAccountId = "";
    public string m_zumelAdsToken = "";
    public EContentRating m_contentRating;
    public EStoreType me_storeType;
    public string m_urlYourSite = "";
    public string m_developerName = "";
    public string m_GooglePlay_PackageName = "";
    public string m_Huawei_AppID = "";
    public string m_Apple_AppID = "";
    public bool m_isCrossPromotion, m_isZumelAdvertising, m_isExchange, m_isAdmob, m_isFacebook, m_isUnityAds, m_isHuAds, m_isAppLovin, m_isIronSource, m_isGameOffers;
    public bool m_bannerIsUse;
    public bool m_bannerStartAwake;
    /// <summary>
    /// At creation this counts only together with m_bannerIsUse: true here with the banner off
    /// passes false to Main.Create.
    /// </summary>
    public bool m_isBackground;
    public Color m_backgroungColor = Color.White;
    public EGravity me_bannerGravity = EGravity.BOTTOM;
    public bool m_interstitialIsUse;
    public int m_interstitialPeriodShow;
    public bool m_rewardIsUse;
    public bool m_gameTopIsUse;
    public bool m_gameTopStartAwake;
    public EGravity me_gameTopGravity = EGravity.BOTTOM_LEFT;
    /// <summary>
    /// Null until CreateLocal has assigned it; operations go through Root, which turns that null
    /// into an exception.
    /// </summary>
    public IMain? mi_main;

    /// <summary>Where the ad server's roles are, and how long a request may take (the app's configuration).</summary>
    public AdServerHosts m_hosts = AdServerHosts.None;
    public TimeSpan m_requestTimeout = TimeSpan.FromSeconds(30);
    public string m_appGalleryHost = "";

    IMain Root => mi_main ?? throw new InvalidOperationException("the ads service is not created yet");

    public bool _isTesting => m_isTesting;
    public EContentRating _eContentRating => m_contentRating;
    public EStoreType _eStoreType => me_storeType;
    public bool _isCrossPromotion => m_isCrossPromotion;
    public bool _isExchange => m_isExchange;
    public bool _isZumelAdvertising => m_isZumelAdvertising;
    public bool _isAdmob => m_isAdmob;
    public bool _isFacebook => m_isFacebook;
    public bool _isUnityAds => m_isUnityAds;
    public bool _isHuAds => m_isHuAds;
    public bool _isAppLovin => m_isAppLovin;
    public bool _isIronSource => m_isIronSource;
    public bool _isGameOffers => m_isGameOffers;
    public bool _bannerIsUse => m_bannerIsUse;
    public bool _bannerStartAwake { get => m_bannerStartAwake; set => m_bannerStartAwake = value; }
    public EGravity _eBannerGravity => me_bannerGravity;
    public bool _interstitialIsUse => m_interstitialIsUse;
    public int _interstitialPeriodShow => m_interstitialPeriodShow;
    public bool _rewardIsUse => m_rewardIsUse;
    public bool _gameTopIsUse => m_gameTopIsUse;
    public bool _gameTopStartAwake { get => m_gameTopStartAwake; set => m_gameTopStartAwake = value; }
    public EGravity _eGameTopGravity => me_gameTopGravity;
    public string _urlYourSite => m_urlYourSite;

    /// <summary>The package name the build is known by in its store.</summary>
    public string PackageName => me_storeType switch
    {
        EStoreType._HUAWEI => m_Huawei_AppID,
        EStoreType._APPLE => m_Apple_AppID,
        _ => m_GooglePlay_PackageName.Length > 5 ? m_GooglePlay_PackageName : World.Platform.AppId,
    };

    /// <summary>
    /// Paired with the removal in OnDestroyed; without that, the world's event would keep a
    /// reference to the destroyed component and go on calling it.
    /// </summary>
    protected override void OnCreated() => World.PauseChanged += OnPauseChanged;

    protected override void OnDestroyed() => World.PauseChanged -= OnPauseChanged;

    /// <summary>
    /// Uses mi_main directly instead of Root, because a pause can arrive before CreateLocal; it is
    /// then dropped instead of throwing.
    /// </summary>
    void OnPauseChanged(bool paused) => mi_main?.OnAppPauseChanged(paused);

    /// <summary>Creates the service root for these settings and asks the plugin for the client id.</summary>
    public void CreateLocal(IOnZumelAdsCreate? _onCreate)
    {
        // The arguments are evaluated once, here, so PackageName reflects the store type and ids
        // at this moment. During a first call mi_main is still null until Create returns, so an
        // operation that needs Root would throw if called from inside it.
        mi_main = Main.Create(_onCreate, this, this, m_isTesting, PackageName, m_zumelAdsAccountId, m_zumelAdsToken,
            m_contentRating, me_storeType, m_bannerIsUse && m_isBackground, m_backgroungColor);
        mi_main.GetClientID();
    }

    public void BackgroundSet(bool _isShow)
    {
        // The field is written before Root is asked for, so the choice is kept even if Root
        // throws, and a later CreateLocal starts with it.
        m_isBackground = _isShow;
        Root.BackgroundSet(_isShow);
    }

    public void BackgroundSetColor(Color _color)
    {
        m_backgroungColor = _color;
        Root.BackgroundSetColor(_color);
    }

    public void BannerShow()
    {
        // The flag is tested before Root, so with the banner off the call does nothing, even
        // before the service exists.
        if (m_bannerIsUse) Root.BannerShow();
    }

    public void BannerHide()
    {
        if (m_bannerIsUse) Root.BannerHide();
    }

    public void BannerSetGravity(EGravity _gravity)
    {
        // The root gets no argument, so the new gravity has to be in the field, which
        // _eBannerGravity returns, before the call. It is stored even when the banner is off.
        me_bannerGravity = _gravity;
        if (m_bannerIsUse) Root.BannerSetGravity();
    }

    public float BannerGetHeight() => m_bannerIsUse ? Root.BannerGetHeight() : 0f;

    public void InterstitialSetPeriodShow(int _periodShow)
    {
        // Zero and negative periods are ignored and the previous one stays: after 60, a call with
        // 0 leaves 60. The root is not called; the value is offered through
        // _interstitialPeriodShow.
        if (_periodShow > 0) m_interstitialPeriodShow = _periodShow;
    }

    public bool InterstitialShow(DL_OnInterstitialClosed? _onClosed) => Root.InterstitialShow(_onClosed);

    public int RewardGetTimeToShowing() => Root.RewardGetTimeToShowing();

    /// <summary>
    /// With rewards off this is false without touching Root, so it does not throw before creation;
    /// with rewards on it needs the root.
    /// </summary>
    public bool RewardIsReady() => m_rewardIsUse && Root.RewardIsReady();

    public void RewardShow(DL_OnRewardFinished? _onFinished, string _key, string _value) => Root.RewardShow(_onFinished, false, _key, _value);

    /// <summary>
    /// Differs from RewardShow only in the true passed to the root; callback, key and value go
    /// through unchanged.
    /// </summary>
    public void RewardShowIgnore(DL_OnRewardFinished? _onFinished, string _key, string _value) => Root.RewardShow(_onFinished, true, _key, _value);

    /// <summary>
    /// The strip needs both its own flag and the game-offers network: m_gameTopIsUse true with
    /// m_isGameOffers false still counts as off.
    /// </summary>
    bool GameTopInUse => m_gameTopIsUse && m_isGameOffers;

    public void GameTopShow()
    {
        if (GameTopInUse) Root.GameTopShow();
    }

    public void GameTopHide()
    {
        if (GameTopInUse) Root.GameTopHide();
    }

    public void GameTopSetGravity(EGravity _gravity)
    {
        me_gameTopGravity = _gravity;
        if (GameTopInUse) Root.GameTopSetGravity();
    }

    public bool RateApp(DL_OnRateApp? _onRateApp) => Root.RateApp(_onRateApp);

    public void RateAppGotoMarket() => Root.RateAppGotoMarket();

    public void OpenSite() => Root.OpenSite(m_urlYourSite);

    public void MoreGames() => Root.MoreGames(m_developerName);

    public void SharedLink(string _title, string _link) => Root.SharedLink(_title, _link);

    public void SharedImage(string _titleOrUrl, string _imageName, string _imageType) => Root.SharedImage(_titleOrUrl, _imageName, _imageType);

    public void CheckPermissionCamera(DL_OnCheckPermissionCamera? _onCheck) => Root.CheckPermissionCamera(_onCheck);

    public void AppQuitTry() => Root.AppQuitTry();

    public void AppQuit() => Root.AppQuit();
}
