namespace Playroom.Engine.Resources;

/// <summary>Loaded assets by type and path, for the resource store and for each bundle.</summary>
sealed class AssetCache
{
    readonly Dictionary<(Type Type, string Path), object> _assets = [];

    public int Count => _assets.Count;

    public T? Find<T>(string path) where T : class =>
        path is not null && _assets.TryGetValue((typeof(T), path), out var asset) ? (T)asset : null;

    /// <summary>The cached asset, or a fresh read from <paramref name="source"/> that is then cached; failures are logged.</summary>
    public T? Load<T>(IAssetSource source, string path, IAssetDecoder<T>? decoder, LoadErrorLog errors) where T : class
    {
        if (Find<T>(path) is { } cached) return cached;
        if (decoder is null)
        {
            errors.Report(LoadError.NoDecoder<T>(path));
            return null;
        }
        var asset = AssetReader.Read(source, path, decoder, null, out var error);
        if (asset is null)
        {
            if (error is { } e) errors.Report(e);
            return null;
        }
        return Keep(path, asset);
    }

    /// <summary>Caches <paramref name="asset"/> unless one is cached already; returns the one kept.</summary>
    public T Keep<T>(string path, T asset) where T : class
    {
        if (_assets.TryGetValue((typeof(T), path), out var first)) return (T)first;
        _assets[(typeof(T), path)] = asset;
        return asset;
    }

    public bool Unload<T>(string path) where T : class
    {
        if (!_assets.Remove((typeof(T), path), out var asset)) return false;
        AssetRelease.Release(asset);
        return true;
    }

    public void Clear(bool release)
    {
        if (release)
        {
            foreach (var asset in _assets.Values) AssetRelease.Release(asset);
        }
        _assets.Clear();
    }
}
