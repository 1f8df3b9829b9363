using Playroom.Engine.Rendering;
using Playroom.Engine.Resources;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Audio;

namespace Playroom.Game.Framework;

/// <summary>
/// The pictures, clips and skeletons of the levels. Each level gets a set of its own when it is asked for;
/// what it held on its last visit is decoded again in the background at once (while the loading
/// scene shows), and whatever its template loads that is not cached yet decodes in the background
/// too. The level left lets go of everything the new one does not hold as soon as that is known:
/// at once on a level seen before, else once the new level is built. The loading scene keeps a set
/// of its own for as long as it lives. From its build until it is left a level's set records every
/// picture and clip loaded (the games make sprites as they play), so leaving a level lets go of all
/// it used, whenever it first asked for it; what it loads before its cover lifts decodes in the
/// background too.
/// </summary>
public sealed class LevelManager_Assets(ResourceStore resources)
{
    readonly Dictionary<LEVEL_TYPE, AssetSet> _lastVisits = [];
    readonly List<SkeletonAnimation> _skeletons = [];
    AssetSet? _left;
    AssetSet? _loadingScene;

    /// <summary>The set of the level being loaded or played; none before the first level.</summary>
    public AssetSet? Current { get; private set; }

    /// <summary>The loading scene's set while it lives.</summary>
    public AssetSet? LoadingScene => _loadingScene;

    /// <summary>A level is asked for: the one playing becomes the one left and the new level's set begins.</summary>
    public void Begin(LEVEL_TYPE level)
    {
        ReleaseLeft();
        _left = Current;
        Current = resources.CreateSet(level.ToString(), decodesInBackground: true);
        if (AudioClipCollector.instance is { } collector) collector.SceneAssets = Current;
        if (_lastVisits.TryGetValue(level, out var last))
        {
            resources.Prefetch(Current, last);
            ReleaseLeft();
        }
        _lastVisits[level] = Current;
    }

    /// <summary>The rigs the level's template is built on are read on workers into the level's set, ahead of its build.</summary>
    public void ReadAhead(GameMainTemplate template)
    {
        if (Current is not { } current) return;
        foreach (var rig in template.Rigs) resources.Prefetch<SkeletonData>(current, rig);
    }

    /// <summary>
    /// Builds the level's template at the origin, its pictures recorded in its set; the level left
    /// then lets go of the rest. The set goes on recording until the level is left. Until
    /// <see cref="EndLevelStart"/>, what the level's objects load as they start (the first items of
    /// their pools) decodes in the background too, under the cover, rather than on the main thread.
    /// </summary>
    public SceneObject BuildLevel(Template template, World world)
    {
        var root = Build(template, world, Current);
        ReleaseLeft();
        resources.Recording = Current;
        return root;
    }

    /// <summary>
    /// The level has started and its cover is lifting: what it loads from now on still belongs to
    /// its set, but is decoded as it is asked for, since the game draws it in that frame.
    /// </summary>
    public void EndLevelStart()
    {
        if (Current is { } current && resources.Recording == current) current.DecodesInBackground = false;
    }

    /// <summary>Builds the loading scene, its pictures recorded in a set of its own.</summary>
    public SceneObject BuildLoadingScene(Template template, World world)
    {
        ReleaseLoadingScene();
        _loadingScene = resources.CreateSet("LevelLoading", decodesInBackground: true);
        return Build(template, world, _loadingScene);
    }

    /// <summary>The loading scene is gone: its pictures go too, unless the level holds them.</summary>
    public void ReleaseLoadingScene()
    {
        if (_loadingScene is { } set) resources.Release(set);
        _loadingScene = null;
    }

    /// <summary>Everything goes: the main scene itself is left.</summary>
    public void ReleaseAll()
    {
        ReleaseLeft();
        ReleaseLoadingScene();
        if (Current is { } current) resources.Release(current);
        Current = null;
    }

    void ReleaseLeft()
    {
        if (_left is { } left) resources.Release(left);
        _left = null;
    }

    /// <summary>
    /// The template is built while its set records; the pictures of every skeleton in it are
    /// loaded with it, rather than one by one as each is first drawn, so they decode in the
    /// background and belong to the scene.
    /// </summary>
    SceneObject Build(Template template, World world, AssetSet? set)
    {
        var recording = resources.Recording;
        resources.Recording = set;
        try
        {
            var root = template.Instantiate(world);
            root.GetComponentsInChildren(_skeletons, includeInactive: true);
            foreach (var skeleton in _skeletons) LoadPictures(skeleton.Data);
            _skeletons.Clear();
            return root;
        }
        finally
        {
            resources.Recording = recording;
        }
    }

    void LoadPictures(SkeletonData data)
    {
        foreach (var slot in data.Slots)
        {
            foreach (var attachment in slot.Attachments) resources.Load<Texture>(attachment.Picture);
        }
    }
}
