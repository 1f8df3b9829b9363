using Playroom.Engine.Tweens;
using Playroom.Game.Framework;

namespace Playroom.Game.Motion;

/// <summary>
/// An engine that tweens one number between a shown and a hidden value (alpha, uniform scale):
/// the tween starts from the current value, reports its start, each step and its end to the engine.
/// </summary>
public abstract class ObjectAnimation_EngineValue : ObjectAnimation_Engine
{
    readonly Action _onValueStart;
    readonly Action<float> _onValueUpdate;
    readonly Action _onValueComplete;

    protected ObjectAnimation_EngineValue()
    {
        _onValueStart = OnStart;
        _onValueUpdate = ApplyValue;
        _onValueComplete = OnComplete;
    }

    protected abstract float ShowValue { get; }

    protected abstract float HideValue { get; }

    protected abstract EaseType ShowEase { get; }

    protected abstract EaseType HideEase { get; }

    /// <summary>Where a tween starts from.</summary>
    protected abstract float CurrentValue { get; }

    /// <summary>What the engine drives is set up; otherwise why not, for the log.</summary>
    protected abstract string? MissingTarget { get; }

    protected abstract void ApplyValue(float value);

    public override void Init_Virtual(VISIBLE_STATE startVisibleState)
    {
        if (startVisibleState == VISIBLE_STATE.hide) ApplyValue(HideValue);
        else if (startVisibleState == VISIBLE_STATE.show) ApplyValue(ShowValue);
    }

    public override void Show_Virtual(float time, float delay) => SetScale(time, delay, ShowValue, ShowEase);

    public override void Hide_Virtual(float time, float delay) => SetScale(time, delay, HideValue, HideEase);

    public override float GetAnimationTime(float speed, VISIBLE_STATE toVisibleState) =>
        MathF.Abs(CurrentValue - (toVisibleState == VISIBLE_STATE.show ? ShowValue : HideValue)) / speed;

    public void SetScale(float time, float delay, float to, EaseType easeType)
    {
        if (MissingTarget is { } missing)
        {
            World.Log.Error($"{GetType().Name} on '{Name}' {missing}");
            return;
        }
        World.Tweens.Value(SceneObject, CurrentValue, to, time)
            .WithDelay(delay)
            .WithEase(easeType)
            .WhenStarted(_onValueStart)
            .EachStep(_onValueUpdate)
            .WhenDone(_onValueComplete);
    }
}
