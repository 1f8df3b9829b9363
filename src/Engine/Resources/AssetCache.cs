namespace Playroom.Engine.Resources;

/// <summary>Loaded assets by type and path, for the resource store and for each bundle.</summary>
sealed class AssetCache
{
    readonly Dictionary<AssetKey, object> _assets = [];

    public int Count => _assets.Count;

    public T? Find<T>(string path) where T : class =>
        path is not null && _assets.TryGetValue(new AssetKey(typeof(T), path), out var asset) ? (T)asset : null;

    public bool Contains(AssetKey key) => _assets.ContainsKey(key);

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
        var key = new AssetKey(typeof(T), path);
        if (_assets.TryGetValue(key, out var first)) return (T)first;
        _assets[key] = asset;
        return asset;
    }

    /// <summary>Forgets the asset and releases it; false when it was not cached.</summary>
    public bool Unload(AssetKey key)
    {
        if (!_assets.Remove(key, out var asset)) return false;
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
