using Playroom.Engine.Audio;
using Playroom.Engine.Rendering;
using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Resources;

/// <summary>A cached asset's identity: its type and its resource path.</summary>
readonly record struct AssetKey(Type Type, string Path);

/// <summary>
/// The pictures, clips and skeletons one scene holds, recorded as it loads them, so that they can be let go
/// together when the scene is left (<see cref="ResourceStore.Release"/>) and decoded ahead when it
/// comes again (<see cref="ResourceStore.Prefetch"/>). Loads are recorded while the set is the
/// store's <see cref="ResourceStore.Recording"/>, or when the set is named in the load; found in
/// the cache or read afresh alike. Other kinds of assets (texts, documents) stay cached.
/// Main thread only.
/// </summary>
public sealed class AssetSet
{
    readonly HashSet<AssetKey> _keys = [];

    internal AssetSet(string name, bool decodesInBackground, ResourceStore store)
    {
        Name = name;
        DecodesInBackground = decodesInBackground;
        Work = new BackgroundWork(store);
    }

    public string Name { get; }

    /// <summary>
    /// While recording into this set, a picture not cached yet is handed out at once with its size, and
    /// its pixels follow from a worker. A scene turns it off once it is built: what it asks for while it
    /// plays is wanted in that frame, and is decoded ahead with the rest on its next visit.
    /// </summary>
    public bool DecodesInBackground { get; set; }

    /// <summary>Let go by <see cref="ResourceStore.Release"/>; it still knows what it held, for a prefetch.</summary>
    public bool IsReleased { get; internal set; }

    /// <summary>Assets recorded.</summary>
    public int Count => _keys.Count;

    /// <summary>
    /// Whether everything decoding in the background for this set has arrived. In a store with
    /// <see cref="ResourceStore.DeterministicLoading"/> asking waits for the decodes (helping with
    /// them), so the answer is true in the same frame in every run.
    /// </summary>
    public bool IsReady => Work.IsDone;

    public bool Contains<T>(string path) where T : class => _keys.Contains(new AssetKey(typeof(T), path));

    public override string ToString() => Name;

    internal IReadOnlyCollection<AssetKey> Keys => _keys;

    internal BackgroundWork Work { get; }

    /// <summary>What a scene's memory and its loading time are made of; texts and documents are shared by everyone.</summary>
    internal static bool Holds(Type type) => type == typeof(Texture) || type == typeof(AudioClip) || type == typeof(SkeletonData);

    /// <summary>True when the key is new to the set (and of a kind it holds).</summary>
    internal bool Add(AssetKey key) => Holds(key.Type) && _keys.Add(key);
}
