using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Framework;

namespace Playroom.Game.Motion;

/// <summary>Drives the uniform local scale of one transform (its z kept).</summary>
public sealed class ObjectAnimation_EngineScale : ObjectAnimation_Engine
{
    public float _showScale = 1f;
    public EaseType _showEaseType = EaseType.EaseOutBack;
    public float _hideScale;
    public EaseType _hideEaseType = EaseType.EaseInBack;
    public Transform? _scaleTransform;

    readonly Action _onScaleStart;
    readonly Action<float> _onScaleUpdate;
    readonly Action _onScaleComplete;

    public ObjectAnimation_EngineScale()
    {
        _onScaleStart = OnScale_Start;
        _onScaleUpdate = OnScale_Update;
        _onScaleComplete = OnScale_Complete;
    }

    public override void Init_Virtual(VISIBLE_STATE startVisibleState)
    {
        if (startVisibleState == VISIBLE_STATE.hide) OnScale_Update(_hideScale);
        else if (startVisibleState == VISIBLE_STATE.show) OnScale_Update(_showScale);
    }

    public override void Show_Virtual(float time, float delay) => SetScale(time, delay, _showScale, _showEaseType);

    public override void Hide_Virtual(float time, float delay) => SetScale(time, delay, _hideScale, _hideEaseType);

    public override float GetAnimationTime(float speed, VISIBLE_STATE toVisibleState) =>
        MathF.Abs(CurrentScale - (toVisibleState == VISIBLE_STATE.show ? _showScale : _hideScale)) / speed;

    public void SetScale(float time, float delay, float to, EaseType easeType)
    {
        if (_scaleTransform is null)
        {
            World.Log.Error($"ObjectAnimation_EngineScale on '{Name}' has no transform to scale");
            return;
        }
        World.Tweens.Value(SceneObject, CurrentScale, to, time)
            .WithDelay(delay)
            .WithEase(easeType)
            .WhenStarted(_onScaleStart)
            .EachStep(_onScaleUpdate)
            .WhenDone(_onScaleComplete);
    }

    public void OnScale_Start() => OnStart();

    public void OnScale_Update(float k)
    {
        if (_scaleTransform is { } target) target.LocalScale = new Vector3(k, k, target.LocalScale.Z);
    }

    public void OnScale_Complete() => OnComplete();

    float CurrentScale => _scaleTransform?.LocalScale.X ?? 0f;
}
