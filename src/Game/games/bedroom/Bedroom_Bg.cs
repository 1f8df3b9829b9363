using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Games.Bedroom;

/// <summary>
/// The room's light: the night picture lies over the day picture and fades away as the day comes
/// in. The day picture itself never changes.
/// </summary>
public sealed class Bedroom_Bg : Component
{
    public delegate void actionBg(bool isDay);

    public actionBg? OnBg_Complete;
    public SpriteRenderer? _nightSR;
    public SpriteRenderer? _daySR;

    float _dayProgress;
    readonly Action<float> _onValueUpdate;
    readonly Action _onValueComplete;

    public Bedroom_Bg()
    {
        _onValueUpdate = OnValue_Update;
        _onValueComplete = OnValue_Complete;
    }

    /// <summary>0 is night, 1 is day.</summary>
    public float DayProgress => _dayProgress;

    /// <summary>The light moves from where it is to <paramref name="target"/> over <paramref name="time"/> seconds of game time.</summary>
    public void SetValue(float target, float time)
    {
        World.Tweens.StopAll(SceneObject);
        World.Tweens.Value(SceneObject, _dayProgress, target, time)
            .WithEase(EaseType.Linear).EachStep(_onValueUpdate).WhenDone(_onValueComplete);
    }

    public void OnValue_Update(float value)
    {
        _dayProgress = value;
        if (_nightSR is { } night) night.Color = night.Color.WithAlpha(1f - value);
    }

    public void OnValue_Complete() => OnBg_Complete?.Invoke(_dayProgress == 1f);
}
