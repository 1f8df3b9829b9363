/*
 * Provides the recorders and the scene set-up for touch tests. TouchScene.Build comes first, as it
 * creates the touch controller; AddBox then makes an object with a collider, a TouchProbe and a
 * TouchObject, and registers it. From there the controller calls the probe for events on that
 * object, while a ScreenProbe added as a receiver hears about the whole screen. Both append short
 * texts to their own list, so a test compares kind and order in one assertion.
 */
using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Tests.Input;

/// <summary>Receives a touch object's events and writes them down as "down", "up", "outside", "universal", "move", "stay".</summary>
internal sealed class TouchProbe : Component, ITouchObject_Down, ITouchObject_Up, ITouchObject_Update
{
    /// <summary>
    /// Kept in order of arrival and never cleared, so it covers the probe's whole life.
    /// </summary>
    public List<string> Events { get; } = [];

    public void OnTouch_Down(TouchObject obj, List<Touch> touches) => Events.Add("down");

    public void OnTouch_Up(TouchObject obj, List<Touch> touches) => Events.Add("up");

    public void OnTouch_UpOutside(TouchObject obj, List<Touch> touches) => Events.Add("outside");

    /// <summary>
    /// Comes in addition to "up" or "outside", after it, so a finished touch leaves two entries.
    /// </summary>
    public void OnTouch_UpUniversal(TouchObject obj, List<Touch> touches) => Events.Add("universal");

    public void OnTouch_DownMove_Update(TouchObject obj, List<Touch> touches) => Events.Add("move");

    public void OnTouch_DownStay_Update(TouchObject obj, List<Touch> touches) => Events.Add("stay");

    /// <summary>
    /// Lets a test limit where a dragged object may go; null leaves the position as proposed.
    /// </summary>
    public Func<Vector3, Vector3>? Clamp { get; set; }

    /// <summary>
    /// The returned point becomes the object's position, which is how a receiver can hold a drag
    /// back.
    /// </summary>
    public Vector3 OnTouch_DownPosition(TouchObject obj, Vector3 newWorldPos) => Clamp?.Invoke(newWorldPos) ?? newWorldPos;
}

/// <summary>A whole-screen receiver that writes down the simple events with their counts.</summary>
internal sealed class ScreenProbe : ITouchController
{
    public List<string> Events { get; } = [];

    public void OnTouchSimple_Down(List<Touch> touches, int objectDownCount) => Events.Add($"down {touches.Count} {objectDownCount}");

    public void OnTouchSimple_Up(List<Touch> touches, int objectUpCount, int objectUpOutsideCount) => Events.Add($"up {objectUpCount} {objectUpOutsideCount}");

    public void OnTouchSimple_DownUpdate(List<Touch> touches, int objectMoveCount, int objectTouchDownCount, TouchController.EVENT_SENDING_POSITION evendSendingPosition) =>
        Events.Add($"update {objectMoveCount} {objectTouchDownCount} {evendSendingPosition}");

    /// <summary>
    /// The word "objects" sets these per-object calls apart from the simple ones, whose texts begin
    /// with "down" or "up" alone.
    /// </summary>
    public void OnTouch_Down(List<TouchController_TouchesStruct> list_obj) => Events.Add($"objects down {list_obj.Count}");

    public void OnTouch_Up(List<TouchController_TouchesStruct> list_obj) => Events.Add($"objects up {list_obj.Count}");
}

/// <summary>
/// Sets up the main scene and fills it with boxes that can be touched.
/// </summary>
internal static class TouchScene
{
    /// <summary>The main scene without levels, its touch controller in the given selection mode.</summary>
    public static TouchController Build(GameTestWorld world, TouchController_ObjectSort.OBJECT_RETURN_MODE mode = TouchController_ObjectSort.OBJECT_RETURN_MODE.z_order_front, bool multitouch = true)
    {
        // No level is loaded, so the watch list holds just the objects a test adds.
        world.BuildMain();
        var controller = TouchController.instance!;
        controller._objectSort!.objectReturnMode = mode;
        controller._isUseMultitouch = multitouch;
        world.Step();
        return controller;
    }

    /// <summary>A registered touch object over a box collider of the given size, its events recorded.</summary>
    public static (TouchObject Touch, TouchProbe Probe) AddBox(GameTestWorld world, string name, Vector3 position, float size = 0.5f, bool movable = false, bool register = true)
    {
        // The default size of 0.5 reaches 0.25 units, or 90 pixels, to each side of the position.
        var obj = world.World.CreateObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<Playroom.Engine.Physics.BoxCollider>();
        box.Size = new Vector2(size, size);
        var probe = obj.AddComponent<TouchProbe>();
        var touch = obj.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.collider2D;
        touch._collider2D = box;
        // The probe sits on this same object, which is therefore named as the receiver of its own
        // events.
        touch._objectEventReceiver = obj;
        touch._isCanMove = movable;
        // Registration comes last, when collider, receiver and movability are set. With register
        // false the caller has to call AddTouchController before touches can reach the box.
        if (register) touch.AddTouchController();
        return (touch, probe);
    }
}
