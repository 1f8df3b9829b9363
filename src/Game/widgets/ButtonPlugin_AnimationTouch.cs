/*
 * Turns repeated press and release notices into single transitions, using a flag that lets just
 * the first of each through. Init records the rest scale and the sprite to return to, so it has to
 * run before a press. Each transition swaps the sprite at once and then eases the scale from
 * wherever it stands.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Widgets;

/// <summary>Pressed look: the button grows to 1 + <see cref="_scaleKoeff"/> (absolute) and may swap its sprite, and returns on release.</summary>
public sealed class ButtonPlugin_AnimationTouch : ButtonPlugin
{
    public Transform? _touchTransform;
    public SpriteRenderer? _spriteRenderer;
    public float _scaleKoeff = 0.1f;
    public float _downSpeed = 1f;
    public Sprite? _downSprite;
    public float _upSpeed = 1f;
    public Sprite? _upSprite;

    Vector3 _scaleStart;
    Vector3 _scaleFrom;
    Vector3 _scaleTo;
    bool _isTouchDown;
    readonly Action<float> _onStep;

    public ButtonPlugin_AnimationTouch() => _onStep = OnScale_Update;

    public bool IsTouchDown => _isTouchDown;

    public override void Init()
    {
        if (_touchTransform is { } target) _scaleStart = target.LocalScale;
        // The current sprite becomes the released one only if a pressed sprite is set and no
        // released one was given.
        if (_spriteRenderer is not null && _downSprite is not null && _upSprite is null) _upSprite = _spriteRenderer.Sprite;
    }

    public override void OnTouch_Down()
    {
        // The button repeats this call while a finger is held inside; without the guard each
        // repeat would restart the easing.
        if (_isTouchDown) return;
        _isTouchDown = true;
        if (_spriteRenderer is not null && _downSprite is not null) _spriteRenderer.Sprite = _downSprite;
        // Not multiplied by the rest scale: at rest 0.5 and factor 0.1 the target is 1.1, not
        // 0.55.
        var pressed = 1f + _scaleKoeff;
        Tween(new Vector3(pressed, pressed, _scaleStart.Z), _downSpeed, EaseType.EaseInSine);
    }

    public override void OnTouch_Up()
    {
        if (!_isTouchDown) return;
        _isTouchDown = false;
        if (_spriteRenderer is not null && _upSprite is not null) _spriteRenderer.Sprite = _upSprite;
        Tween(_scaleStart, _upSpeed, EaseType.EaseOutSine);
    }

    void Tween(Vector3 to, float speed, EaseType ease)
    {
        // With no transform the sprite swap still works alone.
        if (_touchTransform is not { } target) return;
        World.Tweens.StopAll(target.SceneObject);
        _scaleFrom = target.LocalScale;
        _scaleTo = to;
        var time = Vector2.Distance(new Vector2(_scaleFrom.X, _scaleFrom.Y), new Vector2(_scaleTo.X, _scaleTo.Y)) / speed;
        // Already at the target, so no tween is needed; the earlier one has been stopped above.
        if (time == 0f) return;
        World.Tweens.Value(target.SceneObject, 0f, 1f, time).WithEase(ease).EachStep(_onStep);
    }

    void OnScale_Update(float t)
    {
        var target = _touchTransform!;
        var scale = Vector3.Lerp(_scaleFrom, _scaleTo, t);
        // Only x and y are animated; z keeps its live value.
        target.LocalScale = new Vector3(scale.X, scale.Y, target.LocalScale.Z);
    }
}
