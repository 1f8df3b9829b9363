using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Game.Input;

namespace Playroom.Game.Framework;

/// <summary>
/// Base of every scene controller: a whole-screen touch receiver for as long as its scene object
/// exists. It registers when the object starts (before its first frame) and then runs
/// <see cref="GameTouchInit"/>.
/// </summary>
public abstract class GameTouchController : Component, ITouchController
{
    /// <summary>Set up with the scene; the base does not read it.</summary>
    public Transform? _transform;

    public virtual void OnTouch_Down(List<TouchController_TouchesStruct> list_obj)
    {
    }

    public virtual void OnTouch_Up(List<TouchController_TouchesStruct> list_obj)
    {
    }

    public virtual void OnTouchSimple_Down(List<Touch> touches, int objectDownCount)
    {
    }

    public virtual void OnTouchSimple_Up(List<Touch> touches, int objectUpCount, int objectUpOutsideCount)
    {
    }

    public virtual void OnTouchSimple_DownUpdate(List<Touch> touches, int objectMoveCount, int objectTouchDownCount, TouchController.EVENT_SENDING_POSITION evendSendingPosition)
    {
    }

    public virtual void GameTouchInit()
    {
    }

    protected override void OnStart()
    {
        TouchController.instance?.AddEventReceiver(this);
        GameTouchInit();
    }

    protected override void OnDestroyed() => TouchController.instance?.RemoveEventReceiver(this);
}
