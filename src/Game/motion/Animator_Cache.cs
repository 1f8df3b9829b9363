using System.Collections;
using Playroom.Engine.Animation;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;

namespace Playroom.Game.Motion;

/// <summary>
/// Replaces every clip of an <see cref="Animator"/> with the clip resource of the same name in the
/// folder <see cref="_path"/> ("&lt;_path&gt;/&lt;clip name&gt;"), loaded in the background. Clips
/// already loaded by any cache of the world are taken from the shared <see cref="Animator_CacheList"/>.
/// A clip that cannot be loaded is logged and keeps playing as it was.
/// </summary>
public sealed class Animator_Cache : Component
{
    public delegate void actionAnimCache();

    public const string ErrorPrefix = "AnimCacheError = ";

    // Scene set-up.
    public string _path = "";
    public Animator? _animator;

    actionAnimCache? _onCacheComplete;
    bool _isCache;
    Routine _routine;

    /// <summary>The replacement is done.</summary>
    public bool IsCache => _isCache;

    public void Init(Animator animator) => _animator = animator;

    /// <summary>Replaces the clips, then calls <paramref name="onCacheComplete"/>; at once when that is done already.</summary>
    public void Cache(actionAnimCache? onCacheComplete)
    {
        _onCacheComplete = onCacheComplete;
        if (_isCache)
        {
            Complete();
            return;
        }
        if (_animator is null)
        {
            World.Log.Warning($"Animator_Cache on '{Name}' does not cache: no animator");
            return;
        }
        ClipAssetDecoder.EnsureIn(World.Resources);
        _routine.Stop();
        _routine = StartRoutine(Replace(_animator, Animator_CacheList.Of(World)));
    }

    /// <summary>The clip loaded for that resource path by any cache of the world, if any.</summary>
    public KeyframeClip? GetAnimationClip(string path) => World.FindComponent<Animator_CacheList>()?.Find(path);

    IEnumerator Replace(Animator animator, Animator_CacheList shared)
    {
        var clips = animator.Clips.Clips.ToArray();
        var pairs = new List<(string Name, KeyframeClip Clip)>(clips.Length);
        foreach (var clip in clips)
        {
            var path = $"{_path}/{clip.Name}";
            var replacement = shared.Find(path);
            if (replacement is null)
            {
                var request = World.Resources.LoadAsync<KeyframeClip>(path);
                if (!request.IsDone) yield return Wait.Until(() => request.IsDone);
                replacement = request.Asset;
                if (replacement is null)
                {
                    World.Log.Error(ErrorPrefix + path);
                    continue;
                }
                shared.Add(path, replacement);
            }
            pairs.Add((clip.Name, replacement));
        }
        foreach (var (name, replacement) in pairs) animator.Override(name, replacement);
        _isCache = true;
        Complete();
    }

    void Complete()
    {
        var onComplete = _onCacheComplete;
        _onCacheComplete = null;
        onComplete?.Invoke();
    }
}
