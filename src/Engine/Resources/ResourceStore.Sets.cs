using Playroom.Engine.Audio;
using Playroom.Engine.Rendering;
using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Resources;

/// <summary>The store's asset sets: what scenes hold, decodes ahead of them, and letting go of them.</summary>
public sealed partial class ResourceStore
{
    readonly List<AssetSet> _liveSets = [];
    readonly PictureHeaders _pictureHeaders = new();

    /// <summary>The set that plain loads are recorded in; a scene sets it while it is built. None: nothing is recorded.</summary>
    public AssetSet? Recording { get; set; }

    /// <summary>
    /// True (the default, for headless runs and tests): asking a set whether its background decodes
    /// are done waits for them, so a scene is ready in the same frame in every run and a replay is
    /// exact. A host on the real clock sets it to false, right after making the world and before
    /// the game starts: frames then go on while the workers decode.
    /// </summary>
    public bool DeterministicLoading { get; set; } = true;

    /// <summary>A new live set; with <paramref name="decodesInBackground"/> pictures loaded into it decode on workers.</summary>
    public AssetSet CreateSet(string name, bool decodesInBackground)
    {
        var set = new AssetSet(name, decodesInBackground, this);
        _liveSets.Add(set);
        return set;
    }

    /// <summary>
    /// Records everything <paramref name="record"/> held (a set of an earlier visit of the same
    /// scene) in <paramref name="set"/>, and reads and decodes on workers what is not cached, so
    /// the scene finds it there when it is built. Poll <see cref="AssetSet.IsReady"/>.
    /// </summary>
    public void Prefetch(AssetSet set, AssetSet record)
    {
        foreach (var key in record.Keys)
        {
            set.Add(key);
            if (_cache.Contains(key)) continue;
            if (key.Type == typeof(Texture)) Prefetch(set, key.Path, Decoders.Find<Texture>());
            else if (key.Type == typeof(AudioClip)) Prefetch(set, key.Path, Decoders.Find<AudioClip>());
            else Prefetch(set, key.Path, Decoders.Find<SkeletonData>());
        }
    }

    /// <summary>
    /// Records the asset at <paramref name="path"/> in <paramref name="set"/> and, unless it is cached
    /// or the set holds it already, reads and decodes it on a worker, so the scene finds it cached
    /// when it is built (a skeleton's JSON takes milliseconds to read, too long for a frame that
    /// also builds the scene). Poll <see cref="AssetSet.IsReady"/>.
    /// </summary>
    public void Prefetch<T>(AssetSet set, string path) where T : class
    {
        var key = new AssetKey(typeof(T), path);
        if (set.Add(key) && !_cache.Contains(key)) Prefetch(set, path, Decoders.Find<T>());
    }

    /// <summary>
    /// Reads the size of every picture in the asset folder on a worker, once, so that scenes built
    /// later take their pictures' sizes from memory instead of from each file's header. For a host
    /// on the real clock; until it is done, headers are read as the pictures are asked for.
    /// </summary>
    public void MeasurePicturesAhead() => RunInBackground(() => _pictureHeaders.Measure(_folder));

    /// <summary>Every picture of the asset folder measured by <see cref="MeasurePicturesAhead"/>.</summary>
    public bool PicturesMeasured => _pictureHeaders.IsFinished;

    /// <summary>
    /// Lets <paramref name="set"/> go: each asset it holds that no other live set holds is released
    /// (a texture's host copy is freed, a clip is marked released) and forgotten by the cache.
    /// Returns how many assets went.
    /// </summary>
    public int Release(AssetSet set)
    {
        if (set.IsReleased) return 0;
        set.IsReleased = true;
        _liveSets.Remove(set);
        if (Recording == set) Recording = null;
        var released = 0;
        foreach (var key in set.Keys)
        {
            if (!HeldByLiveSet(key) && _cache.Unload(key)) released++;
        }
        return released;
    }

    /// <summary>
    /// Collects what let-go assets, decodes and pixels a host has taken left behind, and hands the
    /// freed memory back to the system. In steady play nothing allocates, so nothing else would
    /// collect it. A full, blocking collection of some milliseconds: call it where a pause does not
    /// show, as the level manager does under the cover after a level change.
    /// </summary>
    public void TrimMemory()
    {
        if (TrimsMemory) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>
    /// True (the default): <see cref="TrimMemory"/> collects. A host that hands nothing back to the
    /// system and measures its heap by collections of its own (a test walking a thousand levels)
    /// turns it off: with a level's pictures at full detail in the heap, each of these compacting
    /// collections moves them all, tens of milliseconds a level change.
    /// </summary>
    public bool TrimsMemory { get; set; } = true;

    bool HeldByLiveSet(AssetKey key)
    {
        foreach (var live in _liveSets)
        {
            if (live.Keys.Contains(key)) return true;
        }
        return false;
    }

    void Prefetch<T>(AssetSet set, string path, IAssetDecoder<T>? decoder) where T : class
    {
        if (decoder is null) return;
        T? asset = null;
        LoadError? error = null;
        set.Work.Start(
            () => asset = AssetReader.Read(_folder, path, decoder, null, out error),
            () =>
            {
                if (error is { } e) _errors.Report(e);
                // A set let go meanwhile no longer wants it; nothing was handed out, so nothing needs freeing.
                if (asset is not null && !set.IsReleased) _cache.Keep(path, asset);
            });
    }

    /// <summary>The picture at once with its size (its header is read now); its pixels are read and decoded on a worker and arrive in a later frame.</summary>
    Texture? LoadInBackground(AssetSet set, string path, TextureDecoder pictures)
    {
        var key = new AssetKey(typeof(Texture), path);
        if (_cache.Find<Texture>(path) is { } cached)
        {
            set.Add(key);
            return cached;
        }
        var measured = Measure(path, pictures, out var error);
        if (measured is null)
        {
            if (error is { } e) _errors.Report(e);
            return null;
        }
        var texture = _cache.Keep(path, measured.Texture);
        set.Add(key);
        PixelBuffer? pixels = null;
        LoadError? failure = null;
        set.Work.Start(
            () => pixels = DecodePixels(texture, measured.FileName, out failure),
            () =>
            {
                if (texture.IsReleased)
                {
                    pixels?.Dispose();
                    return;
                }
                if (pixels is not null)
                {
                    texture.SetPixels(pixels);
                    return;
                }
                // It stays without pixels (drawn as nothing) for those who have it; nobody else is handed it.
                _errors.Report(failure!.Value);
                _cache.Unload(key);
            });
        return texture;
    }

    /// <summary>The picture's texture of its size, from the measured headers or else from its file's.</summary>
    MeasuredPicture? Measure(string path, TextureDecoder pictures, out LoadError? error)
    {
        if (ResourcePath.Problem(path) is null && _pictureHeaders.TryFind(path, out var file, out var size))
        {
            error = null;
            return new MeasuredPicture(pictures.Measured(path, size.Width, size.Height), file);
        }
        return _folder.ReadPart(path, TextureDecoder.PictureExtensions, nameof(Texture), (handle, name, _) => MeasuredPicture.Read(path, handle, name, pictures), out error);
    }

    /// <summary>Worker thread: the whole file read and decoded to the size its header promised, at the texture's detail.</summary>
    PixelBuffer? DecodePixels(Texture texture, string name, out LoadError? failure)
    {
        failure = null;
        try
        {
            var bytes = _folder.Read(name, null) ?? throw new IOException("the file is gone");
            return TextureDecoder.Pixels(texture, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = LoadError.Unreadable(nameof(Texture), texture.Name, name, e);
        }
        catch (Exception e)
        {
            failure = LoadError.Damaged(nameof(Texture), texture.Name, name, e);
        }
        return null;
    }
}
