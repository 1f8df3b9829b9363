/*
 * Runs a chain of scale tweens on one transform. Init records the rest scale and has to come
 * before Play. Play enters NextLeg, whose tween calls NextLeg again when done, until Stop clears
 * the play flag and eases back to rest.
 */
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Widgets;

/// <summary>
/// Breathing: while the button waits it squashes and stretches about its rest scale, leg after
/// leg; a press or a hide brings it back to rest, a release or a completed show starts it again.
/// </summary>
public sealed class ButtonPlugin_AnimationIdle : ButtonPlugin
{
    public Transform? _idleTransform;
    public bool _isIdleActive = true;
    public float _scaleKoeff = 0.1f;
    public float _speedPlay = 0.1f;
    public float _speedStop = 1f;

    bool _isPlay;
    Vector3 _scaleStart;
    Vector3 _scaleFrom;
    Vector3 _scaleTo;
    float _curScaleKoeff;
    readonly Action<float> _onStep;
    readonly Action _onLegDone;

    public ButtonPlugin_AnimationIdle()
    {
        _onStep = OnScale_Update;
        _onLegDone = NextLeg;
    }

    public bool IsPlay => _isPlay;

    public override void Init()
    {
        if (_idleTransform is { } target) _scaleStart = target.LocalScale;
        // A zero factor would chain legs of no length, so idling is switched off.
        if (_scaleKoeff == 0f) _isIdleActive = false;
    }

    public override void OnTouch_Down() => Stop();

    public override void OnHide_Start() => Stop();

    public override void OnTouch_Up() => Play();

    public override void OnShow_Complete() => Play();

    public void Play()
    {
        if (!_isIdleActive || _isPlay || _idleTransform is null) return;
        _isPlay = true;
        // NextLeg flips this sign before using it: 51 of the 100 possible draws give -1, hence a
        // first leg that widens.
        _curScaleKoeff = Random.Next(0, 100) <= 50 ? -1f : 1f;
        NextLeg();
    }

    public void Stop()
    {
        if (!_isIdleActive || !_isPlay || _idleTransform is null) return;
        _isPlay = false;
        Tween(_scaleStart, _speedStop, EaseType.EaseOutSine, null);
    }

    void NextLeg()
    {
        if (!_isPlay) return;
        _curScaleKoeff = -_curScaleKoeff;
        // With factor 0.1 and sign +1, x goes to 1.1 and y to 0.9 of rest; the next leg swaps
        // them.
        var k = _scaleKoeff * _curScaleKoeff;
        Tween(new Vector3(_scaleStart.X * (1f + k), _scaleStart.Y * (1f - k), _scaleStart.Z), _speedPlay, EaseType.EaseInOutSine, _onLegDone);
    }

    void Tween(Vector3 to, float speed, EaseType ease, Action? done)
    {
        var target = _idleTransform!;
        _scaleFrom = target.LocalScale;
        _scaleTo = to;
        // Stops the object's other tweens too, so when plug-ins share a target the last one
        // started wins.
        World.Tweens.StopAll(target.SceneObject);
        // Speed is scale change per unit of time: from (1, 1) to (1.1, 0.9) is about 0.141, which
        // takes 1.41 at speed 0.1.
        var distance = Vector2.Distance(new Vector2(_scaleFrom.X, _scaleFrom.Y), new Vector2(_scaleTo.X, _scaleTo.Y));
        World.Tweens.Value(target.SceneObject, 0f, 1f, distance / speed).WithEase(ease).EachStep(_onStep).WhenDone(done);
    }

    void OnScale_Update(float t)
    {
        var target = _idleTransform!;
        var scale = Vector3.Lerp(_scaleFrom, _scaleTo, t);
        target.LocalScale = new Vector3(scale.X, scale.Y, target.LocalScale.Z);
    }
}
