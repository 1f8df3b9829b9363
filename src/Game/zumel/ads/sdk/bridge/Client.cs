using Playroom.Engine.Bridge;
using Playroom.Engine.Scene;
using Zumel.Ads.SDK.Core;

namespace Zumel.Ads.SDK.Bridge;

/// <summary>
/// The service's side of the native ads plugin: it makes the plugin's "ZumelAds" object, starts it
/// with the app's settings and credentials, calls it by name and passes its answers on unchanged.
/// On a host whose plugins offer no "ZumelAds" the calls are left out, the client id is answered
/// here (the stored one, else a new one) so the service still becomes ready, and questions are
/// answered as a user who declines would: rating "later", camera "no", quitting "yes" (the user
/// asked to leave).
/// </summary>
public sealed class Client : IClient, IOnClient
{
    public const string ServiceClass = "ZumelAds";

    readonly IOnMain mi_onMain;
    readonly NativeObject? mc_sdk;
    readonly object? m_activity;

    public Client(World world, IOnMain onMain, bool isTesting, string token, string authQuery, EContentRating contentRating,
        int videoVolume, bool isBackground, string colorText)
    {
        mi_onMain = onMain;
        var bridge = world.Bridge;
        m_activity = bridge.Activity;
        if (!bridge.Has(ServiceClass))
        {
            world.Log.Warning($"ZumelAds: no plugin offers '{ServiceClass}'; the service runs without ads and answers the device's questions itself");
            return;
        }
        mc_sdk = bridge.Create(ServiceClass, m_activity, bridge.Callback<IOnClient>(nameof(IOnClient), this));
        // The token and the authentication query go to the plugin only; nothing here logs them.
        mc_sdk?.Call("Init", isTesting, token, authQuery, videoVolume, (int)contentRating, isBackground, colorText,
            (int)BannerGravity, (int)(Main._iAdsGet?._eGameTopGravity ?? EGravity.BOTTOM_LEFT), (int)world.Platform.Orientation);
    }

    static EGravity BannerGravity => Main._iAdsGet?._eBannerGravity ?? EGravity.BOTTOM;

    public void GetClientID()
    {
        if (mc_sdk is not null) mc_sdk.Call(nameof(GetClientID));
        else mi_onMain.OnGetClientID(0, dbLocal._get?._clientID is { Length: > 0 } id ? id : Guid.NewGuid().ToString("D"),
            Environment.OSVersion.Version.ToString(), "1");
    }

    public void SetDevInfo(string _packageName, string _versionText, string _operatingSystem, int _screenHeight, int _screenWidth, int _screenOrientation,
        string _clientId, int _clientType, string _languageCode, string _make, string _model, string _crashReportAddress) =>
        mc_sdk?.Call(nameof(SetDevInfo), _packageName, _versionText, _operatingSystem, _screenHeight, _screenWidth, _screenOrientation,
            _clientId, _clientType, _languageCode, _make, _model, _crashReportAddress);

    public void GetInstallRefferer(int _storeType) => mc_sdk?.Call(nameof(GetInstallRefferer), _storeType);

    public void ChangeOrientationDevice() => mc_sdk?.Call(nameof(ChangeOrientationDevice));

    public void AddUrlDomins(string _domenUrlClick, string _domenUrlImage, string _domenUrlVideo) =>
        mc_sdk?.Call(nameof(AddUrlDomins), _domenUrlClick, _domenUrlImage, _domenUrlVideo);

    public void AddNetworkInit(int _network, string _appId) => mc_sdk?.Call(nameof(AddNetworkInit), _network, _appId);

    public void BackgroundSet(bool _isShow) => mc_sdk?.Call(nameof(BackgroundSet), _isShow);

    public void BackgroundSetColor(string _colorText) => mc_sdk?.Call(nameof(BackgroundSetColor), _colorText);

    public void BackgroundSetGravity() => mc_sdk?.Call(nameof(BackgroundSetGravity), (int)BannerGravity);

    /// <summary>The banner's height in screen pixels; 0 without a banner or a plugin.</summary>
    public float BannerGetHeight() => mc_sdk?.Ask(nameof(BannerGetHeight), 0f) ?? 0f;

    public void RateApp(int _language)
    {
        if (mc_sdk is not null) mc_sdk.Call(nameof(RateApp), _language);
        else mi_onMain.OnRateApp((int)EButtonResponse._LAITER);
    }

    public void SharedLink(string _title, string _link) => mc_sdk?.Call(nameof(SharedLink), _title, _link);

    public void SharedImage(string _titleOrUrl, string _imageName, string _imageType) => mc_sdk?.Call(nameof(SharedImage), _titleOrUrl, _imageName, _imageType);

    public void CheckPermissionCamera()
    {
        if (mc_sdk is not null) mc_sdk.Call(nameof(CheckPermissionCamera));
        else mi_onMain.OnCheckPermissionCamera((int)EButtonResponse._NO);
    }

    public void AppQuitTry(int _language)
    {
        if (mc_sdk is not null) mc_sdk.Call(nameof(AppQuitTry), _language);
        else mi_onMain.OnAppTryQuit((int)EButtonResponse._YES);
    }

    public void AppQuit() => mc_sdk?.Call(nameof(AppQuit));

    public void OnGetClientID(int _clientType, string _clientId, string _operating_system_version, string _bundle_code) =>
        mi_onMain.OnGetClientID(_clientType, _clientId, _operating_system_version, _bundle_code);

    public void OnGetInstallRefferer(string _installRefferer) => mi_onMain.OnGetInstallRefferer(_installRefferer);

    public void OnSetVideoVolume(int _videoVolume) => mi_onMain.OnSetVideoVolume(_videoVolume);

    public void OnRateApp(int _rateResult) => mi_onMain.OnRateApp(_rateResult);

    public void OnCheckPermissionCamera(int _buttonResponse) => mi_onMain.OnCheckPermissionCamera(_buttonResponse);

    public void OnAppTryQuit(int _buttonResponse) => mi_onMain.OnAppTryQuit(_buttonResponse);

    public void OnCrashReport(string _crashDetails, string _messageError) => mi_onMain.OnCrashReport(_crashDetails, _messageError);
}
