using Playroom.Engine.Rendering;
using Playroom.Engine.Tweens;
using Playroom.Game.Framework;

namespace Playroom.Game.Motion;

/// <summary>Drives the alpha of a set of sprites (or labels); the first one's alpha is where a tween starts.</summary>
public sealed class ObjectAnimation_EngineAlpha : ObjectAnimation_Engine
{
    public float _showAlpha = 1f;
    public EaseType _showEaseType = EaseType.Linear;
    public float _hideAlpha;
    public EaseType _hideEaseType = EaseType.Linear;
    public List<ITintable> _spriteRenderers = [];

    readonly Action _onAlphaStart;
    readonly Action<float> _onAlphaUpdate;
    readonly Action _onAlphaComplete;

    public ObjectAnimation_EngineAlpha()
    {
        _onAlphaStart = OnAlpha_Start;
        _onAlphaUpdate = OnAlpha_Update;
        _onAlphaComplete = OnAlpha_Complete;
    }

    public override void Init_Virtual(VISIBLE_STATE startVisibleState)
    {
        if (startVisibleState == VISIBLE_STATE.hide) OnAlpha_Update(_hideAlpha);
        else if (startVisibleState == VISIBLE_STATE.show) OnAlpha_Update(_showAlpha);
    }

    public override void Show_Virtual(float time, float delay) => SetScale(time, delay, _showAlpha, _showEaseType);

    public override void Hide_Virtual(float time, float delay) => SetScale(time, delay, _hideAlpha, _hideEaseType);

    public override float GetAnimationTime(float speed, VISIBLE_STATE toVisibleState) =>
        MathF.Abs(FirstAlpha - (toVisibleState == VISIBLE_STATE.show ? _showAlpha : _hideAlpha)) / speed;

    public void SetScale(float time, float delay, float to, EaseType easeType)
    {
        if (_spriteRenderers.Count == 0)
        {
            World.Log.Error($"ObjectAnimation_EngineAlpha on '{Name}' has no sprites");
            return;
        }
        World.Tweens.Value(SceneObject, FirstAlpha, to, time)
            .WithDelay(delay)
            .WithEase(easeType)
            .WhenStarted(_onAlphaStart)
            .EachStep(_onAlphaUpdate)
            .WhenDone(_onAlphaComplete);
    }

    public void OnAlpha_Start() => OnStart();

    public void OnAlpha_Update(float a)
    {
        foreach (var sprite in _spriteRenderers) sprite.Color = sprite.Color.WithAlpha(a);
    }

    public void OnAlpha_Complete() => OnComplete();

    float FirstAlpha => _spriteRenderers.Count > 0 ? _spriteRenderers[0].Color.A : 0f;
}
