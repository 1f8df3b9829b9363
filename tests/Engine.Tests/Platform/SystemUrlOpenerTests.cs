/*
 * Tests how an address is handed to the operating system: which program and arguments are built
 * for each system, and when the program is started. The tests that call Open replace the Start
 * delegate, so they launch no process, and its result or exception plays the outcome of the
 * launch.
 */
using System.ComponentModel;
using System.Diagnostics;
using Playroom.Engine.Logging;
using Playroom.Engine.Platform;

namespace Playroom.Engine.Tests.Platform;

public class SystemUrlOpenerTests
{
    /// <summary>
    /// Full of characters that a shell would act on, such as &amp; ; | and $( ), so passing through
    /// one would change it.
    /// </summary>
    const string Address = "https://example.com/policy?a=1&b=$(reboot);`x`|y";

    [Theory]
    [InlineData(HostSystem.Linux, "xdg-open", new[] { Address })]
    [InlineData(HostSystem.MacOS, "open", new[] { Address })]
    [InlineData(HostSystem.Windows, "rundll32.exe", new[] { "url.dll,FileProtocolHandler", Address })]
    internal void The_address_is_one_argument_of_the_systems_opener_never_a_shell_line(HostSystem system, string program, string[] arguments)
    {
        var info = SystemUrlOpener.StartInfo(Address, system);

        // Arguments must stay empty because a process cannot be started with both it and
        // ArgumentList filled.
        Assert.Equal((program, false, ""), (info.FileName, info.UseShellExecute, info.Arguments));
        Assert.Equal(arguments, info.ArgumentList);
    }

    [Fact]
    public void An_accepted_address_starts_the_opener_once()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new SystemUrlOpener(new Log()) { Start = info => { started.Add(info); return true; } };

        Assert.True(opener.Open(Address));

        // Looks at the last argument because on Windows the handler's name comes before the
        // address.
        Assert.Equal(Address, Assert.Single(started).ArgumentList[^1]);
    }

    [Fact]
    public void A_refused_address_starts_nothing_and_logs_one_line()
    {
        var log = new Log();
        var started = 0;
        var opener = new SystemUrlOpener(log) { Start = _ => ++started > 0 };

        Assert.False(opener.Open("file:///bin/sh"));

        Assert.Equal(0, started);
        Assert.Contains("refused", Assert.Single(log.Entries).Text);
    }

    [Fact]
    public void An_opener_that_cannot_start_gives_false_and_one_line()
    {
        var log = new Log();
        // Process.Start throws this exception type when the program is not found.
        var opener = new SystemUrlOpener(log) { Start = _ => throw new Win32Exception(2, "No such file or directory") };

        Assert.False(opener.Open("mailto:help@example.com"));

        Assert.Contains("No such file", Assert.Single(log.Entries).Text);
    }
}
