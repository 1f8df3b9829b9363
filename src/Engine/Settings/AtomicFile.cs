namespace Playroom.Engine.Settings;

/// <summary>
/// Writes a file all or nothing: the new content goes to a temp file beside it, is flushed to disk
/// and then renamed over the old one, so a crash at any moment leaves either the old or the new
/// file whole. A temp file found later is a write that never reached its rename.
/// </summary>
public static class AtomicFile
{
    public static string TempPath(string path) => path + ".tmp";

    /// <summary>Throws what the file system throws; the temp file is removed on failure.</summary>
    /// <param name="beforeReplace">Runs between writing the temp file and the rename; tests inject faults here.</param>
    public static void Write(string path, Action<Stream> write, Action? beforeReplace = null)
    {
        var temp = TempPath(path);
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes a temp file left by an unfinished write; true when there was one.</summary>
    public static bool DiscardUnfinished(string path)
    {
        var temp = TempPath(path);
        if (!File.Exists(temp)) return false;
        TryDelete(temp);
        return true;
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
