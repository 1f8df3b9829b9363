using System.Diagnostics;
using Playroom.Engine.Logging;

namespace Playroom.Engine.Platform;

/// <summary>
/// Opens an address that <see cref="UrlPolicy"/> accepts with the system's own opener: xdg-open on
/// Linux, open on macOS, the URL protocol handler on Windows. The address is one argument of a
/// started program, never part of a shell command line, so no character in it can run anything.
/// </summary>
public sealed class SystemUrlOpener(Log log)
{
    /// <summary>Starts the process; tests replace it to see what would be started.</summary>
    internal Func<ProcessStartInfo, bool> Start { get; init; } = info =>
    {
        using var process = Process.Start(info);
        return process is not null;
    };

    /// <summary>False when the address was refused or the opener could not be started; either is logged once.</summary>
    public bool Open(string? url)
    {
        var address = UrlPolicy.Accept(url, log);
        if (address is null) return false;
        try
        {
            return Start(StartInfo(address, HostSystems.Current));
        }
        catch (Exception e)
        {
            log.Error($"URL '{address}' could not be opened: {e.Message}");
            return false;
        }
    }

    internal static ProcessStartInfo StartInfo(string address, HostSystem system)
    {
        var (program, arguments) = system switch
        {
            HostSystem.Windows => ("rundll32.exe", new[] { "url.dll,FileProtocolHandler", address }),
            HostSystem.MacOS => ("open", [address]),
            _ => ("xdg-open", [address]),
        };
        var info = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        return info;
    }
}
