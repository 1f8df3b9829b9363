using Playroom.Engine.Animation;
using Playroom.Engine.Scene;

namespace Playroom.Game.Motion;

/// <summary>A replacement clip loaded by an <see cref="Animator_Cache"/>, under its resource path.</summary>
public sealed record Animator_Cache_Struct(string Path, KeyframeClip Clip);

/// <summary>
/// The replacement clips every <see cref="Animator_Cache"/> of a world shares, so a clip is loaded
/// once however many animators use it. It lives on an object of its own, made on first use, so it
/// outlasts the scenes whose caches fill it.
/// </summary>
public sealed class Animator_CacheList : Component
{
    public const string ObjectName = "Animator_CacheList";

    readonly List<Animator_Cache_Struct> _cahcheStructs = [];

    public IReadOnlyList<Animator_Cache_Struct> Entries => _cahcheStructs;

    /// <summary>The world's list, made when there is none yet.</summary>
    public static Animator_CacheList Of(World world) =>
        world.FindComponent<Animator_CacheList>() ?? world.CreateObject(ObjectName).AddComponent<Animator_CacheList>();

    public KeyframeClip? Find(string path)
    {
        foreach (var entry in _cahcheStructs)
        {
            if (entry.Path == path) return entry.Clip;
        }
        return null;
    }

    /// <summary>Keeps the clip unless the path has one already (two caches may load the same path at once).</summary>
    public void Add(string path, KeyframeClip clip)
    {
        if (Find(path) is null) _cahcheStructs.Add(new Animator_Cache_Struct(path, clip));
    }
}
