using System.Net.NetworkInformation;
using Playroom.Engine.Geometry;
using Playroom.Engine.Logging;
using Playroom.Engine.Platform;

namespace Playroom.Desktop.Hosting;

/// <summary>
/// The desktop as the game sees it. The screen is the view inside the window (the window minus any
/// bars), so the game never learns about letterboxing; the host keeps its size current. The device's
/// name and model are the computer's maker and model (what a phone reports), never its host name.
/// </summary>
internal sealed class DesktopPlatform(Log log) : IPlatform
{
    readonly SystemUrlOpener _urlOpener = new(log);
    readonly HardwareNames _hardware = HardwareNames.OfThisComputer();

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public Rect SafeArea => new(0, 0, ScreenWidth, ScreenHeight);

    public ScreenOrientation Orientation => ScreenWidth >= ScreenHeight ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    public string SystemLanguage { get; } = DeviceFacts.SystemLanguage();

    public string DeviceName => _hardware.Maker;

    public string DeviceModel => _hardware.Model;

    public string AppId => "com.zumel.playroom";

    public string AppVersion => typeof(DesktopPlatform).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    public NetworkReachability Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// A monkey run plays all its frames: the monkey stands for a child, and leaving the app is a
    /// grown-up's choice. When the game asks to quit (the menu's back with the ads off, "yes" to the
    /// ads' quit question) the log says so and play goes on where it is.
    /// </summary>
    public bool PlaysOnWhenQuit { get; init; }

    public void Quit()
    {
        if (PlaysOnWhenQuit) log.Info(PlayOnLine);
        else QuitRequested = true;
    }

    public const string PlayOnLine = "Playroom: the game asks to quit; a monkey run plays on";

    /// <summary>Whether addresses go to the system's browser; when not, an accepted address is only noted in the log.</summary>
    public bool OpensBrowser { get; init; } = true;

    public bool OpenUrl(string url)
    {
        if (OpensBrowser) return _urlOpener.Open(url);
        if (UrlPolicy.Accept(url, log) is not { } address) return false;
        log.Info($"URL not opened in this run: '{address}'");
        return true;
    }
}
