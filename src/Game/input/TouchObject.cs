using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Input;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Motion;

namespace Playroom.Game.Input;

/// <summary>
/// Makes a scene object touchable: how it is hit, through which camera, who receives its events,
/// and whether it follows the finger. It keeps one record per finger that ever touched it; the
/// touch controller decides when touches begin, move and end on it.
/// Order of events per finger: down; while it moves, down-move (movable objects) or down-stay
/// (others) each frame; then up or up-outside, each followed by up-universal. Locking, selection
/// and manual ends stop the sequence without an up event.
/// </summary>
public class TouchObject : Component
{
    public enum TOUCH_REGESTRATION_TYPE
    {
        none = 0,
        spriteRenderer = 1,
        collider2D = 2,
        objectSize = 3,
        list_spriteRenderer = 4,
        list_collider2D = 5,
        list_objectSize = 6,
    }

    public enum CAMERA_USING_TYPE
    {
        Main = 0,
        UI = 1,
        Custom = 2,
    }

    public enum COORDINATE_USING_TYPE
    {
        viewportPoint = 0,
        worldPoint = 1,
        screenPoint = 2,
    }

    public delegate void actionTouchObject(TouchObject touchObject, List<Touch> touches);

    public event actionTouchObject? OnTouchObject_TouchDown;
    public event actionTouchObject? OnTouchObject_TouchUp;
    public event actionTouchObject? OnTouchObject_TouchUpOutside;
    public event actionTouchObject? OnTouchObject_TouchUpUniversal;
    public event actionTouchObject? OnTouchObject_DownMove_Update;
    public event actionTouchObject? OnTouchObject_DownStay_Update;

    /// <summary>The object's own transform; none: the transform of the object this component is on.</summary>
    public Transform? _transform;
    public SceneObject? _objectEventReceiver;
    public TOUCH_OBJECT_TAG _touchObjectTag = TOUCH_OBJECT_TAG.def;
    public TOUCH_REGESTRATION_TYPE _touchRegType;
    public CAMERA_USING_TYPE _cameraUsingType = CAMERA_USING_TYPE.Main;
    public Camera? _cameraCustom;
    public bool _isCanMove;
    public bool _isCanSwipe;
    public SpriteRenderer? _spriteRenderer;
    public Collider? _collider2D;
    public ObjectSize? _sizeGetter;
    public List<SpriteRenderer> _spritesRenderer = [];
    public List<Collider> _colliders2D = [];
    public List<ObjectSize> _sizesGetter = [];
    public COORDINATE_USING_TYPE _moveCoordUsing = COORDINATE_USING_TYPE.worldPoint;
    public Transform? _moveTransform;
    public TouchObject_Lifter? _lifter;
    public TouchObject_Velocity? _velocity;
    public float _moveZOrder = -50f;
    public TouchObject_Swipe? _swipe;

    ITouchObject_Down? _eventReceiverDown;
    ITouchObject_Up? _eventReceiverUp;
    ITouchObject_Update? _eventReceiverUpdate;
    ITouchObject_Swipe? _eventReceiverSwipe;
    ITouchObject_Lifter? _eventReceiverLifter;
    bool _isLockToCheck;
    readonly List<TouchStruct> _touchesStruct = [];
    readonly List<Touch> _manualEnds = [];
    readonly TouchObject_Lifter.actionLifter _onLifter;
    readonly TouchObject_Swipe.actionSwipe _onSwipe;

    public TouchObject()
    {
        _onLifter = OnLifter_PositionUpdate;
        _onSwipe = OnSwipe_Swipe;
    }

    public Transform OwnTransform => _transform ?? Transform;

    public Transform MoveTransform => _moveTransform ??= OwnTransform;

    /// <summary>A locked object takes part in no touch phase. Changing it, either way, lets go of every finger without an event.</summary>
    public bool IsLockToCheck
    {
        get => _isLockToCheck;
        set
        {
            _isLockToCheck = value;
            SetTouchEnd();
        }
    }

    /// <summary>Registered, not being destroyed: the controller skips objects for which this is false.</summary>
    public bool IsUsable => !IsDestroyed && SceneObject.IsAlive;

    public void AddTouchController() => TouchController.instance?.AddObject(this);

    public void RemoveTouchController() => TouchController.instance?.RemoveObject(this);

    /// <summary>Called on every registration: resolves the receivers that are still missing (a receiver found once stays).</summary>
    public void Init()
    {
        if (_objectEventReceiver is { } receiver)
        {
            _eventReceiverDown ??= receiver.GetComponent<ITouchObject_Down>();
            _eventReceiverUp ??= receiver.GetComponent<ITouchObject_Up>();
            _eventReceiverUpdate ??= receiver.GetComponent<ITouchObject_Update>();
            _eventReceiverSwipe ??= receiver.GetComponent<ITouchObject_Swipe>();
            _eventReceiverLifter ??= receiver.GetComponent<ITouchObject_Lifter>();
        }
        if (_lifter is not null) _lifter.OnLifter_PositionUpdate = _onLifter;
        if (_swipe is not null) _swipe.OnSwipe_Swipe = _onSwipe;
    }

    public TouchStruct? GetTouchStruct(int fingerID, bool onlyTouches)
    {
        foreach (var record in _touchesStruct)
        {
            if (record.fingerID == fingerID && (!onlyTouches || record.isTouches)) return record;
        }
        return null;
    }

    /// <summary>The first finger this object holds, or −1.</summary>
    internal int FirstHeldFinger()
    {
        foreach (var record in _touchesStruct)
        {
            if (record.isTouches) return record.fingerID;
        }
        return -1;
    }

    internal bool HoldsAnyFinger => FirstHeldFinger() >= 0;

    internal IReadOnlyList<TouchStruct> Records => _touchesStruct;

    public List<int> GetTouchesFingerID()
    {
        var fingers = new List<int>();
        foreach (var record in _touchesStruct)
        {
            if (record.isTouches) fingers.Add(record.fingerID);
        }
        return fingers;
    }

    public TouchStruct SetTouchPosition(Vector3 screenPos, int fingerID, TouchPhase touchPhase)
    {
        var record = GetTouchStruct(fingerID, false);
        if (record is null)
        {
            record = new TouchStruct(fingerID);
            _touchesStruct.Add(record);
        }
        var camera = GetWatchCamera();
        if (touchPhase == TouchPhase.Began)
        {
            record.touchDownPositionStruct.SetScreenPos(screenPos, camera);
            record.prevPositionStruct.SetScreenPos(screenPos, camera);
            record.startPositionStruct.SetWorldPos(MoveTransform.Position, camera);
        }
        else
        {
            record.prevPositionStruct.SetPositionStruct(record.curPositionStruct);
        }
        record.curPositionStruct.SetScreenPos(screenPos, camera);
        record.isTouches = touchPhase != TouchPhase.Ended;
        return record;
    }

    public void SetTouchEnd(int fingerID)
    {
        if (GetTouchStruct(fingerID, false) is { } record) record.isTouches = false;
    }

    public void SetTouchEnd()
    {
        foreach (var record in _touchesStruct) record.isTouches = false;
    }

    public void SetTouchEndExcept(int fingerID)
    {
        foreach (var record in _touchesStruct)
        {
            if (record.fingerID != fingerID) record.isTouches = false;
        }
    }

    /// <summary>Lets go of every held finger and tells the receivers it ended outside; the touch controller is not involved.</summary>
    public void SetTouchUpOutsideManual()
    {
        _manualEnds.Clear();
        foreach (var record in _touchesStruct)
        {
            if (!record.isTouches) continue;
            record.isTouches = false;
            _manualEnds.Add(new Touch(record.fingerID, default, TouchPhase.Ended));
        }
        if (_lifter is not null) MoveTransform.Position += _lifter.OnTouch_Up();
        OnTouch_EventUpOutside(_manualEnds);
    }

    public Camera? GetWatchCamera() => _cameraUsingType switch
    {
        CAMERA_USING_TYPE.UI => CameraController.instance?.UI,
        CAMERA_USING_TYPE.Custom => _cameraCustom,
        _ => CameraController.instance?.Main,
    };

    /// <summary>Whether the point hits the object; the controller always passes a screen point.</summary>
    public bool CheckContainsPos(Vector3 screenTouchPos, bool isScreenPos)
    {
        var camera = GetWatchCamera();
        var world = isScreenPos ? camera?.ScreenToWorldPoint(screenTouchPos) ?? screenTouchPos : screenTouchPos;
        var point = new Vector2(world.X, world.Y);
        switch (_touchRegType)
        {
            case TOUCH_REGESTRATION_TYPE.spriteRenderer:
                return Hits(_spriteRenderer, point);
            case TOUCH_REGESTRATION_TYPE.collider2D:
                return Hits(_collider2D, point);
            case TOUCH_REGESTRATION_TYPE.objectSize:
                return Hits(_sizeGetter, point);
            case TOUCH_REGESTRATION_TYPE.list_spriteRenderer:
                foreach (var renderer in _spritesRenderer)
                {
                    if (Hits(renderer, point)) return true;
                }
                return false;
            case TOUCH_REGESTRATION_TYPE.list_collider2D:
                foreach (var collider in _colliders2D)
                {
                    if (Hits(collider, point)) return true;
                }
                return false;
            case TOUCH_REGESTRATION_TYPE.list_objectSize:
                foreach (var size in _sizesGetter)
                {
                    if (Hits(size, point)) return true;
                }
                return false;
            default:
                return false;
        }
    }

    /// <summary>How many areas the object is hit in: its one renderer, collider or size, or each entry of its list.</summary>
    public int HitAreaCount => _touchRegType switch
    {
        TOUCH_REGESTRATION_TYPE.none => 0,
        TOUCH_REGESTRATION_TYPE.list_spriteRenderer => _spritesRenderer.Count,
        TOUCH_REGESTRATION_TYPE.list_collider2D => _colliders2D.Count,
        TOUCH_REGESTRATION_TYPE.list_objectSize => _sizesGetter.Count,
        _ => 1,
    };

    /// <summary>The world box around one of its areas (0 to <see cref="HitAreaCount"/> − 1) while that area can be hit; none while it cannot.</summary>
    public Rect? GetHitAreaBounds(int index) => _touchRegType switch
    {
        TOUCH_REGESTRATION_TYPE.spriteRenderer => Bounds(_spriteRenderer),
        TOUCH_REGESTRATION_TYPE.collider2D => Bounds(_collider2D),
        TOUCH_REGESTRATION_TYPE.objectSize => Bounds(_sizeGetter),
        TOUCH_REGESTRATION_TYPE.list_spriteRenderer => Bounds(_spritesRenderer[index]),
        TOUCH_REGESTRATION_TYPE.list_collider2D => Bounds(_colliders2D[index]),
        TOUCH_REGESTRATION_TYPE.list_objectSize => Bounds(_sizesGetter[index]),
        _ => null,
    };

    /// <summary>World z of the object's transform; smaller is in front.</summary>
    public virtual float GetZOrder() => OwnTransform.Position.Z;

    /// <summary>How far from the object's centre the finger went down (2-D, world units); the largest float when it holds no such finger.</summary>
    public float GetStartTouchDistance(int fingerID)
    {
        if (GetTouchStruct(fingerID, true) is not { } record) return float.MaxValue;
        var centre = _touchRegType == TOUCH_REGESTRATION_TYPE.objectSize && _sizeGetter is not null
            ? _sizeGetter.GetObjectPosition(0f, 0f)
            : OwnTransform.Position;
        var down = record.touchDownPositionStruct.WorldPos;
        return Vector2.Distance(new Vector2(down.X, down.Y), new Vector2(centre.X, centre.Y));
    }

    /// <summary>Where a drag puts the object: its position moved by the shift in the chosen space, at its drag depth.</summary>
    public Vector3 GetMovePosition(PositionStruct? shiftStruct)
    {
        var position = MoveTransform.Position;
        if (shiftStruct is not null)
        {
            var camera = GetWatchCamera();
            switch (_moveCoordUsing)
            {
                case COORDINATE_USING_TYPE.viewportPoint when camera is not null:
                    position = camera.ViewportToWorldPoint(camera.WorldToViewportPoint(position) + shiftStruct.ViewPos);
                    break;
                case COORDINATE_USING_TYPE.screenPoint when camera is not null:
                    position = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(position) + shiftStruct.ScreenPos);
                    break;
                default:
                    position += shiftStruct.WorldPos;
                    break;
            }
        }
        return position with { Z = _moveZOrder };
    }

    /// <summary>Moves the object, telling the velocity collector how far.</summary>
    public void UpdateMovePosition(Vector3 newWorldPos)
    {
        if (_velocity is not null)
        {
            var shift = newWorldPos - MoveTransform.Position;
            _velocity.AddShiftX(shift);
            _velocity.AddShiftY(shift);
        }
        MoveTransform.Position = newWorldPos;
    }

    /// <summary>The drag's recent velocity in world units per second; zero without a collector.</summary>
    public Vector2 GetShiftVelocity() => _velocity?.GetVelocity() ?? Vector2.Zero;

    public float GetShiftVelocityMagnitude() => _velocity?.GetVelocityMagnitude() ?? 0f;

    public void OnTouch_EventDown(List<Touch> touches)
    {
        if (touches.Count > 0 && GetTouchStruct(touches[0].FingerId, false) is { } record)
        {
            _swipe?.OnTouch_Down(record.touchDownPositionStruct);
            if (_isCanMove)
            {
                if (_lifter is not null)
                {
                    _lifter.OnLifter_PositionUpdate ??= _onLifter;
                    _lifter.OnTouch_Down(record.curPositionStruct.WorldPos);
                }
                _velocity?.ClearShift();
            }
        }
        _eventReceiverDown?.OnTouch_Down(this, touches);
        OnTouchObject_TouchDown?.Invoke(this, touches);
    }

    public void OnTouch_EventUp(List<Touch> touches)
    {
        _eventReceiverUp?.OnTouch_Up(this, touches);
        OnTouchObject_TouchUp?.Invoke(this, touches);
    }

    public void OnTouch_EventUpOutside(List<Touch> touches)
    {
        _eventReceiverUp?.OnTouch_UpOutside(this, touches);
        OnTouchObject_TouchUpOutside?.Invoke(this, touches);
    }

    public void OnTouch_EventUpUniversal(List<Touch> touches)
    {
        EndAction(touches);
        _eventReceiverUp?.OnTouch_UpUniversal(this, touches);
        OnTouchObject_TouchUpUniversal?.Invoke(this, touches);
    }

    public void OnTouch_EventMove_DownUpdate(List<Touch> touches)
    {
        _eventReceiverUpdate?.OnTouch_DownMove_Update(this, touches);
        OnTouchObject_DownMove_Update?.Invoke(this, touches);
    }

    public void OnTouch_EventDown_StayUpdate(List<Touch> touches)
    {
        if (_swipe is { IsTouchDown: true, _detectType: TouchObject_Swipe.DETECT_TYPE.touch_update } && touches.Count > 0
            && GetTouchStruct(touches[0].FingerId, true) is { } record)
        {
            _swipe.OnTouch_Update(record.curPositionStruct);
        }
        _eventReceiverUpdate?.OnTouch_DownStay_Update(this, touches);
        OnTouchObject_DownStay_Update?.Invoke(this, touches);
    }

    public Vector3 OnTouch_EventDownPosition(Vector3 newWorldPos) =>
        _eventReceiverUpdate?.OnTouch_DownPosition(this, newWorldPos) ?? newWorldPos;

    public void OnSwipe_Swipe(TouchObject_Swipe.SWIPE_DIRECTION swipeDirection) => _eventReceiverSwipe?.OnTouch_Swipe(this, swipeDirection);

    public void OnLifter_PositionUpdate(Vector2 shift) => _eventReceiverLifter?.OnTouch_LifterUpdate(this, new Vector3(shift, 0f));

    /// <summary>
    /// Before every up-universal: the release swipe test, then a lifted visual's offset goes to the
    /// object. The finger's record has stopped touching by now, so the test reads it whatever its
    /// state; otherwise a release swipe could never be seen.
    /// </summary>
    void EndAction(List<Touch> touches)
    {
        if (_swipe is not null && touches.Count > 0 && GetTouchStruct(touches[0].FingerId, false) is { } record)
        {
            _swipe.OnTouch_Up(record.curPositionStruct);
        }
        if (_isCanMove) MoveTransform.Position += _lifter?.OnTouch_Up() ?? Vector3.Zero;
    }

    protected override void OnDestroyed() => TouchController.instance?.RemoveObject(this);

    static bool Hits(SpriteRenderer? renderer, Vector2 point) => CanBeHit(renderer) && renderer!.Bounds.Contains(point);

    static bool Hits(Collider? collider, Vector2 point) => CanBeHit(collider) && collider!.Contains(point);

    static bool Hits(ObjectSize? size, Vector2 point) => CanBeHit(size) && size!.GetObjectRect().Contains(point);

    static bool CanBeHit(Component? area) => area is { Enabled: true, IsDestroyed: false } && area.SceneObject.ActiveInHierarchy;

    static Rect? Bounds(SpriteRenderer? renderer) => CanBeHit(renderer) ? renderer!.Bounds : null;

    static Rect? Bounds(Collider? collider) => CanBeHit(collider) ? collider!.WorldBounds : null;

    static Rect? Bounds(ObjectSize? size) => CanBeHit(size) ? size!.GetObjectRect() : null;
}
