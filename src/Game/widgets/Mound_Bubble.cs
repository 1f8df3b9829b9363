using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Widgets;

/// <summary>One bubble of a thought bubble's chain: grows to its set-up scale and shrinks to nothing.</summary>
public class Mound_Bubble : Component
{
    public delegate void actionBubble();

    /// <summary>The object whose scale is animated; none: this object.</summary>
    public Transform? _transform;

    Vector3 _startLocalScale;
    actionBubble? _onActionComplete;
    bool _isShow;
    readonly Action _onShown;
    readonly Action _onHidden;

    public Mound_Bubble()
    {
        _onShown = OnShow_Complete;
        _onHidden = OnHide_Complete;
    }

    public bool IsShow => _isShow;

    Transform Target => _transform ?? Transform;

    /// <summary>Remembers the set-up scale as the shown one and collapses the bubble.</summary>
    public void Init()
    {
        var target = Target;
        _startLocalScale = target.LocalScale;
        target.LocalScale = new Vector3(0f, 0f, 1f);
        _isShow = false;
    }

    public void Show(float time, float delay, actionBubble? onActionComplete) =>
        ScaleTo(_startLocalScale.X, time, delay, EaseType.EaseOutBack, _onShown, onActionComplete);

    public void Hide(float time, float delay, actionBubble? onActionComplete) =>
        ScaleTo(0f, time, delay, EaseType.EaseInBack, _onHidden, onActionComplete);

    public void OnShow_Complete()
    {
        _isShow = true;
        _onActionComplete?.Invoke();
    }

    public void OnHide_Complete()
    {
        _isShow = false;
        _onActionComplete?.Invoke();
    }

    /// <summary>Replaces whatever the bubble was doing: an interrupted animation never reports.</summary>
    void ScaleTo(float scale, float time, float delay, EaseType ease, Action onDone, actionBubble? onActionComplete)
    {
        _onActionComplete = onActionComplete;
        var target = Target;
        World.Tweens.StopAll(target.SceneObject);
        World.Tweens.Scale(target.SceneObject, new Vector3(scale, scale, target.LocalScale.Z), time)
            .WithDelay(delay).WithEase(ease).WhenDone(onDone);
    }
}
