/*
 * Runs the published game and compares its files with the tree they were copied from. The
 * PublishedGame fixture publishes once, before the first test, and the tests share that result.
 * The game run writes its report and data to a temporary DesktopRun folder, so the published
 * folder is only read and the tests can run in any order.
 */
namespace Playroom.Desktop.Tests;

/// <summary>The published game, run from its own folder with nothing of the sources beside it.</summary>
public sealed class PublishTests(PublishedGame game) : IClassFixture<PublishedGame>
{
    /// <summary>The app's own resources, which its project puts under Assets/ beside the generated tree.</summary>
    static readonly string[] AppResources = ["ZumelAds.json"];

    [Fact]
    public void The_published_game_plays_with_every_asset_found()
    {
        using var run = new DesktopRun();
        var (code, output) = game.RunGame(["--headless", "--frames", "600", "--monkey", "1", "--report", run.ReportPath, "--data", run.Folder], run.Folder);
        Assert.True(code == 0, output);
        Assert.DoesNotContain(output.Split('\n'), line => line.Contains("not found", StringComparison.OrdinalIgnoreCase));
        var report = run.Report();
        Assert.Equal(600, report.GetProperty("frames").GetInt64());
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
    }

    [Fact]
    public void The_publish_folder_holds_the_generated_assets_as_generated()
    {
        // The stamp belongs to the generator and is not expected among the published assets.
        var generated = RelativeFiles(game.GeneratedAssets).Where(file => file != "generated.stamp").ToList();
        Assert.NotEmpty(generated);
        // Both sides are in ordinal order, so a missing file and an extra one each break the
        // equality.
        Assert.Equal(generated.Concat(AppResources).Order(StringComparer.Ordinal), RelativeFiles(game.AssetFolder));
        foreach (var file in generated)
        {
            Assert.True(File.ReadAllBytes(Path.Combine(game.GeneratedAssets, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(game.AssetFolder, file))), $"{file} differs");
        }
    }

    [Fact]
    public void Publishing_leaves_the_generated_tree_that_other_builds_read_alone()
    {
        // The fixture read the first time before it started the publish, so a rewritten stamp
        // shows as a later one.
        Assert.Equal(game.StampBeforePublish, File.GetLastWriteTimeUtc(game.GeneratedStamp));
    }

    /// <summary>
    /// Paths are relative with forward slashes, so they compare and sort alike on every system.
    /// </summary>
    static IEnumerable<string> RelativeFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal);
}
