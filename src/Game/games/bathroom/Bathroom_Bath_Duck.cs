using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Audio;
using Playroom.Game.Input;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// The rubber duck: it bobs and rocks on the water all the time and swims from one end of the bath to
/// the other and back, turning round before each length. Poked, it squeaks and wobbles hard for a second.
/// The duck's picture looks to the left: at a negative x scale it looks to the right.
/// </summary>
public sealed class Bathroom_Bath_Duck : Component, ITouchObject_Down
{
    public const float WobbleTime = 1f;

    public Transform? _transform;
    public TouchObject? _touchObject;
    public Shake_Position? _shakPosition;
    public Shake_Rotation? _shakRotation;

    /// <summary>World units a second, and seconds before each length: each drawn from its range.</summary>
    public (float min, float max) _moveSpeed = (0.15f, 0.3f);
    public (float min, float max) _moveDelay = (0.5f, 2f);
    public float _leftPosX;
    public float _rightPosX;

    bool _isTouchDown;
    readonly Action _onMoveStart;
    readonly Action _onMoveComplete;
    readonly Action<float> _onTouchDownUpdate;
    readonly Action _onTouchDownComplete;

    public Bathroom_Bath_Duck()
    {
        _onMoveStart = OnMove_Start;
        _onMoveComplete = OnMove_Complete;
        _onTouchDownUpdate = OnTouchDown_Update;
        _onTouchDownComplete = OnTouchDown_Complete;
    }

    public bool IsTouchDown => _isTouchDown;

    Transform Own => _transform ?? Transform;

    /// <summary>Somewhere in the middle of its swim, facing a random way, and off it goes.</summary>
    public void Init()
    {
        _touchObject?.AddTouchController();
        var width = _rightPosX - _leftPosX;
        var local = Own.LocalPosition;
        Own.LocalPosition = local with { X = _leftPosX + Random.Range(width / 6f, 5f * width / 6f) };
        var scale = Own.LocalScale;
        Own.LocalScale = scale with { X = Random.Next(0, 100) > 50 ? 1f : -1f };
        SetMove();
    }

    public void SetMove()
    {
        var local = Own.LocalPosition;
        var target = local with { X = Own.LocalScale.X > 0f ? _rightPosX : _leftPosX };
        World.Tweens.Move(Own.SceneObject, target, TweenLength.Speed(Random.Range(_moveSpeed)), local: true)
            .WithDelay(Random.Range(_moveDelay))
            .WithEase(EaseType.EaseInOutSine)
            .WhenStarted(_onMoveStart)
            .WhenDone(_onMoveComplete);
    }

    /// <summary>Turns round for the length it starts.</summary>
    public void OnMove_Start()
    {
        var scale = Own.LocalScale;
        Own.LocalScale = scale with { X = -MathF.Sign(scale.X) };
    }

    public void OnMove_Complete() => SetMove();

    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        if (_isTouchDown) return;
        _isTouchDown = true;
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.bathroom_duck);
        World.Tweens.Value(SceneObject, 0f, MathF.PI, WobbleTime).EachStep(_onTouchDownUpdate).WhenDone(_onTouchDownComplete);
    }

    /// <summary>The bob grows up to tenfold, the rocking fivefold, and both run faster, at the wobble's height.</summary>
    public void OnTouchDown_Update(float t)
    {
        var s = MathF.Sin(t);
        _shakPosition?.SetAmplitudeKoreff(1f + 9f * s);
        _shakRotation?.SetAmplitudeKoreff(1f + 4f * s);
        if (_shakPosition is not null) _shakPosition._timeScale = 1f + 1.5f * s;
        if (_shakRotation is not null) _shakRotation._timeScale = 1f + 1.5f * s;
    }

    public void OnTouchDown_Complete()
    {
        _shakPosition?.SetAmplitudeKoreff(1f);
        _shakRotation?.SetAmplitudeKoreff(1f);
        if (_shakPosition is not null) _shakPosition._timeScale = 1f;
        if (_shakRotation is not null) _shakRotation._timeScale = 1f;
        _isTouchDown = false;
    }
}
