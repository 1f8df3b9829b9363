using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;

namespace Playroom.Game.Framework;

/// <summary>
/// A room's character: it hears its skeleton's animations start and end, from the first
/// <see cref="ListenToAnimations"/> until it is destroyed, and says what it plays now.
/// </summary>
public abstract class SkeletonCharacter : Component
{
    public SkeletonAnimation? _skeletonAnimation;

    readonly Action<TrackEntry> _onStarted;
    readonly Action<TrackEntry> _onCompleted;
    bool _subscribed;

    protected SkeletonCharacter()
    {
        _onStarted = OnAnimation_Start;
        _onCompleted = OnAnimation_Complete;
    }

    /// <summary>The animation on track 0 now; "" for none.</summary>
    public string CurrentAnimation => _skeletonAnimation?.State.CurrentAnimationName(0) ?? "";

    /// <summary>Subscribes once; later calls (a scene that starts again) do nothing.</summary>
    protected void ListenToAnimations()
    {
        if (_skeletonAnimation is null || _subscribed) return;
        _skeletonAnimation.State.Started += _onStarted;
        _skeletonAnimation.State.Completed += _onCompleted;
        _subscribed = true;
    }

    protected abstract void OnAnimation_Start(TrackEntry entry);

    protected abstract void OnAnimation_Complete(TrackEntry entry);

    protected override void OnDestroyed()
    {
        if (!_subscribed || _skeletonAnimation is null) return;
        _skeletonAnimation.State.Started -= _onStarted;
        _skeletonAnimation.State.Completed -= _onCompleted;
    }
}
