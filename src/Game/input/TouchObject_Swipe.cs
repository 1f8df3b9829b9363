using System.Numerics;
using Playroom.Engine.Scene;

namespace Playroom.Game.Input;

/// <summary>
/// Recognises a quick flick on a touch object: at least <see cref="_swipeMinMagnitude"/> world
/// units within <see cref="_swipeMaxTime"/> seconds of the touch going down, at most once per
/// touch, and reports whether it went up, down, left or right.
/// </summary>
public sealed class TouchObject_Swipe : Component
{
    public enum SWIPE_DIRECTION
    {
        None = 0,
        Up = 1,
        Down = 2,
        Left = 3,
        Right = 4,
    }

    public enum DETECT_TYPE
    {
        touch_up = 0,
        touch_update = 1,
    }

    public delegate void actionSwipe(SWIPE_DIRECTION swipeDirection);

    public const float _swipeMinMagnitude = 0.125f;
    public const float _swipeMaxTime = 0.35f;

    public actionSwipe? OnSwipe_Swipe;
    public DETECT_TYPE _detectType = DETECT_TYPE.touch_update;

    bool _isTouchDown;
    readonly PositionStruct _startPs = new();
    double _touchDownTime;

    /// <summary>A touch is in progress and no swipe has been recognised for it yet.</summary>
    public bool IsTouchDown => _isTouchDown;

    public void OnTouch_Down(PositionStruct ps)
    {
        _startPs.SetPositionStruct(ps);
        _touchDownTime = Time.Time;
        _isTouchDown = true;
    }

    public void OnTouch_Update(PositionStruct ps)
    {
        if (_isTouchDown && _detectType == DETECT_TYPE.touch_update) CheckSwipe(ps);
    }

    public void OnTouch_Up(PositionStruct ps)
    {
        if (_detectType == DETECT_TYPE.touch_up) CheckSwipe(ps);
        _isTouchDown = false;
    }

    /// <summary>The world movement since touch-down; zero while it is shorter than a swipe.</summary>
    public Vector2 GetSwipeDirection(PositionStruct curPs)
    {
        var start = _startPs.WorldPos;
        var current = curPs.WorldPos;
        var direction = new Vector2(current.X - start.X, current.Y - start.Y);
        return direction.Length() < _swipeMinMagnitude ? Vector2.Zero : direction;
    }

    public void CheckSwipe(PositionStruct ps)
    {
        if (Time.Time - _touchDownTime > _swipeMaxTime) return;
        var direction = GetSwipeDirection(ps);
        if (direction == Vector2.Zero) return;
        _isTouchDown = false;
        OnSwipe_Swipe?.Invoke(DirectionOf(direction));
    }

    /// <summary>The dominant axis decides; a tie counts as vertical.</summary>
    public static SWIPE_DIRECTION DirectionOf(Vector2 direction)
    {
        if (MathF.Abs(direction.X) > MathF.Abs(direction.Y)) return direction.X > 0f ? SWIPE_DIRECTION.Right : SWIPE_DIRECTION.Left;
        return direction.Y > 0f ? SWIPE_DIRECTION.Up : SWIPE_DIRECTION.Down;
    }
}
