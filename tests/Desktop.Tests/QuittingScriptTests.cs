namespace Playroom.Desktop.Tests;

/// <summary>
/// Window play-throughs that end with the app leaving by itself. They run without a frame limit, so
/// the window keeps to its 60 frames a second: no frame is shorter than a headless one, and a tap
/// written for frame N finds the game at least as far on as a headless run does. The run's end is
/// the proof that the last step was reached.
/// </summary>
public sealed class QuittingScriptTests
{
    const int QuitWithinMillis = 600_000;

    /// <summary>
    /// tests/Scripts/navigation_walk.json with the ads off: the menu, the hub, each room and back, the
    /// game select and back, the menu; its back button then quits at once, as nothing is there to ask.
    /// The window goes through the same levels as a headless run of the same script.
    /// </summary>
    [WindowFact]
    public void The_navigation_walk_goes_through_every_level_and_back_in_the_menu_quits_without_the_ads()
    {
        WindowTools.Require();
        string[] arguments = ["--level", "Menu", "--ads", "off", "--seed", "1", "--script", ScriptFiles.PathOf("navigation_walk.json")];
        using var headless = new DesktopRun();
        var (code, output) = headless.RunGame(["--headless", .. arguments, "--frames", "100000", "--report", headless.ReportPath, "--data", headless.Folder]);
        Assert.True(code == 0, output);
        var levels = Levels(headless);

        using var window = new DesktopRun();
        var log = RunInWindow(window, arguments);

        Assert.Equal(13, levels.Length);
        Assert.Equal(["Menu", "Start"], levels[..2]);
        Assert.Equal(levels, Levels(window));
        Assert.Contains("Info: SetGameExit", log);
        Assert.Equal(headless.Report().GetProperty("frames").GetInt64(), window.Report().GetProperty("frames").GetInt64());
    }

    /// <summary>
    /// tests/Scripts/menu_quit.json with the ads on, served by the embedded development server: back in
    /// the menu brings up the ads plugin's quit question, the script answers "Yes" and the app quits.
    /// </summary>
    [WindowFact]
    public void Back_in_the_menu_with_the_ads_on_asks_whether_to_leave_and_yes_quits()
    {
        WindowTools.Require();
        using var run = new DesktopRun();
        var log = RunInWindow(run, ["--level", "Menu", "--seed", "1", "--script", ScriptFiles.PathOf("menu_quit.json")]);

        var exit = log.IndexOf("Info: SetGameExit", StringComparison.Ordinal);
        var quitting = log.IndexOf("Info: Ads plugin: the app is quitting", StringComparison.Ordinal);
        Assert.True(exit >= 0 && quitting > exit, log);
        Assert.Equal(["Menu"], Levels(run));
    }

    /// <summary>Runs the game in a virtual display until it quits by itself; its log. Errors and exceptions fail the run.</summary>
    static string RunInWindow(DesktopRun run, string[] arguments)
    {
        using var display = VirtualDisplay.Start(run);
        using var game = run.Start("dotnet", [DesktopRun.GameDll, .. arguments, "--report", run.ReportPath, "--data", run.Folder], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        var output = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(QuitWithinMillis))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game never quit: a step of the script did not land");
        }
        var log = output.Result;
        Assert.True(game.ExitCode == 0, log);
        var report = run.Report();
        Assert.True(report.GetProperty("errors").GetInt32() == 0, log);
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
        return log;
    }

    static string[] Levels(DesktopRun run) => [.. run.Report().GetProperty("levels").EnumerateArray().Select(e => e.GetString()!)];
}
