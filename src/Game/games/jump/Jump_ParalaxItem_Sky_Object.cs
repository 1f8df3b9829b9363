using System.Collections;
using System.Numerics;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Framework;
using Playroom.Game.Motion;
using Playroom.Game.Parallax;

namespace Playroom.Game.Games.Jump;

/// <summary>
/// A visitor of the sky (a planet, a rocket, a saucer). Once the climb passes <see cref="_minDistance"/>
/// it crosses the view along a path its kind chooses, at a random speed, and after a random pause it
/// comes back, again and again for the rest of the game. Positions are local to the sky, which is
/// centred on the camera.
/// </summary>
public class Jump_ParalaxItem_Sky_Object : Component
{
    /// <summary>A point drawn across the view keeps at least this far from its middle.</summary>
    public const float CentreGap = 0.2f;

    public Transform? _transform;
    public ObjectSize? _objectSize;
    public SceneObject? _objectContainer;
    public Vector2 _objectSpeedRange = new(0.75f, 1.25f);
    public int _minDistance = 2;
    public Vector2 _showDelayRange = new(3f, 7f);

    protected float _totalDistance;
    bool _isCanShow;
    bool _isShow;
    readonly Action _onMoveComplete;

    public Jump_ParalaxItem_Sky_Object() => _onMoveComplete = OnMove_Complete;

    public bool IsShow => _isShow;

    public bool IsVisible => _objectContainer?.ActiveSelf ?? false;

    public Transform OwnTransform => _transform ?? Transform;

    public virtual void OnShow_Complete()
    {
    }

    public virtual void OnShow_Start()
    {
    }

    public virtual void OnDistanceUpdate()
    {
    }

    public virtual void Init_Virual()
    {
    }

    public void Init()
    {
        _objectContainer?.SetActive(false);
        SetTotalDistance(0f);
        Init_Virual();
    }

    public void SetTotalDistance(float totalDistance)
    {
        _totalDistance = totalDistance;
        OnDistanceUpdate();
        var canShow = totalDistance > _minDistance;
        if (canShow == _isCanShow) return;
        _isCanShow = canShow;
        if (_isShow) return;
        if (canShow) Show();
        else StopRoutine(nameof(OnShowTimer));
    }

    public void Show()
    {
        _isShow = true;
        _objectContainer?.SetActive(true);
        OnShow_Start();
    }

    public void Move(float x, float y, EaseType easeType)
    {
        var speed = ParalaxValue.Range(_objectSpeedRange, Random);
        var z = OwnTransform.LocalPosition.Z;
        World.Tweens.Move(OwnTransform.SceneObject, new Vector3(x, y, z), TweenLength.Speed(speed), local: true)
            .WithEase(easeType)
            .WhenDone(_onMoveComplete);
    }

    public int GetSign() => Random.Next(0, 100) <= 50 ? -1 : 1;

    /// <summary>
    /// Just off the right (+1) or left (−1) edge, or anywhere across the view (0) but not near its middle;
    /// likewise up and down.
    /// </summary>
    public Vector3 GetLocalPosition(int px, int py)
    {
        var view = CameraController.CameraSize;
        var extent = _objectSize is null ? Vector3.Zero : Vector3.Abs(_objectSize.GetLocalDistance(-1f, -1f));
        return new Vector3(Across(px, view.X, extent.X), Across(py, view.Y, extent.Y), OwnTransform.LocalPosition.Z);
    }

    float Across(int pivot, float view, float extent)
    {
        if (pivot > 0) return view / 2f + extent;
        if (pivot < 0) return -view / 2f - extent;
        var half = MathF.Max(0f, view / 2f - extent);
        var at = -half + Random.NextSingle() * 2f * half;
        return MathF.Abs(at) >= CentreGap ? at : (at < 0f ? -CentreGap : CentreGap);
    }

    public void OnMove_Complete()
    {
        OnShow_Complete();
        _objectContainer?.SetActive(false);
        StartRoutine(OnShowTimer(), nameof(OnShowTimer));
    }

    /// <summary>The pause before the visitor comes back (game time).</summary>
    public IEnumerator OnShowTimer()
    {
        yield return Wait.Seconds(ParalaxValue.Range(_showDelayRange, Random));
        Show();
    }
}
