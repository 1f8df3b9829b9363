namespace Playroom.AssetGen.Output;

/// <summary>Writes resources under the output folder by their resource path (no extension) plus a file extension.</summary>
public sealed class OutputTree(string root)
{
    private long _bytes;
    private int _files;

    public string Root { get; } = Path.GetFullPath(root);

    public long Bytes => Interlocked.Read(ref _bytes);

    public int Files => Volatile.Read(ref _files);

    private string FileOf(string resourcePath, string extension) =>
        Path.Combine(Root, resourcePath.Replace('/', Path.DirectorySeparatorChar) + extension);

    public void Write(string resourcePath, string extension, byte[] content)
    {
        var file = FileOf(resourcePath, extension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
        Interlocked.Add(ref _bytes, content.Length);
        Interlocked.Increment(ref _files);
    }
}
