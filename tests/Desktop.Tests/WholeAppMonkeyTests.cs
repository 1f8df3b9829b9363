using System.Text.RegularExpressions;

namespace Playroom.Desktop.Tests;

/// <summary>
/// The app as a child meets it: from the preloader, the monkey's taps, drags and back presses, and
/// the simulated audience in front of the ads, for ten minutes of game time. The monkey taps the
/// buttons it sees and leaves scenes by the back key, so it wanders the navigation map well beyond
/// the hub; the run plays all its frames, whatever the game asks, and writes only the ads service's
/// routine error lines.
/// </summary>
public sealed partial class WholeAppMonkeyTests
{
    const int Frames = 10 * 60 * 60;

    /// <summary>Error lines the ads service writes on purpose (a scenario out of rules, a rating answer from the server).</summary>
    [GeneratedRegex(@"^--->> (GetNewScenario: _[A-Z_]+ WAIT|TRate: Parse: _json = )")]
    private static partial Regex RoutineErrorLine();

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Ten_minutes_from_the_preloader_wander_several_scenes_by_buttons_and_the_back_key_without_faults(int seed)
    {
        using var run = new DesktopRun();
        var (code, output) = run.RunGame(["--headless", "--monkey", $"{seed}", "--ads-audience", $"{seed}", "--frames", $"{Frames}",
            "--report", run.ReportPath, "--data", run.Folder], timeoutSeconds: 240);
        Assert.True(code == 0, output);
        var report = run.Report();

        Assert.Equal(Frames, report.GetProperty("frames").GetInt64());
        Assert.InRange(report.GetProperty("backPresses").GetInt64(), 5, 100);
        var levels = report.GetProperty("levels").EnumerateArray().Select(level => level.GetString()!).ToList();
        Assert.Equal("Menu", levels[0]);
        Assert.True(levels.Distinct().Count() >= 4, $"scenes entered: {string.Join(", ", levels)}");
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
        Assert.All(report.GetProperty("errorLines").EnumerateArray(), line => Assert.Matches(RoutineErrorLine(), line.GetProperty("text").GetString()!));
    }
}
