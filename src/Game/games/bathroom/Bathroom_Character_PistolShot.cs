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
/// A drop shot by the water pistol: it swells out of the muzzle, hangs a moment and falls off the
/// bottom of the screen. A touch pops it (once) with a splash. Either way it goes back to its pool.
/// </summary>
public sealed class Bathroom_Character_PistolShot : ObjectPoolItem, ITouchObject_Down
{
    public Transform? _scaleTransform;
    public SpriteRenderer? _spriteRenderer;
    public TouchObject? _touchObject;
    public SpriteAnimation? _bangAnimation;
    public List<Sprite> _sprites = [];
    public float _showTime = 0.25f;
    public float _fallDelay = 0.2f;
    public float _fallSpeed = 1f;

    bool _isTouchDown;
    readonly Action _onShowComplete;
    readonly Action _onFallComplete;
    readonly SpriteAnimation.actionSpriteAnimation _onBangComplete;

    public Bathroom_Character_PistolShot()
    {
        _onShowComplete = OnShow_Complete;
        _onFallComplete = SetPool;
        _onBangComplete = SetPool;
    }

    public bool IsTouchDown => _isTouchDown;

    public void Show(Transform point)
    {
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.bathroom_pistol_shoot);
        Bang.Hide(_bangAnimation);
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Enabled = true;
            if (_sprites.Count > 0) _spriteRenderer.Sprite = _sprites[Random.Next(_sprites.Count)];
        }
        _isTouchDown = false;
        _touchObject?.AddTouchController();
        SceneObject.SetParent(point.SceneObject);
        Transform.LocalPosition = Vector3.Zero;
        if (_scaleTransform is null) return;
        _scaleTransform.LocalScale = new Vector3(0f, 0f, 1f);
        var r = Random.Range(1f, 2f);
        World.Tweens.Scale(_scaleTransform.SceneObject, new Vector3(r, r, 1f), _showTime).WithEase(EaseType.EaseOutBack).WhenDone(_onShowComplete);
    }

    /// <summary>Unless it was popped, the drop falls to just below the screen.</summary>
    public void OnShow_Complete()
    {
        if (_isTouchDown) return;
        var height = _spriteRenderer?.Bounds.Size.Y ?? 0f;
        var at = Transform.Position;
        var below = new Vector3(at.X, -CameraController.CameraSize.Y / 2f - height / 2f, at.Z);
        World.Tweens.Move(SceneObject, below, TweenLength.Speed(_fallSpeed)).WithDelay(_fallDelay).WithEase(EaseType.EaseInSine).WhenDone(_onFallComplete);
    }

    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        if (_isTouchDown) return;
        _isTouchDown = true;
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.bathroom_water_pop);
        World.Tweens.StopAll(SceneObject, includeChildren: true);
        if (_spriteRenderer is not null) _spriteRenderer.Enabled = false;
        Bang.Play(_bangAnimation, _onBangComplete);
        _touchObject?.RemoveTouchController();
    }

    public override void SetPool_Virtual()
    {
        World.Tweens.StopAll(SceneObject, includeChildren: true);
        _touchObject?.RemoveTouchController();
    }
}
