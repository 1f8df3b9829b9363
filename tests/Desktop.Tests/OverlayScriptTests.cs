using System.Text.Json;
using StbImageSharp;

namespace Playroom.Desktop.Tests;

/// <summary>
/// tests/Scripts/overlay_playthrough.json played by the real game in the settings overlay (--scene 1,
/// --seed 1, so the gate asks 3 × 1): the gate answered right, music off, the language view with
/// Deutsch chosen, the privacy policy scrolled, and back to the main scene. Taps are 200 frames or
/// more apart, so they land the same in the window, whose frames run as fast as it can draw them.
/// </summary>
public sealed class OverlayScriptTests
{
    const int Frames = 2600;

    static readonly string Script = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "Scripts", "overlay_playthrough.json"));

    static string[] Arguments(DesktopRun run) =>
        ["--scene", "1", "--ads", "off", "--seed", "1", "--frames", Frames.ToString(), "--script", Script, "--report", run.ReportPath, "--data", run.Folder];

    [Fact]
    public void Headless_the_script_passes_the_gate_sets_music_and_language_and_returns_to_the_game()
    {
        using var run = new DesktopRun();
        var (code, output) = run.RunGame(["--headless", .. Arguments(run)]);

        Assert.True(code == 0, output);
        CheckRun(run);
    }

    [WindowFact]
    public void In_the_window_the_script_does_the_same()
    {
        WindowTools.Require();
        using var run = new DesktopRun();
        using var display = VirtualDisplay.Start(run);
        using var game = run.Start("dotnet", [DesktopRun.GameDll, .. Arguments(run), "--screenshot", run.ScreenshotPath], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        var output = game.StandardError.ReadToEndAsync();

        Assert.True(game.WaitForExit(300_000), "the game did not end");
        Assert.True(game.ExitCode == 0, output.Result);
        CheckRun(run);
        var shot = ImageResult.FromMemory(File.ReadAllBytes(run.ScreenshotPath), ColorComponents.RedGreenBlue);
        var colours = new HashSet<int>();
        for (var i = 0; i < shot.Data.Length; i += 3 * 97) colours.Add(shot.Data[i] << 16 | shot.Data[i + 1] << 8 | shot.Data[i + 2]);
        Assert.True(colours.Count > 200, $"the last frame, the game's main scene, looks blank: {colours.Count} colours");
    }

    /// <summary>No errors, the main scene reached, and the choices made in the overlay stored.</summary>
    static void CheckRun(DesktopRun run)
    {
        var report = run.Report();
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
        // Leaving the overlay loads the main scene afresh, at its first level.
        Assert.Equal([Playroom.Game.Games.PlayroomGame.FirstLevel.ToString()], report.GetProperty("levels").EnumerateArray().Select(e => e.GetString()));
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.Folder, "settings.json")));
        var ints = settings.RootElement.GetProperty("ints");
        Assert.Equal(0, ints.GetProperty("mk_musicZumelSetting").GetInt32());
        Assert.Equal(1, ints.GetProperty("mk_soundZumelSetting").GetInt32());
        Assert.Equal(15, ints.GetProperty("mk_languageZumelSetting").GetInt32());
    }
}
