namespace Playroom.Engine.Resources;

/// <summary>Files under the app's asset folder; names are checked resource paths.</summary>
sealed class AssetFolderSource(string root) : IAssetSource
{
    public string Label => "the asset folder";

    public byte[]? Read(string name, Action<float>? progress)
    {
        var file = Path.Combine(root, name.Replace('/', Path.DirectorySeparatorChar));
        if (!File.Exists(file)) return null;
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        return BoundedRead.Read(stream, stream.Length, name, progress);
    }
}
