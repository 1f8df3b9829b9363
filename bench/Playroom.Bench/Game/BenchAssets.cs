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

    /// <summary>
    /// The assets as the desktop app packs them: the generated ones (linked, not copied) and the app's
    /// own configuration files beside them, in a fresh folder.
    /// </summary>
    public static string AppFolder()
    {
        var folder = Directory.CreateTempSubdirectory("playroom-bench-assets").FullName;
        foreach (var entry in new DirectoryInfo(Folder()).EnumerateFileSystemInfos())
        {
            var link = Path.Combine(folder, entry.Name);
            if (entry is DirectoryInfo) Directory.CreateSymbolicLink(link, entry.FullName);
            else File.CreateSymbolicLink(link, entry.FullName);
        }
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Assets")))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        }
        return folder;
    }
}
