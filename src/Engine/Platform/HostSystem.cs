namespace Playroom.Engine.Platform;

/// <summary>The desktop system families whose conventions (data folders, URL openers) differ.</summary>
enum HostSystem
{
    /// <summary>Linux and the other Unix-like systems that follow the freedesktop conventions.</summary>
    Linux,
    MacOS,
    Windows,
}

static class HostSystems
{
    public static HostSystem Current =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;
}
