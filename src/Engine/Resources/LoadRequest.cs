namespace Playroom.Engine.Resources;

/// <summary>
/// An asynchronous load, polled once per frame. The work runs on a worker thread; the request
/// becomes done on the main thread, during the frame's main-thread stage, so a frame never sees
/// it half finished. Done means either <see cref="Asset"/> or <see cref="Error"/> is set.
/// </summary>
public sealed class LoadRequest<T> where T : class
{
    float _progress;

    internal LoadRequest(string path) => Path = path;

    /// <summary>The path or location that was asked for.</summary>
    public string Path { get; }

    /// <summary>From 0 to 1; exactly 1 once done.</summary>
    public float Progress => IsDone ? 1f : Volatile.Read(ref _progress);

    public bool IsDone { get; private set; }

    public T? Asset { get; private set; }

    /// <summary>The reason the load failed, the same text as its log line; null while running and after success.</summary>
    public string? Error { get; private set; }

    /// <summary>Any thread; <paramref name="fraction"/> is clamped below 1 so only completion reaches it.</summary>
    internal void Report(float fraction) => Volatile.Write(ref _progress, Math.Clamp(fraction, 0f, 0.99f));

    /// <summary>Main thread only.</summary>
    internal void Finish(T? asset, string? error)
    {
        Asset = asset;
        Error = asset is null ? error ?? "nothing was loaded" : null;
        IsDone = true;
    }

    internal static LoadRequest<T> Done(string path, T? asset, string? error)
    {
        var request = new LoadRequest<T>(path);
        request.Finish(asset, error);
        return request;
    }
}
