using Playroom.Engine.Logging;

namespace Zumel.Ads.SDK.Bridge;

/// <summary>
/// The bridge to the native ads plugin, for hosts without one (the desktop, tests): it reports the
/// client id it is given, answers every question at once as a user who declines would (rating
/// "later", camera "no", quitting "yes": the user asked to leave), and remembers each call it got by name.
/// It is never given the token or the authentication query.
/// </summary>
public sealed class Client : IClient
{
    readonly IOnMain mi_onMain;
    readonly Func<string> m_clientId;
    readonly Log m_log;
    readonly List<string> ml_calls = [];

    /// <param name="clientId">The id the device reports (the plugin's own, kept between runs).</param>
    public Client(IOnMain onMain, PluginStart start, Func<string> clientId, Log log)
    {
        mi_onMain = onMain;
        m_clientId = clientId;
        m_log = log;
        ml_calls.Add($"Init:{start.IsTesting},{(int)start.ContentRating},{start.VideoVolume},{start.IsBackground},{start.ColorText}");
    }

    /// <summary>Whether questions (rating, camera, quitting) are answered at once; tests answer them themselves.</summary>
    public bool AnswersQuestions { get; set; } = true;

    /// <summary>The calls so far, as "Name" or "Name:argument,argument" (without addresses of the crash host).</summary>
    public IReadOnlyList<string> Calls => ml_calls;

    public string OperatingSystemVersion { get; set; } = Environment.OSVersion.Version.ToString();

    public string BundleCode { get; set; } = "1";

    public void GetClientID()
    {
        ml_calls.Add(nameof(GetClientID));
        mi_onMain.OnGetClientID(0, m_clientId(), OperatingSystemVersion, BundleCode);
    }

    public void SetDevInfo(string _packageName, string _versionText, string _operatingSystem, int _screenHeight, int _screenWidth, int _screenOrientation,
        string _clientId, int _clientType, string _languageCode, string _make, string _model, string _crashReportAddress) =>
        ml_calls.Add($"{nameof(SetDevInfo)}:{_packageName},{_versionText},{_operatingSystem},{_screenHeight},{_screenWidth},{_screenOrientation},{_clientId},{_clientType},{_languageCode},{_make},{_model}");

    public void GetInstallRefferer(int _storeType)
    {
        ml_calls.Add($"{nameof(GetInstallRefferer)}:{_storeType}");
        mi_onMain.OnGetInstallRefferer("utm_source=desktop");
    }

    public void ChangeOrientationDevice() => ml_calls.Add(nameof(ChangeOrientationDevice));

    public void AddUrlDomins(string _domenUrlClick, string _domenUrlImage, string _domenUrlVideo) =>
        ml_calls.Add($"{nameof(AddUrlDomins)}:{_domenUrlClick},{_domenUrlImage},{_domenUrlVideo}");

    public void AddNetworkInit(int _network, string _appId) => ml_calls.Add($"{nameof(AddNetworkInit)}:{_network},{_appId}");

    public void BackgroundSet(bool _isShow) => ml_calls.Add($"{nameof(BackgroundSet)}:{_isShow}");

    public void BackgroundSetColor(string _colorText) => ml_calls.Add($"{nameof(BackgroundSetColor)}:{_colorText}");

    public void BackgroundSetGravity() => ml_calls.Add(nameof(BackgroundSetGravity));

    public float BannerGetHeight() => 0f;

    public void RateApp(int _language)
    {
        ml_calls.Add($"{nameof(RateApp)}:{_language}");
        if (AnswersQuestions) mi_onMain.OnRateApp((int)EButtonResponse._LAITER);
    }

    public void SharedLink(string _title, string _link) => ml_calls.Add($"{nameof(SharedLink)}:{_title},{_link}");

    public void SharedImage(string _titleOrUrl, string _imageName, string _imageType) => ml_calls.Add($"{nameof(SharedImage)}:{_titleOrUrl},{_imageName},{_imageType}");

    public void CheckPermissionCamera()
    {
        ml_calls.Add(nameof(CheckPermissionCamera));
        if (AnswersQuestions) mi_onMain.OnCheckPermissionCamera((int)EButtonResponse._NO);
    }

    public void AppQuitTry(int _language)
    {
        ml_calls.Add($"{nameof(AppQuitTry)}:{_language}");
        if (AnswersQuestions) mi_onMain.OnAppTryQuit((int)EButtonResponse._YES);
    }

    public void AppQuit()
    {
        ml_calls.Add(nameof(AppQuit));
        m_log.Info("ZumelAds: the plugin is told the app quits");
    }
}
