namespace Playroom.Desktop.Tests;

/// <summary>The system's request to close (SIGTERM, as at logout or shutdown) ends the game, also with the development ad server running inside it.</summary>
public sealed class TerminationTests
{
    [Theory]
    [InlineData("on", "Ads: development ad server at")]
    [InlineData("off", "Playroom: the ads are off")]
    public void The_game_ends_when_the_system_asks_it_to(string ads, string upLine)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        using var run = new DesktopRun();
        using var game = new WatchedGame(run, ["--headless", "--frames", "100000000", "--ads", ads, "--data", run.Folder], line => line.Contains(upLine));
        Assert.True(game.WaitForAwaited(TimeSpan.FromSeconds(120)), $"the game never came up: {string.Join('\n', game.Lines)}");

        DesktopRun.RunToEnd("kill", ["-TERM", game.Process.Id.ToString()], TimeSpan.FromSeconds(30));

        Assert.True(game.Process.WaitForExit(60_000), $"the game is still running a minute after SIGTERM: {string.Join('\n', game.Lines.TakeLast(5))}");
    }
}
