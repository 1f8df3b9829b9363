using StbImageSharp;

namespace Playroom.Desktop.Tests;

/// <summary>A picture painted at less detail and drawn larger in the real window goes on at its edge as its edge does.</summary>
public sealed class SoftPictureWindowTests
{
    [WindowFact]
    public void The_runners_soft_sky_keeps_its_colour_up_to_the_top_of_the_view()
    {
        WindowTools.Require();
        using var run = new DesktopRun();
        using var display = VirtualDisplay.Start(run);
        var (exitCode, output) = run.RunGame(
            ["--level", "Game_Runner", "--ads", "off", "--seed", "1", "--frames", "300", "--screenshot", run.ScreenshotPath, "--data", run.Folder],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        Assert.True(exitCode == 0, output);

        var shot = ImageResult.FromMemory(File.ReadAllBytes(run.ScreenshotPath), ColorComponents.RedGreenBlue);
        byte Channel(int x, int y, int channel) => shot.Data[(y * shot.Width + x) * 3 + channel];
        // Columns of open sky (clouds drift past at other heights): the top rows are the gradient's
        // top, a level or so from the rows under them, not its bottom folded over from the far edge.
        var skyColumns = Enumerable.Range(0, 16).Select(i => 250 + i * 50).Where(x => Channel(x, 8, 2) - Channel(x, 8, 0) > 100).ToList();
        Assert.True(skyColumns.Count >= 5, $"only {skyColumns.Count} columns of open sky at the top");
        foreach (var x in skyColumns)
        {
            for (var y = 0; y < 4; y++)
            {
                for (var channel = 0; channel < 3; channel++)
                    Assert.True(Math.Abs(Channel(x, y, channel) - Channel(x, 8, channel)) <= 3, $"pixel ({x}, {y}) channel {channel}: {Channel(x, y, channel)} against {Channel(x, 8, channel)} below it");
            }
        }
    }
}
