using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// A soap bubble: it fades in on the water, rises wobbling to just above the screen and is gone; a
/// touch pops it (once). Either way it goes back to its pool. The wobbles sit on the bubble's inner
/// objects, so stopping them never stops its rise.
/// </summary>
public sealed class Bathroom_Bath_Bubble : ObjectPoolItem, ITouchObject_Down
{
    public const float RiseSpeed = 0.25f;
    public const float FadeInTime = 0.5f;

    public TouchObject? _touchObject;
    public SpriteRenderer? _spriteRenderer;
    public SpriteAnimation? _bangAnimation;
    public Shake_Position? _shakePosition;
    public Shake_Scale? _shakeScale;

    bool _isTouchDown;
    readonly Action<float> _onColor;
    readonly Action _onRiseComplete;
    readonly SpriteAnimation.actionSpriteAnimation _onBangComplete;

    public Bathroom_Bath_Bubble()
    {
        _onColor = OnColor_Update;
        _onRiseComplete = SetPool;
        _onBangComplete = SetPool;
    }

    public bool IsTouchDown => _isTouchDown;

    public void Show(Transform point)
    {
        SceneObject.SetParent(point.SceneObject);
        Transform.LocalPosition = Vector3.Zero;
        var size = Random.Range(0.6f, 1.05f);
        Transform.LocalScale = new Vector3(size, size, 1f);
        Bang.Hide(_bangAnimation);
        if (_spriteRenderer is not null) _spriteRenderer.Enabled = true;
        _isTouchDown = false;
        _shakePosition?.Play(Random.Range(4f, 8f), Random.Range(0f, 1f), Random.Range(0.05f, 0.3f));
        _shakeScale?.Play(Random.Range(3f, 6f), Random.Range(0f, 1f), Random.Range(0.05f, 0.075f));
        _touchObject?.AddTouchController();
        OnColor_Update(0f);
        World.Tweens.Value(SceneObject, 0f, 1f, FadeInTime).EachStep(_onColor);
        var height = _spriteRenderer?.Bounds.Size.Y ?? 0f;
        var at = Transform.Position;
        var above = new Vector3(at.X, CameraController.CameraSize.Y / 2f + height / 2f, at.Z);
        World.Tweens.Move(SceneObject, above, TweenLength.Speed(RiseSpeed)).WithEase(EaseType.EaseOutSine).WhenDone(_onRiseComplete);
    }

    public void OnColor_Update(float alpha)
    {
        if (_spriteRenderer is not null) _spriteRenderer.Color = Color.White with { A = alpha };
    }

    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        if (_isTouchDown) return;
        _isTouchDown = true;
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.bathroom_bubble_pop);
        World.Tweens.StopAll(SceneObject);
        if (_spriteRenderer is not null) _spriteRenderer.Enabled = false;
        Bang.Play(_bangAnimation, _onBangComplete);
        _touchObject?.RemoveTouchController();
    }

    public override void SetPool_Virtual()
    {
        World.Tweens.StopAll(SceneObject);
        _shakePosition?.Stop();
        _shakeScale?.Stop();
        _touchObject?.RemoveTouchController();
    }
}
