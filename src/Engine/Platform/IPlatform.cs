using Playroom.Engine.Geometry;

namespace Playroom.Engine.Platform;

/// <summary>
/// Facts about the device and the few things only the host can do. Screen values are pixels of
/// the view the game draws into, with y up from the bottom-left corner.
/// </summary>
public interface IPlatform
{
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>The part of the screen not covered by notches and system bars.</summary>
    Rect SafeArea { get; }

    ScreenOrientation Orientation { get; }

    /// <summary>The system language's English name, for example "English" or "German".</summary>
    string SystemLanguage { get; }

    string DeviceName { get; }

    string DeviceModel { get; }

    /// <summary>The application's identifier, for example "com.maker.playroom".</summary>
    string AppId { get; }

    string AppVersion { get; }

    NetworkReachability Reachability { get; }

    /// <summary>Asks the host to end the application after the current frame.</summary>
    void Quit();

    /// <summary>Opens an address in the system's browser or store; false when refused or impossible.</summary>
    bool OpenUrl(string url);
}
