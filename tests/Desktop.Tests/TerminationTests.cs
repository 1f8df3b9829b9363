using System.Collections.Concurrent;
using System.Diagnostics;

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
        var lines = new ConcurrentQueue<string>();
        using var up = new ManualResetEventSlim();
        using var game = run.Start("dotnet", [DesktopRun.GameDll, "--headless", "--frames", "100000000", "--ads", ads, "--data", run.Folder]);
        DataReceivedEventHandler collect = (_, e) =>
        {
            if (e.Data is null) return;
            lines.Enqueue(e.Data);
            if (e.Data.Contains(upLine)) up.Set();
        };
        game.ErrorDataReceived += collect;
        game.OutputDataReceived += collect;
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            Assert.True(up.Wait(TimeSpan.FromSeconds(120)), $"the game never came up: {string.Join('\n', lines)}");

            DesktopRun.RunToEnd("kill", ["-TERM", game.Id.ToString()], TimeSpan.FromSeconds(30));

            Assert.True(game.WaitForExit(60_000), $"the game is still running a minute after SIGTERM: {string.Join('\n', lines.TakeLast(5))}");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }
}
