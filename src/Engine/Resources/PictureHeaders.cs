namespace Playroom.Engine.Resources;

/// <summary>
/// The size of every picture in the asset folder, read from the headers on a worker ahead of the
/// scenes that show them. A scene built while its cover is closed takes each picture at once with
/// its size and has the pixels decoded in the background; without the sizes at hand it opens every
/// file and reads its header on the main thread as it builds, a few tenths of a millisecond each,
/// much of a scene's build. Only a finished index is consulted; until then, and for a file it did
/// not hold, the header is read from the file as before.
/// </summary>
sealed class PictureHeaders
{
    // Written by the worker only, and read only once it is finished.
    readonly Dictionary<string, (int Width, int Height)> _sizes = new(StringComparer.Ordinal);
    volatile bool _finished;
    int _started;

    public bool IsFinished => _finished;

    /// <summary>Worker thread: measures every picture file once; later calls do nothing. A file that cannot be measured is left out.</summary>
    public void Measure(AssetFolderSource folder)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        try
        {
            foreach (var (name, file) in folder.Files(TextureDecoder.PictureExtensions))
            {
                try
                {
                    using var handle = File.OpenHandle(file);
                    _sizes[name] = MeasuredPicture.Size(handle);
                }
                catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
                {
                    // Read from the file when it is asked for, which reports what is wrong with it.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed to the end: what was measured is as good as ever.
        }
        _finished = true;
    }

    /// <summary>Main thread: the picture file a checked resource path names first, with its size, as reading the folder would find it.</summary>
    public bool TryFind(string path, out string name, out (int Width, int Height) size)
    {
        if (_finished)
        {
            foreach (var candidate in ResourcePath.Candidates(path, TextureDecoder.PictureExtensions))
            {
                if (!_sizes.TryGetValue(candidate, out size)) continue;
                name = candidate;
                return true;
            }
        }
        name = "";
        size = default;
        return false;
    }
}
