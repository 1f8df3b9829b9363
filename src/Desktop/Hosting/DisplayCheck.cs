namespace Playroom.Desktop.Hosting;

/// <summary>The window library aborts the process when there is no display, so look before opening one.</summary>
internal static class DisplayCheck
{
    public static bool HasDisplay(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        reason = "No display found (DISPLAY and WAYLAND_DISPLAY are unset): run under a desktop, under xvfb-run, or with --headless.";
        return false;
    }
}
