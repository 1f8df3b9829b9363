/*
 * Carries the service's requests to the plugin. All but BannerGetHeight return nothing, and
 * answers come back through IOnMain; without a plugin, Client gives some of them before the call
 * returns, so the receiver must be ready first.
 */
namespace Zumel.Ads.SDK.Bridge;

/// <summary>The service's calls to the native ads plugin.</summary>
public interface IClient
{
    void GetClientID();
    void SetDevInfo(string _packageName, string _versionText, string _operatingSystem, int _screenHeight, int _screenWidth, int _screenOrientation,
        string _clientId, int _clientType, string _languageCode, string _make, string _model, string _crashReportAddress);
    void GetInstallRefferer(int _storeType);
    void ChangeOrientationDevice();
    void AddUrlDomins(string _domenUrlClick, string _domenUrlImage, string _domenUrlVideo);
    void AddNetworkInit(int _network, string _appId);
    void BackgroundSet(bool _isShow);
    void BackgroundSetColor(string _colorText);
    /// <summary>
    /// Takes no argument because Client reads the banner gravity from Main at each call.
    /// </summary>
    void BackgroundSetGravity();
    float BannerGetHeight();
    void RateApp(int _language);
    void SharedLink(string _title, string _link);
    void SharedImage(string _titleOrUrl, string _imageName, string _imageType);
    void CheckPermissionCamera();
    void AppQuitTry(int _language);
    void AppQuit();
}
