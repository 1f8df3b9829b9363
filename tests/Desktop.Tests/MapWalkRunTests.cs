namespace Playroom.Desktop.Tests;

/// <summary>
/// tests/Scripts/thousand_changes.json, the whole map walked round and round, played by the real
/// executable with the ads off (an interstitial would take the walk's taps). The whole thousand
/// changes, headless and in the window, are run by hand for their figures (README); here its first
/// round, headless: the menu, through the hub's kitchen and game room to every arcade game and back
/// to the menu, then the hub's other rooms and the game select both ways, and the menu again.
/// </summary>
public sealed class MapWalkRunTests
{
    const int FramesPerChange = 420;

    const int RoundChanges = 25;

    [Fact]
    public void A_round_of_the_walk_goes_through_every_level_and_back_to_the_menu_twice()
    {
        using var run = new DesktopRun();
        var (code, output) = run.RunGame(
            ["--headless", "--level", "Menu", "--ads", "off", "--seed", "1", "--script", ScriptFiles.PathOf("thousand_changes.json"),
             "--frames", $"{(RoundChanges + 1) * FramesPerChange}", "--report", run.ReportPath, "--data", run.Folder]);

        Assert.True(code == 0, output);
        var report = run.Report();
        Assert.True(report.GetProperty("errors").GetInt32() == 0, output);
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
        string[] levels = [.. report.GetProperty("levels").EnumerateArray().Select(e => e.GetString()!)];
        Assert.Equal(RoundChanges + 1, levels.Length);
        Assert.Equal(["Menu", "Menu"], [levels[13], levels[^1]]);
        Assert.Equal(["Bathroom", "Bedroom", "GameSelect", "Game_Balloons", "Game_Jump", "Game_Runner", "Gameroom", "Kitchen", "Menu", "Start"], levels.Distinct().Order());
    }
}
