using System.IO.Compression;
using System.Text.Json.Serialization.Metadata;
using Playroom.Engine.Logging;

namespace Playroom.Engine.Resources;

/// <summary>
/// A zip archive of assets, read whole into memory by <see cref="ResourceStore.LoadBundleAsync"/>.
/// Entries are named like resource paths; an asset is asked for with or without its extension
/// (the same search order as the resource store). Entries whose names could leave the archive or
/// whose size is absurd are left out when the bundle opens. Main thread only once opened.
/// </summary>
public sealed class AssetBundle : IAssetSource
{
    /// <summary>How many left-out entries the log line names; a hostile archive may hold thousands.</summary>
    const int NamedSkips = 10;

    readonly ZipArchive _archive;
    readonly Dictionary<string, ZipArchiveEntry> _entries;
    readonly AssetCache _loaded = new();
    readonly AssetDecoders _decoders;
    readonly Log _log;
    readonly LoadErrorLog _errors;

    AssetBundle(string location, ZipArchive archive, Dictionary<string, ZipArchiveEntry> entries, AssetDecoders decoders, Log log)
    {
        Location = location;
        _archive = archive;
        _entries = entries;
        _decoders = decoders;
        _log = log;
        _errors = new LoadErrorLog(log);
    }

    public string Location { get; }

    /// <summary>False once unloaded; nothing more can be loaded from it then.</summary>
    public bool IsLoaded { get; private set; } = true;

    /// <summary>The usable entries' names, with their extensions.</summary>
    public IReadOnlyCollection<string> AssetNames => _entries.Keys;

    string IAssetSource.Label => $"bundle '{Location}'";

    public T? LoadAsset<T>(string name) where T : class => LoadWith(name, _decoders.Find<T>());

    public T? LoadAsset<T>(string name, JsonTypeInfo<T> typeInfo) where T : class => LoadWith(name, new JsonRecordDecoder<T>(typeInfo));

    /// <summary>
    /// Closes the archive. With <paramref name="releaseAssets"/> the assets loaded from it are
    /// released too (textures freed by the host); without, they stay usable by whoever holds them.
    /// </summary>
    public void Unload(bool releaseAssets)
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        _loaded.Clear(releaseAssets);
        _entries.Clear();
        _archive.Dispose();
    }

    /// <summary>Worker thread: opens the archive in <paramref name="bytes"/>; <paramref name="skipped"/> lists left-out entries, or is null.</summary>
    internal static AssetBundle Open(string location, byte[] bytes, AssetDecoders decoders, Log log, out string? skipped)
    {
        var archive = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
        try
        {
            return new AssetBundle(location, archive, Index(archive, out skipped), decoders, log);
        }
        catch
        {
            archive.Dispose();
            throw;
        }
    }

    static Dictionary<string, ZipArchiveEntry> Index(ZipArchive archive, out string? skipped)
    {
        var entries = new Dictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
        var left = new List<string>();
        foreach (var entry in archive.Entries)
        {
            var name = entry.FullName.Replace('\\', '/');
            if (name.EndsWith('/')) continue;
            var problem = ResourcePath.Problem(name)
                ?? (entry.Length > ResourceLimits.MaxBytes ? $"{entry.Length} bytes is over the limit" : null)
                ?? (entries.ContainsKey(name) ? "a second entry of that name" : null);
            if (problem is null) entries.Add(name, entry);
            else left.Add($"'{name}' ({problem})");
        }
        skipped = left.Count switch
        {
            0 => null,
            <= NamedSkips => string.Join(", ", left),
            _ => $"{string.Join(", ", left.Take(NamedSkips))} and {left.Count - NamedSkips} more",
        };
        return entries;
    }

    byte[]? IAssetSource.Read(string name, Action<float>? progress)
    {
        if (!_entries.TryGetValue(name, out var entry)) return null;
        using var stream = entry.Open();
        var bytes = BoundedRead.Read(stream, entry.Length, name, progress);
        // The archive reader stops at the stated size and checks nothing, so a damaged entry shows only here.
        if (Crc32.Compute(bytes) != entry.Crc32) throw new InvalidDataException($"{name} fails its checksum");
        return bytes;
    }

    T? LoadWith<T>(string name, IAssetDecoder<T>? decoder) where T : class
    {
        if (!IsLoaded)
        {
            _log.Error($"{typeof(T).Name} '{name}' not loaded: bundle '{Location}' was unloaded");
            return null;
        }
        return _loaded.Load(this, name, decoder, _errors);
    }
}
