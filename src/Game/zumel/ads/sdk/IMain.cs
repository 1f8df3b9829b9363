/*
 * The service root's contract: Main implements it and passes each call on to a scenario, the
 * plugin client or the platform. Operations that take a delegate give their outcome through it,
 * while a direct result describes the state at the moment of the call.
 */
using Playroom.Engine.Rendering;
using Zumel.Ads.SDK.Bridge;

namespace Zumel.Ads.SDK;

/// <summary>The service root's operations, used by the facade and the rest of the service.</summary>
public interface IMain
{
    AdUnitsData _adUnitsData { get; }
    void GetClientID();
    void OnAppPauseChanged(bool _isPause);
    void ChangeOrientationDevice();
    void AddUrlDomins(string _domenUrlClick, string _domenUrlImage, string _domenUrlVideo);
    void AddNetworkInit(EAdNetworkType.E _network);
    void BackgroundSet(bool _isShow);
    void BackgroundSetColor(Color _color);
    void BannerShow();
    void BannerHide();
    void BannerSetGravity();
    float BannerGetHeight();
    bool InterstitialShow(DL_OnInterstitialClosed? _onClosed);
    int RewardGetTimeToShowing();
    bool RewardIsReady();
    void RewardShow(DL_OnRewardFinished? _onFinished, bool _isShowIgnore, string _key, string _value);
    void GameTopShow();
    void GameTopHide();
    void GameTopSetGravity();
    /// <summary>
    /// True means the dialog was requested and the answer comes later through the delegate; false
    /// means the delegate was not kept and will not be called.
    /// </summary>
    bool RateApp(DL_OnRateApp? _onRateApp);
    void RateAppGotoMarket();
    void OpenSite(string _urlYourSite);
    void MoreGames(string _developerName);
    void SharedLink(string _title, string _link);
    void SharedImage(string _titleOrUrl, string _imageName, string _imageType);
    void CheckPermissionCamera(DL_OnCheckPermissionCamera? _onCheck);
    void AppQuitTry();
    void AppQuit();
}
