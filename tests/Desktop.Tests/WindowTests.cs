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
}

/// <summary>An Xvfb server of our own on a free display number, with xdotool pointed at it.</summary>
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

    public static VirtualDisplay Start(DesktopRun run)
    {
        for (var number = 90 + Environment.ProcessId % 100; ; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var server = run.Start("Xvfb", [$":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp"]);
            for (var i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++) Thread.Sleep(50);
            if (!server.HasExited) return new VirtualDisplay(server, $":{number}", run);
        }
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
