using Playroom.Engine.Geometry;
using Playroom.Engine.Logging;

namespace Playroom.Engine.Platform;

/// <summary>
/// A platform with no device behind it: every fact is settable, quitting and opened addresses are
/// recorded. Addresses pass the same <see cref="UrlPolicy"/> as on a real system; refusals go to <see cref="Log"/>.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    readonly List<string> _openedUrls = [];

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    Rect? _safeArea;

    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0, 0, ScreenWidth, ScreenHeight);
        set => _safeArea = value;
    }

    public ScreenOrientation Orientation => ScreenWidth >= ScreenHeight ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    public string SystemLanguage { get; set; } = "English";

    public string DeviceName { get; set; } = "headless";

    public string DeviceModel { get; set; } = "Headless Host";

    public string AppId { get; set; } = "com.playroom.game";

    public string AppVersion { get; set; } = "1.0";

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalAreaNetwork;

    /// <summary>Where refused addresses are reported; the headless host sets it to the world's log.</summary>
    public Log? Log { get; set; }

    public bool QuitRequested { get; private set; }

    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        var address = UrlPolicy.Accept(url, Log);
        if (address is null) return false;
        _openedUrls.Add(address);
        return true;
    }
}
