namespace Playroom.Engine.Tests.Resources;

/// <summary>A fresh folder under the system's temp folder, deleted with everything in it on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    /// <param name="parent">A folder to make it in; the system's temp folder when none.</param>
    public TempFolder(string? parent = null)
    {
        Root = Path.Combine(parent ?? Path.Combine(Path.GetTempPath(), "playroom-tests"), Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>Writes <paramref name="bytes"/> at the '/'-separated <paramref name="relativePath"/>, making folders as needed.</summary>
    public string Write(string relativePath, byte[] bytes)
    {
        var file = Path.Combine(Root, relativePath.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    public string Write(string relativePath, string text) => Write(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
