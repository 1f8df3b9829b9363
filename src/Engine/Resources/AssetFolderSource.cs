using Microsoft.Win32.SafeHandles;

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

    /// <summary>Every file under the folder whose extension is one of <paramref name="extensions"/>: its name ("kitchen/table.png") and its full path.</summary>
    public IEnumerable<(string Name, string File)> Files(IReadOnlyList<string> extensions)
    {
        if (!Directory.Exists(root)) yield break;
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var extension = Path.GetExtension(file);
            if (!extensions.Contains(extension, StringComparer.OrdinalIgnoreCase)) continue;
            yield return (Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/'), file);
        }
    }

    /// <summary>The file stored under <paramref name="name"/>, or null when there is none.</summary>
    public string? FileOf(string name)
    {
        var file = Path.Combine(root, name.Replace('/', Path.DirectorySeparatorChar));
        return File.Exists(file) ? file : null;
    }

    /// <summary>
    /// Opens the first file that <paramref name="path"/> names with one of <paramref name="extensions"/>
    /// and lets <paramref name="read"/> take from it only what it needs (a header), given the open
    /// file, the name found and the file's full path. Null and why not when the path is unsafe, no file exists, or reading
    /// fails (<see cref="InvalidDataException"/> from <paramref name="read"/>: the file is damaged).
    /// </summary>
    public T? ReadPart<T>(string path, IReadOnlyList<string> extensions, string kind, Func<SafeFileHandle, string, string, T> read, out LoadError? error)
        where T : class
    {
        if (ResourcePath.Problem(path) is { } problem)
        {
            error = LoadError.Rejected(kind, path, problem);
            return null;
        }
        foreach (var name in ResourcePath.Candidates(path, extensions))
        {
            if (FileOf(name) is not { } file) continue;
            try
            {
                using var handle = File.OpenHandle(file);
                error = null;
                return read(handle, name, file);
            }
            catch (InvalidDataException e)
            {
                error = LoadError.Damaged(kind, path, name, e);
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = LoadError.Unreadable(kind, path, name, e);
                return null;
            }
        }
        error = LoadError.NotFound(kind, path, Label, extensions);
        return null;
    }
}
