using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Input;

/// <summary>
/// Lifts the visual of a dragged object so that its pivot glides under the finger when the finger
/// goes down, and on release hands the offset back to the object: the visual returns to its rest
/// place at once while the object moves by the same amount, so nothing jumps on screen.
/// </summary>
public sealed class TouchObject_Lifter : Component
{
    public delegate void actionLifter(Vector2 shift);

    public actionLifter? OnLifter_PositionUpdate;

    /// <summary>The visual that is lifted, moved in its parent's local space.</summary>
    public Transform? _transformContainer;

    /// <summary>&gt; 0 local units per second; &lt; 0 a fixed duration of −speed seconds; 0 at once.</summary>
    public float _speed = 2f;

    Vector3 startLocalPosition;
    bool isInit;
    Tween _lift;
    readonly Action<Vector2> _onStep;

    public TouchObject_Lifter() => _onStep = OnLocalMove_Update;

    Transform Container => _transformContainer ?? Transform;

    public void Init()
    {
        if (isInit) return;
        isInit = true;
        startLocalPosition = Container.LocalPosition;
    }

    /// <summary>Glides the container's pivot towards the finger's world point.</summary>
    public void OnTouch_Down(Vector3 globalPos)
    {
        Init();
        var local = Container.InverseTransformPoint(new Vector2(globalPos.X, globalPos.Y));
        OnLocalMove(new Vector2(local.X + startLocalPosition.X, local.Y + startLocalPosition.Y), _speed);
    }

    /// <summary>Puts the container back at rest and returns how far it was lifted, in world units.</summary>
    public Vector3 OnTouch_Up()
    {
        Init();
        var container = Container;
        var offset = container.LocalPosition - startLocalPosition;
        OnLocalMove(new Vector2(startLocalPosition.X, startLocalPosition.Y), 0f);
        var scale = container.LossyScale;
        return new Vector3(offset.X * scale.X, offset.Y * scale.Y, 0f);
    }

    public void OnLocalMove(Vector2 pos, float speed)
    {
        var container = Container;
        World.Tweens.StopAll(container.SceneObject);
        // A lift still running on this object would fight the new one (or the release).
        _lift.Stop();
        if (speed == 0f)
        {
            container.LocalPosition = new Vector3(pos.X, pos.Y, 0f);
            return;
        }
        var from = new Vector2(container.LocalPosition.X, container.LocalPosition.Y);
        var duration = speed > 0f ? Vector2.Distance(from, pos) / speed : -speed;
        _lift = World.Tweens.Value(SceneObject, from, pos, duration).WithEase(EaseType.EaseInOutSine).EachStep(_onStep);
    }

    public void OnLocalMove_Update(Vector2 localPos)
    {
        var container = Container;
        var current = container.LocalPosition;
        var shift = localPos - new Vector2(current.X, current.Y);
        container.LocalPosition = new Vector3(localPos.X, localPos.Y, current.Z);
        OnLifter_PositionUpdate?.Invoke(shift);
    }
}
