using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Kitchen;

/// <summary>
/// A napkin pulled from the box, already held by the finger that pulled it. Rubbed over the face
/// it wipes (and soils); let go, it is thrown with the drag's velocity, tumbles down and is gone
/// once wholly off screen.
/// </summary>
public sealed class Kitchen_Napkin : Component, ITouchObject_Up, ITouchObject_Update
{
    // The engine's bodies do not move by themselves: the napkin falls on its own, as a body of
    // unit mass given the release force over one physics step would.
    const float Gravity = 6f;
    const float ForceStep = 0.02f;
    const float ForceFactor = 15f;
    const float TorqueFactor = 30f;

    public Transform? _workingPoint;
    public TouchObject? _touchObject;
    public SpriteRenderer? _spriteRenderer;
    public Body2D? _body;
    public Color _colorClean = Color.White;
    public Color _colorDirty = Color.White;

    Kitchen_Character? _character;
    Kitchen_Character_Cleaner? _cleaner;
    bool _isFall;
    float _dirtyProgress;
    Vector2 _fallVelocity;
    float _spin;

    public bool IsFall => _isFall;

    public float DirtyProgress => _dirtyProgress;

    public void Init(Kitchen_Character character, List<Touch> touches)
    {
        _character = character;
        _dirtyProgress = 0f;
        SceneObject.SetActive(true);
        _cleaner = character._cleaner;
        _cleaner?.SetClean(true);
        OnDirty_Update();
        TouchController.instance?.AddObjectWithTouch(_touchObject, touches);
    }

    /// <summary>The colour between clean and soiled.</summary>
    public void OnDirty_Update()
    {
        if (_spriteRenderer is null) return;
        var t = _dirtyProgress;
        var a = _colorClean;
        var b = _colorDirty;
        _spriteRenderer.Color = new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Gone once wholly outside the view.</summary>
    public void OnFall_Complete() => SceneObject.Destroy();

    public void OnTouch_DownMove_Update(TouchObject obj, List<Touch> touches)
    {
        if (_cleaner is null || _workingPoint is null) return;
        var inside = _cleaner.CheckClean(_workingPoint.Position);
        _cleaner.DirtyClean(inside);
        if (!inside || _character is not { DirtyCount: > 0 }) return;
        _dirtyProgress = MathF.Min(1f, _dirtyProgress + Time.DeltaTime);
        OnDirty_Update();
    }

    public void OnTouch_DownStay_Update(TouchObject obj, List<Touch> touches)
    {
    }

    public Vector3 OnTouch_DownPosition(TouchObject obj, Vector3 newWorldPos) => newWorldPos;

    public void OnTouch_Up(TouchObject obj, List<Touch> touches)
    {
    }

    public void OnTouch_UpOutside(TouchObject obj, List<Touch> touches)
    {
    }

    /// <summary>Let go anywhere: cleaning stops and the napkin is thrown.</summary>
    public void OnTouch_UpUniversal(TouchObject obj, List<Touch> touches)
    {
        _cleaner?.SetClean(false);
        _touchObject?.RemoveTouchController();
        _isFall = true;
        if (_body is not null) _body.Simulated = true;
        var velocity = _touchObject?.GetShiftVelocity() ?? Vector2.Zero;
        var force = velocity * ForceFactor;
        var torque = velocity.Length() * TorqueFactor * (velocity.X >= 0f ? 1f : -1f);
        _fallVelocity = force * ForceStep;
        _spin = torque * ForceStep * (180f / MathF.PI);
    }

    protected override void OnUpdate()
    {
        if (!_isFall) return;
        var dt = Time.DeltaTime;
        _fallVelocity.Y -= Gravity * dt;
        var position = Transform.Position;
        Transform.Position = position + new Vector3(_fallVelocity * dt, 0f);
        Transform.Rotation -= _spin * dt;
        if (IsOutOfView(Transform.Position)) OnFall_Complete();
    }

    bool IsOutOfView(Vector3 position)
    {
        var view = CameraController.CameraSize;
        var size = _spriteRenderer?.Bounds.Size ?? Vector2.Zero;
        return position.X + size.X < -view.X / 2f || position.X - size.X > view.X / 2f
            || position.Y - size.Y > view.Y / 2f || position.Y + size.Y < -view.Y / 2f;
    }
}
