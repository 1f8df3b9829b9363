namespace Playroom.Bench.Game;

/// <summary>The generated assets of the repository the bench runs in (artifacts/assets), found from wherever the bench was started.</summary>
internal static class BenchAssets
{
    public static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "artifacts", "assets");
            if (File.Exists(Path.Combine(assets, "manifest.json"))) return assets;
        }
        throw new DirectoryNotFoundException("no artifacts/assets above " + AppContext.BaseDirectory + ": build the solution first");
    }
}
