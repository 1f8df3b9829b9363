using System.Diagnostics;
using StbImageSharp;

namespace Playroom.Desktop.Tests;

/// <summary>The real window under a virtual X server, clicked like a person would.</summary>
public sealed class WindowTests
{
    [WindowFact]
    public async Task The_window_draws_the_demo_and_answers_a_click()
    {
        WindowTools.Require();
        using var run = new DesktopRun();
        using var display = VirtualDisplay.Start(run);
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Name };
        using var game = run.Start("dotnet", [DesktopRun.GameDll, "--level", "demo", "--frames", "1800", "--screenshot", run.ScreenshotPath, "--report", run.ReportPath, "--data", run.Folder], env);
        // A click before the first frame would fall into one poll of the mouse and be lost: wait for the
        // game to say it is drawing, then press, hold across a few frames and release.
        var started = new StringWriter();
        var firstFrame = Task.Run(() =>
        {
            while (game.StandardError.ReadLine() is { } line)
            {
                started.WriteLine(line);
                if (line.Contains(Hosting.WindowHost.FirstFrameLine)) return true;
            }
            return false;
        });
        Assert.True(firstFrame.Wait(120_000) && firstFrame.Result, "the window drew no frame: " + started);
        var output = game.StandardError.ReadToEndAsync();
        var window = display.Tool("search", "--sync", "--onlyvisible", "--name", "Playroom").Split('\n')[0].Trim();
        display.Tool("mousemove", "--window", window, "640", "360");
        display.Tool("mousedown", "1");
        Thread.Sleep(300);
        display.Tool("mouseup", "1");

        Assert.True(game.WaitForExit(120_000), "the game did not end");
        var log = started + await output;
        Assert.True(game.ExitCode == 0, log);
        var report = run.Report();
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        Assert.True(report.GetProperty("touches").GetInt64() >= 1, "the click did not reach the game");
        Assert.True(report.GetProperty("frameMillis").GetProperty("p50").GetDouble() > 0);

        var shot = ImageResult.FromMemory(File.ReadAllBytes(run.ScreenshotPath), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        var colours = new HashSet<int>();
        for (var i = 0; i < shot.Data.Length; i += 3 * 97) colours.Add(shot.Data[i] << 16 | shot.Data[i + 1] << 8 | shot.Data[i + 2]);
        Assert.True(colours.Count > 200, $"the screenshot looks blank: {colours.Count} colours");
    }

    /// <summary>Window tests run side by side: displays started at the same moment are each a live server of their own.</summary>
    [WindowFact]
    public void Displays_started_at_once_are_each_their_own()
    {
        WindowTools.Require();
        using var run = new DesktopRun();
        var displays = new VirtualDisplay[4];
        try
        {
            Parallel.For(0, displays.Length, i => displays[i] = VirtualDisplay.Start(run));
            Assert.Equal(displays.Length, displays.Select(d => d.Name).Distinct().Count());
            Assert.All(displays, d => Assert.Equal("1280 720", d.Tool("getdisplaygeometry").Trim()));
        }
        finally
        {
            foreach (var display in displays) display?.Dispose();
        }
    }
}

/// <summary>An Xvfb server of our own on a display number it chose, with xdotool pointed at it.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    readonly Process _server;
    readonly DesktopRun _run;

    VirtualDisplay(Process server, string name, DesktopRun run)
    {
        _server = server;
        Name = name;
        _run = run;
    }

    public string Name { get; }

    /// <summary>
    /// Xvfb picks the free display number itself and writes it once it takes connections, so window
    /// tests running side by side (or test runs of other checkouts on the machine) never share one: a
    /// display taken by two servers dies with the first test's server, and the other test's game with it.
    /// </summary>
    public static VirtualDisplay Start(DesktopRun run)
    {
        var server = run.Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"]);
        var announced = server.StandardOutput.ReadLineAsync();
        if (!announced.Wait(TimeSpan.FromSeconds(60)) || !int.TryParse(announced.Result, out var number))
        {
            if (!server.HasExited) server.Kill();
            throw new InvalidOperationException("Xvfb did not say which display it took");
        }
        return new VirtualDisplay(server, $":{number}", run);
    }

    public string Tool(params string[] args)
    {
        using var tool = _run.Start("xdotool", args, new Dictionary<string, string> { ["DISPLAY"] = Name });
        var text = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit(30_000);
        return text;
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.Dispose();
    }
}
