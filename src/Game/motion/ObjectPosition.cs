using System.Numerics;
using Playroom.Engine.Platform;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;

namespace Playroom.Game.Motion;

/// <summary>
/// Where an object stands when shown and where it hides, worked out from its rectangle and the
/// camera's view: a shown place puts its outer edge on a screen edge (moved inward by the offset),
/// a hidden place puts its inner edge there (moved outward), so it slides in and out on any screen.
/// On a screen that changes shape, <see cref="Remeasure"/> works the places out again from where the
/// object stood before its first placement.
/// </summary>
public class ObjectPosition : Component
{
    /// <param name="shift">How far the object moved, in world units.</param>
    public delegate void actionObjectPosition(ObjectPosition objectPosition, Vector3 shift);

    public enum MARGIN_TYPE
    {
        None = 0,
        Left = 1,
        Right = 2,
        Top = 3,
        Bottom = 4,
        Top_left = 5,
        Top_right = 6,
        Bottom_left = 7,
        Bottom_right = 8,
        Center = 9,
        Current = 10,
    }

    public enum USING_TYPE
    {
        allways = 0,
        outside_x = 1,
        outside_y = 2,
        outside_xy = 3,
        never = 4,
    }

    public Transform? _transform;
    public ObjectSize? _objectSize;
    public CAMERA_TYPE _useCameraType = CAMERA_TYPE.Main;
    public MARGIN_TYPE _showMarginType = MARGIN_TYPE.None;
    public USING_TYPE _showUsingType = USING_TYPE.allways;
    public MARGIN_TYPE _hideMarginType = MARGIN_TYPE.None;
    public USING_TYPE _hideUsingType = USING_TYPE.allways;
    public Vector2 _showOffset;
    public Vector2 _hideOffset;
    public VISIBLE_STATE _startVisibleState = VISIBLE_STATE.show;
    public bool _isLocal;

    bool _isInit;
    Vector3 _showPos;
    Vector3 _hidePos;
    Vector3 _startLocalPos;

    /// <summary>Raised when <see cref="Remeasure"/> has moved the object.</summary>
    public event actionObjectPosition? OnObjectPosition_Move;

    public Transform OwnTransform => _transform ?? Transform;

    public Vector3 ShowPos => _showPos;

    public Vector3 HidePos => _hidePos;

    public bool IsInit => _isInit;

    public void Init()
    {
        if (_isInit) return;
        ReInit();
    }

    public void ReInit()
    {
        if (!_isInit) _startLocalPos = OwnTransform.LocalPosition;
        CalculateShowPos();
        CalculateHidePos();
        _isInit = true;
        if (_startVisibleState == VISIBLE_STATE.show) SetShowPos();
        else SetHidePos();
    }

    /// <summary>
    /// The places again for the screen as it is now, from where the object stood before its first
    /// placement (its local position then, so a parent that has moved since carries it along). An
    /// object nearer its hidden place than its shown one goes to the new hidden place, any other to
    /// the new shown place.
    /// </summary>
    public void Remeasure()
    {
        if (!_isInit)
        {
            Init();
            return;
        }
        var before = OwnTransform.Position;
        var hidden = Vector3.DistanceSquared(Current, _hidePos) < Vector3.DistanceSquared(Current, _showPos);
        OwnTransform.LocalPosition = _startLocalPos;
        CalculateShowPos();
        CalculateHidePos();
        Place(hidden ? _hidePos : _showPos);
        var shift = OwnTransform.Position - before;
        if (shift != Vector3.Zero) OnObjectPosition_Move?.Invoke(this, shift);
    }

    public void CalculateShowPos() => _showPos = GetPos(_showMarginType, VISIBLE_STATE.show, OwnTransform.Position);

    public void CalculateHidePos() => _hidePos = GetPos(_hideMarginType, VISIBLE_STATE.hide, _showPos);

    public void SetShowPos() => Place(_showPos);

    public void SetHidePos() => Place(_hidePos);

    public void SetShowPos(Vector3 pos) => _showPos = pos;

    public void SetHidePos(Vector3 pos) => _hidePos = pos;

    public Vector3 GetPos(MARGIN_TYPE type, VISIBLE_STATE visibleType, Vector3 position)
    {
        if (_isLocal && visibleType is VISIBLE_STATE.show or VISIBLE_STATE.hide)
        {
            var offset = visibleType == VISIBLE_STATE.show ? _showOffset : _hideOffset;
            var local = OwnTransform.LocalPosition;
            return new Vector3(local.X + offset.X, local.Y + offset.Y, local.Z);
        }
        var shown = visibleType == VISIBLE_STATE.show;
        var off = shown ? _showOffset : _hideOffset;
        var d = shown ? -1f : 1f;
        var cam = GetCameraPosition();
        var view = CameraController.CameraSize;
        var result = position;
        switch (type)
        {
            case MARGIN_TYPE.Left or MARGIN_TYPE.Right or MARGIN_TYPE.Top or MARGIN_TYPE.Bottom:
                result = Margin(type, result, cam, view, off, d);
                break;
            case MARGIN_TYPE.Top_left:
                result = Margin(MARGIN_TYPE.Left, Margin(MARGIN_TYPE.Top, result, cam, view, off, d), cam, view, off, d);
                break;
            case MARGIN_TYPE.Top_right:
                result = Margin(MARGIN_TYPE.Right, Margin(MARGIN_TYPE.Top, result, cam, view, off, d), cam, view, off, d);
                break;
            case MARGIN_TYPE.Bottom_left:
                result = Margin(MARGIN_TYPE.Left, Margin(MARGIN_TYPE.Bottom, result, cam, view, off, d), cam, view, off, d);
                break;
            case MARGIN_TYPE.Bottom_right:
                result = Margin(MARGIN_TYPE.Right, Margin(MARGIN_TYPE.Bottom, result, cam, view, off, d), cam, view, off, d);
                break;
            case MARGIN_TYPE.Center:
                result = new Vector3(cam.X + off.X, cam.Y + off.Y, position.Z);
                break;
            case MARGIN_TYPE.Current:
                result = new Vector3(position.X + off.X, position.Y + off.Y, position.Z);
                break;
        }
        return CheckByUsing(result, position, visibleType);
    }

    /// <summary>Per axis, keeps the incoming coordinate where the using rule says the new one does not apply.</summary>
    public Vector3 CheckByUsing(Vector3 newpos, Vector3 oldpos, VISIBLE_STATE visibleType)
    {
        var shown = visibleType == VISIBLE_STATE.show;
        var usingType = shown ? _showUsingType : _hideUsingType;
        if (usingType == USING_TYPE.allways) return newpos;
        if (usingType == USING_TYPE.never) return oldpos;
        var cam = GetCameraPosition();
        var result = newpos;
        if (usingType is USING_TYPE.outside_x or USING_TYPE.outside_xy && KeepsOld(newpos.X, oldpos.X, cam.X, shown)) result.X = oldpos.X;
        if (usingType is USING_TYPE.outside_y or USING_TYPE.outside_xy && KeepsOld(newpos.Y, oldpos.Y, cam.Y, shown)) result.Y = oldpos.Y;
        return result;
    }

    public Vector3 GetCameraPosition()
    {
        var controller = CameraController.instance;
        if (controller is null) return Vector3.Zero;
        return _useCameraType == CAMERA_TYPE.Ui ? controller.GetUIPosition(0f, 0f) : controller.GetMainPosition(0f, 0f);
    }

    Vector3 Margin(MARGIN_TYPE type, Vector3 position, Vector3 cam, Vector2 view, Vector2 off, float d)
    {
        var size = _objectSize;
        var safe = CameraController.SafeAres;
        var orientation = CameraController.ScreenOrientation;
        var landscape = orientation == ScreenOrientation.LandscapeLeft;
        switch (type)
        {
            case MARGIN_TYPE.Left:
                position.X = cam.X - view.X / 2f + Distance(size, d, 0f).X - off.X * d + (landscape ? safe.X : 0f);
                break;
            case MARGIN_TYPE.Right:
                position.X = cam.X + view.X / 2f + Distance(size, -d, 0f).X + off.X * d - (landscape ? safe.X : 0f);
                break;
            case MARGIN_TYPE.Top:
                position.Y = cam.Y + view.Y / 2f + Distance(size, 0f, -d).Y + off.Y * d - (orientation == ScreenOrientation.Portrait ? safe.Y : 0f);
                break;
            case MARGIN_TYPE.Bottom:
                position.Y = cam.Y - view.Y / 2f + Distance(size, 0f, d).Y - off.Y * d;
                break;
        }
        return position;
    }

    static Vector3 Distance(ObjectSize? size, float pivotX, float pivotY) => size?.GetLocalDistance(pivotX, pivotY) ?? Vector3.Zero;

    static bool KeepsOld(float candidate, float incoming, float camera, bool shown)
    {
        var newDistance = MathF.Abs(candidate - camera);
        var oldDistance = MathF.Abs(incoming - camera);
        return shown ? newDistance > oldDistance : newDistance < oldDistance;
    }

    Vector3 Current => _isLocal ? OwnTransform.LocalPosition : OwnTransform.Position;

    void Place(Vector3 position)
    {
        if (_isLocal) OwnTransform.LocalPosition = position;
        else OwnTransform.Position = position;
    }
}
