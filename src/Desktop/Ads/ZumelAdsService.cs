using Playroom.Engine.Bridge;
using Playroom.Engine.Rendering;
using static Playroom.Desktop.Ads.NativeArguments;

namespace Playroom.Desktop.Ads;

/// <summary>
/// The plugin's service object, class "ZumelAds", made with (activity, the service's "IOnClient"
/// callback). It keeps what the service tells it (never writing the token or the authentication
/// query anywhere), answers the device questions, and puts up the rating, camera and quit dialogs.
/// </summary>
internal sealed class ZumelAdsService : INativeObject, IFrameTicking
{
    readonly AdsPlugin _plugin;
    readonly NativeCallback _callback;
    readonly HashSet<int> _networks = [];
    int _clientIdFramesLeft = -1;

    ZumelAdsService(AdsPlugin plugin, NativeCallback callback)
    {
        _plugin = plugin;
        _callback = callback;
    }

    /// <summary>What Init gave; the credentials are kept for the plugin alone.</summary>
    public ServiceStart Start { get; private set; } = new();

    public static ZumelAdsService Create(AdsPlugin plugin, object?[] arguments)
    {
        Expect(arguments, 2, "the constructor");
        if (!ReferenceEquals(arguments[0], plugin.Surface)) plugin.WarnOnce("ZumelAds.activity", "Ads plugin: ZumelAds was not given the bridge's activity; ads are drawn on the plugin's own surface");
        return new ZumelAdsService(plugin, Of<NativeCallback>(arguments, 1));
    }

    public object? Call(string method, object?[] a)
    {
        switch (method)
        {
            case "Init":
                Expect(a, 10, method);
                Init(new ServiceStart(Bool(a, 0), Text(a, 1), Text(a, 2), Int(a, 3), Int(a, 4), Bool(a, 5), Text(a, 6), Int(a, 7), Int(a, 8), Int(a, 9)));
                break;
            case "GetClientID":
                _clientIdFramesLeft = Math.Max(1, _plugin.Config.ClientIdDelayFrames);
                break;
            case "SetDevInfo":
                // The plugin draws for the window it has; the service's description of the device changes nothing here.
                Expect(a, 12, method);
                break;
            case "GetInstallRefferer":
                _callback.Invoke("OnGetInstallRefferer", _plugin.Config.InstallReferrer);
                break;
            case "ChangeOrientationDevice":
                // The window's shape is the orientation; ads lay themselves out every frame.
                break;
            case "AddUrlDomins":
                Expect(a, 3, method);
                _plugin.Supply.ClickDomain = Text(a, 0);
                break;
            case "AddNetworkInit":
                Expect(a, 2, method);
                if (_networks.Add(Int(a, 0))) _plugin.Log.Info($"Ads plugin: network {Int(a, 0)} started");
                break;
            case "BackgroundSet":
                Expect(a, 1, method);
                _plugin.Background.IsOn = Bool(a, 0);
                break;
            case "BackgroundSetColor":
                Expect(a, 1, method);
                SetBackgroundColour(Text(a, 0));
                break;
            case "BackgroundSetGravity":
                Expect(a, 1, method);
                _plugin.Background.Gravity = AdGravities.From(Int(a, 0));
                break;
            case "BannerGetHeight":
                return _plugin.BannerHeightPixels();
            case "RateApp":
                Expect(a, 1, method);
                var rate = DialogWords.For(Int(a, 0));
                Ask(rate.RateQuestion, [new(rate.Later, DialogView.Later)], hasStars: true, "OnRateApp");
                break;
            case "CheckPermissionCamera":
                var camera = DialogWords.For(_plugin.LanguageIndex);
                Ask(camera.CameraQuestion, [new(camera.Allow, DialogView.Yes), new(camera.Deny, DialogView.No)], hasStars: false, "OnCheckPermissionCamera");
                break;
            case "AppQuitTry":
                Expect(a, 1, method);
                var quit = DialogWords.For(Int(a, 0));
                Ask(quit.QuitQuestion, [new(quit.Yes, DialogView.Yes), new(quit.No, DialogView.No), new(quit.Later, DialogView.Later)], hasStars: false, "OnAppTryQuit");
                break;
            case "AppQuit":
                _plugin.Log.Info("Ads plugin: the app is quitting");
                break;
            case "SharedLink":
                Expect(a, 2, method);
                Share(Text(a, 0), Text(a, 1));
                break;
            case "SharedImage":
                Expect(a, 3, method);
                Share(Text(a, 0), Text(a, 1));
                break;
            default:
                _plugin.WarnOnce("ZumelAds." + method, $"Ads plugin: ZumelAds has no method '{method}'; the call is left out");
                break;
        }
        return null;
    }

    /// <summary>
    /// The client id comes a few frames after it is asked for, and not before the code the world
    /// compiles ahead is done (where frames run on the real clock): the service starts in the frame
    /// of that answer and the level manager starts loading, which would otherwise compile it there.
    /// </summary>
    public void Tick(float deltaTime)
    {
        if (_clientIdFramesLeft < 0 || !_plugin.World.CompilesAhead.AllDone || --_clientIdFramesLeft > 0) return;
        _clientIdFramesLeft = -1;
        var platform = _plugin.World.Platform;
        _callback.Invoke("OnGetClientID", 0, _plugin.ClientIds.ClientId, Environment.OSVersion.Version.ToString(), platform.AppVersion);
    }

    void Init(ServiceStart start)
    {
        Start = start;
        var background = _plugin.Background;
        background.IsOn = start.IsBackground;
        background.Gravity = AdGravities.From(start.BannerGravity);
        SetBackgroundColour(start.ColourText);
        _plugin.Log.Info($"Ads plugin: started (testing {start.IsTesting}, content rating {start.ContentRating}, video volume {start.VideoVolume})");
    }

    void SetBackgroundColour(string text)
    {
        if (ColorHex.TryParse(text, out var colour)) _plugin.Background.Colour = colour;
        else _plugin.WarnOnce("ZumelAds.colour", $"Ads plugin: the background colour '{text}' is not #RRGGBBAA; the last good one is kept");
    }

    void Ask(string question, DialogChoice[] choices, bool hasStars, string answerMethod)
    {
        DialogView? dialog = null;
        dialog = new DialogView(question, choices, hasStars, answer =>
        {
            _plugin.Surface.Remove(dialog!);
            _callback.Invoke(answerMethod, answer);
        });
        _plugin.Surface.Show(dialog);
    }

    void Share(string title, string what)
    {
        var text = title.Length == 0 ? what : what.Length == 0 ? title : title + " " + what;
        if (_plugin.Clipboard is { } clipboard)
        {
            clipboard.SetText(text);
            _plugin.Log.Info("Ads plugin: shared text put on the clipboard");
        }
        else
        {
            _plugin.Log.Info($"Ads plugin: nothing to share with without a window ('{text}')");
        }
    }
}

/// <summary>The values the service starts the plugin with.</summary>
internal sealed record ServiceStart(bool IsTesting = false, string Token = "", string AuthQuery = "", int VideoVolume = 0, int ContentRating = 0,
    bool IsBackground = false, string ColourText = "#FFFFFFFF", int BannerGravity = 1, int GameTopGravity = 4, int ScreenOrientation = 0)
{
    // Records print every member; the credentials must never reach a log through ToString.
    public override string ToString() => $"ServiceStart {{ IsTesting = {IsTesting}, ContentRating = {ContentRating}, BannerGravity = {BannerGravity} }}";
}
