namespace Playroom.Engine.Resources;

/// <summary>Files under the app's asset folder; names are checked resource paths.</summary>
sealed class AssetFolderSource(string root) : IAssetSource
{
    public string Label => "the asset folder";

    public byte[]? Read(string name, Action<float>? progress)
    {
        if (FileOf(name) is not { } file) return null;
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        return BoundedRead.Read(stream, stream.Length, name, progress);
    }

    /// <summary>The file stored under <paramref name="name"/>, or null when there is none.</summary>
    public string? FileOf(string name)
    {
        var file = Path.Combine(root, name.Replace('/', Path.DirectorySeparatorChar));
        return File.Exists(file) ? file : null;
    }
}
