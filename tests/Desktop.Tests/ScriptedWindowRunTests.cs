using System.Text.Json;

namespace Playroom.Desktop.Tests;

/// <summary>The play-throughs in tests/Scripts, each run in the real window from where it starts: every state a scene has, with nothing logged as an error.</summary>
public sealed class ScriptedWindowRunTests
{
    /// <summary>Each script with the flags that put the app where it starts.</summary>
    public static TheoryData<string, string[]> Scripts => new()
    {
        // Taps on the logo do nothing; the app moves on to its first level by itself.
        { "preloader_to_first_level.json", [] },
        { "kitchen_playthrough.json", ["--level", "Kitchen"] },
        { "start_playthrough.json", ["--level", "Start"] },
        { "gameroom_playthrough.json", ["--level", "Gameroom"] },
        { "bathroom_playthrough.json", ["--level", "Bathroom"] },
        { "gameselect_playthrough.json", ["--level", "GameSelect"] },
        { "balloons_playthrough.json", ["--level", "Game_Balloons"] },
        { "jump_playthrough.json", ["--level", "Game_Jump"] },
        { "runner_playthrough.json", ["--level", "Game_Runner"] },
        { "bedroom_playthrough.json", ["--level", "Bedroom"] },
    };

    [WindowTheory]
    [MemberData(nameof(Scripts))]
    public async Task A_scripted_play_through_in_the_window_logs_no_error(string script, string[] start)
    {
        WindowTools.Require();
        var path = ScriptFiles.PathOf(script);
        var touches = JsonDocument.Parse(File.ReadAllText(path)).RootElement.EnumerateArray().ToList();
        var lastFrame = touches.Max(t => t.GetProperty("frame").GetInt32());
        var fingersDown = touches.Count(t => t.GetProperty("phase").GetString() == "began");

        using var run = new DesktopRun();
        using var display = VirtualDisplay.Start(run);
        var arguments = start.Concat(["--script", path, "--frames", $"{lastFrame + 120}", "--ads", "off", "--seed", "1", "--report", run.ReportPath, "--data", run.Folder]);
        using var game = run.Start("dotnet", [DesktopRun.GameDll, .. arguments], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        var output = game.StandardError.ReadToEndAsync();

        Assert.True(game.WaitForExit(300_000), "the game did not end");
        var log = await output;
        Assert.True(game.ExitCode == 0, log);
        var report = run.Report();
        Assert.True(report.GetProperty("errors").GetInt32() == 0, log);
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
        Assert.Equal(fingersDown, report.GetProperty("touches").GetInt64());
    }
}
