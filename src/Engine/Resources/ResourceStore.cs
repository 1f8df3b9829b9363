using System.Text.Json.Serialization.Metadata;
using Playroom.Engine.Audio;
using Playroom.Engine.Logging;
using Playroom.Engine.Rendering;
using Playroom.Engine.Threading;

namespace Playroom.Engine.Resources;

/// <summary>
/// Assets by path from the app's asset folder ("db/iconFlag/English", see <see cref="ResourcePath"/>).
/// A loaded asset is cached by type and path and the same instance is handed out until it is
/// unloaded. A missing, damaged or unsafe resource gives null (or a failed request) and one error
/// line naming the path, the first time. Which file extensions a type tries is listed on
/// <see cref="AssetDecoders"/>. Scenes keep their pictures and clips in <see cref="AssetSet"/>s,
/// which let them go together. Call it from the main thread; asynchronous loads and background
/// decodes read and decode on worker threads and finish in the frame's main-thread stage.
/// </summary>
public sealed partial class ResourceStore
{
    const string BundleExtension = ".zip";

    readonly AssetCache _cache = new();
    readonly Dictionary<(Type Type, string Path), object> _pending = [];
    readonly AssetFolderSource _folder;
    readonly MainThreadQueue _mainThread;
    readonly Log _log;
    readonly LoadErrorLog _errors;

    internal ResourceStore(string assetFolder, MainThreadQueue mainThread, Log log)
    {
        AssetFolder = assetFolder;
        _folder = new AssetFolderSource(assetFolder);
        _mainThread = mainThread;
        _log = log;
        _errors = new LoadErrorLog(log);
    }

    public string AssetFolder { get; }

    internal MainThreadQueue MainThread => _mainThread;

    public AssetDecoders Decoders { get; } = new();

    /// <summary>
    /// The detail pictures are kept at from now on (full by default); a host that cannot show every
    /// texel sets it before the game starts. Pictures keep their size for the game either way.
    /// </summary>
    public PictureDetail PictureDetail
    {
        get => Decoders.Pictures.Detail;
        set => Decoders.Pictures.Detail = value;
    }

    /// <summary>Number of assets held in the cache.</summary>
    public int CachedCount => _cache.Count;

    /// <summary>Runs background work on the thread pool; tests swap it to run the work when they choose.</summary>
    internal Action<Action> RunInBackground { get; set; } = work => ThreadPool.QueueUserWorkItem(_ => work());

    /// <summary>The cached asset or a fresh read, recorded in <see cref="Recording"/> when one is set.</summary>
    public T? Load<T>(string path) where T : class => LoadFor<T>(path, Recording);

    /// <summary>The cached asset or a fresh read for a scene: recorded in <paramref name="recordIn"/> (none: not recorded).</summary>
    public T? LoadFor<T>(string path, AssetSet? recordIn) where T : class
    {
        if (recordIn is { DecodesInBackground: true } && typeof(T) == typeof(Texture) && Decoders.Find<Texture>() is TextureDecoder pictures)
            return (T?)(object?)LoadInBackground(recordIn, path, pictures);
        var asset = _cache.Load(_folder, path, Decoders.Find<T>(), _errors);
        if (asset is not null) recordIn?.Add(new AssetKey(typeof(T), path));
        return asset;
    }

    public bool IsCached<T>(string path) where T : class => _cache.Contains(new AssetKey(typeof(T), path));

    /// <summary>A JSON resource read into <typeparamref name="T"/> through its (source-generated) type info.</summary>
    public T? Load<T>(string path, JsonTypeInfo<T> typeInfo) where T : class =>
        _cache.Find<T>(path) ?? _cache.Load(_folder, path, new JsonRecordDecoder<T>(typeInfo), _errors);

    public LoadRequest<T> LoadAsync<T>(string path) where T : class => LoadAsyncWith(path, Decoders.Find<T>());

    public LoadRequest<T> LoadAsync<T>(string path, JsonTypeInfo<T> typeInfo) where T : class =>
        LoadAsyncWith(path, new JsonRecordDecoder<T>(typeInfo));

    /// <summary>
    /// A WAV clip that plays from its file, for long music: only the header is read now, and each
    /// source playing it reads and decodes a block at a time as the mixer asks. Not cached: every
    /// call gives a clip of its own, which holds no samples. Streams come from the asset folder only.
    /// </summary>
    public AudioClip? LoadAudioStream(string path)
    {
        var clip = WavStream.Load(_folder, path, out var error);
        if (error is { } e) _errors.Report(e);
        return clip;
    }

    /// <summary>Forgets the cached asset and releases it (a texture's host copy is freed); false when it was not loaded.</summary>
    public bool Unload<T>(string path) where T : class => _cache.Unload(new AssetKey(typeof(T), path));

    public void UnloadAll() => _cache.Clear(release: true);

    /// <summary>
    /// Starts reading the bundle at <paramref name="location"/>: a path relative to the asset folder
    /// ("bundles/kitchen", tried as given and then with ".zip") or a file:// address of a file inside it.
    /// Each call reads the archive afresh; the request's asset is the opened bundle.
    /// </summary>
    public LoadRequest<AssetBundle> LoadBundleAsync(string location)
    {
        var path = BundleLocation.Resolve(AssetFolder, location, out var problem);
        if (path is null)
        {
            var error = new LoadError(location, $"Bundle '{location}' rejected: {problem}");
            _errors.Report(error);
            return LoadRequest<AssetBundle>.Done(location, null, error.Text);
        }
        var request = new LoadRequest<AssetBundle>(location);
        RunInBackground(() =>
        {
            var bundle = ReadBundle(location, path, request, out var error, out var skipped);
            _mainThread.Enqueue(() =>
            {
                if (skipped is not null) _log.Warning($"Bundle '{location}' left out entries: {skipped}");
                if (error is { } e) _errors.Report(e);
                request.Finish(bundle, error?.Text);
            });
        });
        return request;
    }

    LoadRequest<T> LoadAsyncWith<T>(string path, IAssetDecoder<T>? decoder) where T : class
    {
        if (_cache.Find<T>(path) is { } cached) return LoadRequest<T>.Done(path, cached, null);
        if (decoder is null)
        {
            var error = LoadError.NoDecoder<T>(path);
            _errors.Report(error);
            return LoadRequest<T>.Done(path, null, error.Text);
        }
        var key = (typeof(T), path);
        if (_pending.TryGetValue(key, out var running)) return (LoadRequest<T>)running;
        var request = new LoadRequest<T>(path);
        _pending[key] = request;
        RunInBackground(() =>
        {
            var asset = AssetReader.Read(_folder, path, decoder, f => request.Report(f * 0.9f), out var error);
            request.Report(1f);
            _mainThread.Enqueue(() => Complete(request, asset, error));
        });
        return request;
    }

    /// <summary>Main thread: a synchronous load of the same asset may have finished first, and its instance wins.</summary>
    void Complete<T>(LoadRequest<T> request, T? asset, LoadError? error) where T : class
    {
        _pending.Remove((typeof(T), request.Path));
        if (asset is not null) asset = _cache.Keep(request.Path, asset);
        if (error is { } e) _errors.Report(e);
        request.Finish(asset, error?.Text);
    }

    /// <summary>Worker thread: the archive's bytes, read with progress, then opened.</summary>
    AssetBundle? ReadBundle(string location, string path, LoadRequest<AssetBundle> request, out LoadError? error, out string? skipped)
    {
        skipped = null;
        try
        {
            Action<float> progress = f => request.Report(f * 0.9f);
            var bytes = _folder.Read(path, progress) ?? _folder.Read(path + BundleExtension, progress);
            if (bytes is null)
            {
                error = new LoadError(location, $"Bundle '{location}' not found in {_folder.Label}");
                return null;
            }
            var bundle = AssetBundle.Open(location, bytes, Decoders, _log, out skipped);
            request.Report(1f);
            error = null;
            return bundle;
        }
        catch (Exception e)
        {
            error = new LoadError(location, $"Bundle '{location}' could not be opened: {e.Message}");
            return null;
        }
    }
}
