using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// A pooled thing of the bath that pops at a touch: a bubble or a drop. The first touch pops it with
/// its sound: its tweens stop, its picture goes and its burst plays once, after which it goes back to
/// its pool; later touches find nothing. Going back to the pool always lets go of touches.
/// </summary>
public abstract class Bathroom_Poppable : ObjectPoolItem, ITouchObject_Down
{
    public TouchObject? _touchObject;
    public SpriteRenderer? _spriteRenderer;
    public SpriteAnimation? _bangAnimation;

    bool _isTouchDown;
    readonly SpriteAnimation.actionSpriteAnimation _onBangComplete;
    readonly Action _onDriftedOff;

    protected Bathroom_Poppable()
    {
        _onBangComplete = SetPool;
        _onDriftedOff = SetPool;
    }

    public bool IsTouchDown => _isTouchDown;

    protected abstract SOUND_TYPE PopSound { get; }

    /// <summary>Shown afresh under <paramref name="point"/>, right on it: whole, its burst hidden, taking touches.</summary>
    protected void ShowWhole(Transform point)
    {
        SceneObject.SetParent(point.SceneObject);
        Transform.LocalPosition = Vector3.Zero;
        if (_bangAnimation is { } bang)
        {
            bang.Stop();
            if (bang._spriteRenderer is { } burst) burst.Enabled = false;
        }
        if (_spriteRenderer is not null) _spriteRenderer.Enabled = true;
        _isTouchDown = false;
        _touchObject?.AddTouchController();
    }

    /// <summary>Drifts straight up (+1) or down (−1) to just past that edge of the view, then goes back to its pool.</summary>
    protected Tween<Vector3> DriftOff(float direction, float speed)
    {
        var height = _spriteRenderer?.Bounds.Size.Y ?? 0f;
        var at = Transform.Position;
        var edge = at with { Y = direction * (CameraController.CameraSize.Y / 2f + height / 2f) };
        return World.Tweens.Move(SceneObject, edge, TweenLength.Speed(speed)).WhenDone(_onDriftedOff);
    }

    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        if (_isTouchDown) return;
        _isTouchDown = true;
        AudioController.GetInstance(World).PlaySound(PopSound);
        World.Tweens.StopAll(SceneObject, includeChildren: true);
        if (_spriteRenderer is not null) _spriteRenderer.Enabled = false;
        _touchObject?.RemoveTouchController();
        if (_bangAnimation is not { } bang)
        {
            SetPool();
            return;
        }
        // The burst's run shows its pictures from the second on: the first is put up before it starts.
        if (bang._spriteRenderer is { } burst && bang._sprites.Count > 0) burst.Sprite = bang._sprites[0];
        bang.Play(_onBangComplete);
    }

    public override void SetPool_Virtual()
    {
        World.Tweens.StopAll(SceneObject, includeChildren: true);
        _touchObject?.RemoveTouchController();
    }
}
