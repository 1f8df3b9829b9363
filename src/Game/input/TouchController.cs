using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;

namespace Playroom.Game.Input;

/// <summary>
/// The one place the game reads touches. Each frame, before any component updates, it sorts the
/// frame's touches into began, moved and ended and dispatches them: object events to the
/// registered touch objects a touch began on (a touch stays with them until it ends, wherever the
/// finger goes), and whole-screen events to the registered receivers. It can lock objects by tag,
/// reduce a touch to one object, and ends every held touch when the application loses focus.
/// </summary>
public sealed partial class TouchController : Component, ITouchHandler
{
    public enum EVENT_SENDING_POSITION
    {
        update_start = 0,
        update_end = 1,
    }

    public static TouchController? instance;

    public bool _isUseMultitouch;
    public TouchController_ObjectSort? _objectSort;
    public TouchObject_Velocity? _velocity;

    readonly List<TouchObject> _watchTouchObject = [];
    readonly List<TouchController_EventStruct> _eventStruct = [];
    readonly List<TouchStruct> _simpleTouchStructGUI = [];
    readonly List<TouchStruct> _simpleTouchStructMAIN = [];
    readonly List<TOUCH_OBJECT_TAG> _lockTag = [];
    readonly List<Touch> _began = [];
    readonly List<Touch> _moved = [];
    readonly List<Touch> _ended = [];
    readonly List<TouchPass> _passes = [];
    readonly Action<bool> _onFocus;
    int _depth;
    bool _isWatchEnable = true;

    public TouchController() => _onFocus = OnApplicationFocus;

    /// <summary>Master switch: while false nothing is read, recorded or sent.</summary>
    public bool IsWatchEnable
    {
        get => _isWatchEnable;
        set => _isWatchEnable = value;
    }

    /// <summary>The registered touch objects, in the order they were registered.</summary>
    public IReadOnlyList<TouchObject> WatchList => _watchTouchObject;

    protected override void OnCreated()
    {
        instance = this;
        World.TouchHandler = this;
        World.FocusChanged += _onFocus;
    }

    protected override void OnDestroyed()
    {
        World.FocusChanged -= _onFocus;
        if (World.TouchHandler == this) World.TouchHandler = null;
        if (instance == this) instance = null;
    }

    public void AddEventReceiver(ITouchController e)
    {
        if (FindReceiver(e) is null) _eventStruct.Add(new TouchController_EventStruct(e));
    }

    public void RemoveEventReceiver(ITouchController e)
    {
        if (FindReceiver(e) is { } entry) _eventStruct.Remove(entry);
    }

    public void EnableEventReceiver(ITouchController e, bool flag)
    {
        if (FindReceiver(e) is { } entry) entry.isReceiveEnable = flag;
    }

    public void AddObject(TouchObject? obj)
    {
        if (obj is null) return;
        obj.Init();
        if (_lockTag.Contains(TOUCH_OBJECT_TAG.all) || _lockTag.Contains(obj._touchObjectTag)) obj.IsLockToCheck = true;
        if (!_watchTouchObject.Contains(obj)) _watchTouchObject.Add(obj);
    }

    public void RemoveObject(TouchObject obj) => _watchTouchObject.Remove(obj);

    /// <summary>Registers an object made under a finger that is already down and gives it that finger, with its down event; receivers are not told.</summary>
    public void AddObjectWithTouch(TouchObject? obj, List<Touch> touches)
    {
        if (obj is null || touches.Count == 0) return;
        var camera = CameraController.instance?.Main;
        var screen = Screen(touches[0]);
        var world = camera?.ScreenToWorldPoint(screen) ?? screen;
        // The object keeps its own depth: the camera's plane is no drawing order.
        obj.MoveTransform.Position = world with { Z = obj.MoveTransform.Position.Z };
        AddObject(obj);
        foreach (var touch in touches) obj.SetTouchPosition(Screen(touch), touch.FingerId, TouchPhase.Began);
        obj.OnTouch_EventDown(touches);
    }

    public void LockWatchObject(TOUCH_OBJECT_TAG objectTag, bool flag)
    {
        if (flag) _lockTag.Add(objectTag);
        else if (objectTag == TOUCH_OBJECT_TAG.all) _lockTag.Clear();
        else _lockTag.Remove(objectTag);
        foreach (var obj in _watchTouchObject)
        {
            if (!obj.IsUsable) continue;
            if (objectTag == TOUCH_OBJECT_TAG.all || obj._touchObjectTag == objectTag) obj.IsLockToCheck = flag;
        }
    }

    /// <summary>The main-camera screen record of the finger, or none.</summary>
    public TouchStruct? GetSimpleTouchStruct(int fingerID) => FindRecord(_simpleTouchStructMAIN, fingerID);

    public int GetTouchesCount() => World.Input.TouchCount;

    /// <summary>How fast the fingers sweep the screen (interface-camera world units per second); 0 without a collector.</summary>
    public float GetScrollVelocity() => _velocity?.GetVelocityMagnitude() ?? 0f;

    public int GetMovingObjectCount()
    {
        var count = 0;
        foreach (var obj in _watchTouchObject)
        {
            if (obj.IsUsable && !obj.IsLockToCheck && obj._isCanMove && obj.HoldsAnyFinger) count++;
        }
        return count;
    }

    /// <summary>For each finger in order, every registered object holding it.</summary>
    public List<TouchObject> GetTouchesObjects(List<int> fingers)
    {
        var result = new List<TouchObject>();
        foreach (var finger in fingers)
        {
            foreach (var obj in _watchTouchObject)
            {
                if (obj.IsUsable && obj.GetTouchStruct(finger, true) is not null) result.Add(obj);
            }
        }
        return result;
    }

    /// <summary>Average previous minus average current position of the fingers' interface-camera records.</summary>
    public PositionStruct GetSimpleUpdatPositionShift(List<Touch> touches)
    {
        var previous = new List<PositionStruct>();
        var current = new List<PositionStruct>();
        foreach (var touch in touches)
        {
            if (FindRecord(_simpleTouchStructGUI, touch.FingerId) is not { } record) continue;
            previous.Add(record.prevPositionStruct);
            current.Add(record.curPositionStruct);
        }
        var shift = new PositionStruct();
        shift.SetAverage(previous);
        var average = new PositionStruct();
        average.SetAverage(current);
        shift.SetDiff(average);
        return shift;
    }

    /// <summary>Ends the first finger the object holds, at its last position, as if it had lifted there.</summary>
    public TouchStruct? TouchObjectUp_Manual(TouchObject obj)
    {
        var finger = obj.FirstHeldFinger();
        if (finger < 0) return null;
        var record = obj.GetTouchStruct(finger, true)!;
        var touches = new List<Touch> { new(finger, Flat(record.curPositionStruct.ScreenPos), TouchPhase.Ended) };
        RunEnded(touches);
        return record;
    }

    /// <summary>Begins a touch on the object again, for a finger it already has a record of.</summary>
    public void TouchObjectDown_Manual(TouchObject obj, int fingerId, Vector3 screenPos)
    {
        if (obj.GetTouchStruct(fingerId, false) is null) return;
        RunBegan([new Touch(fingerId, Flat(screenPos), TouchPhase.Began)]);
    }

    /// <summary>Ends every finger an object holds (but those of <paramref name="objectExcept"/>), each where it was last seen.</summary>
    public void TouchesResetAll(TouchObject? objectExcept)
    {
        var ends = new List<Touch>();
        foreach (var obj in _watchTouchObject)
        {
            if (obj == objectExcept || !obj.IsUsable) continue;
            foreach (var record in obj.Records)
            {
                if (!record.isTouches || ends.Exists(t => t.FingerId == record.fingerID)) continue;
                ends.Add(new Touch(record.fingerID, Flat(record.curPositionStruct.ScreenPos), TouchPhase.Ended));
            }
        }
        if (ends.Count > 0) RunEnded(ends);
    }

    public void ProcessTouches(InputState input)
    {
        if (!_isWatchEnable) return;
        _began.Clear();
        _moved.Clear();
        _ended.Clear();
        var count = _isUseMultitouch ? input.TouchCount : Math.Min(1, input.TouchCount);
        for (var i = 0; i < count; i++)
        {
            var touch = input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    _began.Add(touch);
                    break;
                case TouchPhase.Ended or TouchPhase.Cancelled:
                    _ended.Add(touch with { Phase = TouchPhase.Ended });
                    break;
                default:
                    _moved.Add(touch with { Phase = TouchPhase.Moved });
                    break;
            }
        }
        if (_began.Count > 0) RunBegan(_began);
        if (_moved.Count > 0) RunMoved(_moved);
        if (_ended.Count > 0) RunEnded(_ended);
    }

    void OnApplicationFocus(bool focused)
    {
        if (!focused) TouchesResetAll(null);
    }

    TouchController_EventStruct? FindReceiver(ITouchController e)
    {
        foreach (var entry in _eventStruct)
        {
            if (entry.eventReceiver == e) return entry;
        }
        return null;
    }

    static TouchStruct? FindRecord(List<TouchStruct> records, int finger)
    {
        foreach (var record in records)
        {
            if (record.fingerID == finger) return record;
        }
        return null;
    }

    static Vector3 Screen(in Touch touch) => new(touch.Position, 0f);

    static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    Camera? UiCamera => CameraController.instance?.UI;

    Camera? MainCamera => CameraController.instance?.Main;
}
