using System.Numerics;
using Playroom.Engine.Input;

namespace Playroom.Game.Input;

/// <summary>A whole-screen receiver of the touch controller; every scene controller is one. Counts are numbers of objects.</summary>
public interface ITouchController
{
    void OnTouchSimple_Down(List<Touch> touches, int objectDownCount);

    void OnTouchSimple_Up(List<Touch> touches, int objectUpCount, int objectUpOutsideCount);

    void OnTouchSimple_DownUpdate(List<Touch> touches, int objectMoveCount, int objectTouchDownCount, TouchController.EVENT_SENDING_POSITION evendSendingPosition);

    void OnTouch_Down(List<TouchController_TouchesStruct> list_obj);

    void OnTouch_Up(List<TouchController_TouchesStruct> list_obj);
}

public interface ITouchObject_Down
{
    void OnTouch_Down(TouchObject obj, List<Touch> touches);
}

public interface ITouchObject_Up
{
    void OnTouch_Up(TouchObject obj, List<Touch> touches);

    void OnTouch_UpOutside(TouchObject obj, List<Touch> touches);

    void OnTouch_UpUniversal(TouchObject obj, List<Touch> touches);
}

public interface ITouchObject_Update
{
    void OnTouch_DownMove_Update(TouchObject obj, List<Touch> touches);

    void OnTouch_DownStay_Update(TouchObject obj, List<Touch> touches);

    /// <summary>The world position a dragged object should take; return <paramref name="newWorldPos"/> to leave it.</summary>
    Vector3 OnTouch_DownPosition(TouchObject obj, Vector3 newWorldPos);
}

public interface ITouchObject_Swipe
{
    void OnTouch_Swipe(TouchObject obj, TouchObject_Swipe.SWIPE_DIRECTION swipeDirection);
}

public interface ITouchObject_Lifter
{
    /// <summary>The lifted visual moved by <paramref name="shift"/> (z 0) in its parent's space.</summary>
    void OnTouch_LifterUpdate(TouchObject obj, Vector3 shift);
}
