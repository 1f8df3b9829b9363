using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Widgets;

/// <summary>
/// A popup's backdrop: a full-screen dark sprite whose alpha is tweened in real time (a paused
/// game still sees its popup come). It is switched on as a change starts and off when it ends fully
/// transparent, so a hidden backdrop costs nothing to draw.
/// </summary>
public sealed class Popup_Fade : Component
{
    public const float ShownAlpha = 0.7f;

    public SpriteRenderer? _spriteRenderer;

    readonly Action _onValueStart;
    readonly Action<float> _onValueUpdate;
    readonly Action _onValueComplete;

    public Popup_Fade()
    {
        _onValueStart = OnValue_Start;
        _onValueUpdate = OnValue_Update;
        _onValueComplete = OnValue_Complete;
    }

    /// <summary>Starts transparent and switched off.</summary>
    public void Init()
    {
        OnValue_Update(0f);
        OnValue_Complete();
    }

    public void Show(float time, float delay) => SetValue(ShownAlpha, time, delay);

    public void Hide(float time, float delay) => SetValue(0f, time, delay);

    /// <summary>From the alpha it has now to <paramref name="value"/>, linear, over <paramref name="time"/> after <paramref name="delay"/>.</summary>
    public void SetValue(float value, float time, float delay)
    {
        if (_spriteRenderer is not { } sprite) return;
        World.Tweens.StopAll(SceneObject);
        World.Tweens.Value(SceneObject, sprite.Color.A, value, time)
            .WithDelay(delay)
            .InRealTime()
            .WhenStarted(_onValueStart)
            .EachStep(_onValueUpdate)
            .WhenDone(_onValueComplete);
    }

    public void OnValue_Start()
    {
        if (_spriteRenderer is { Enabled: false } sprite) sprite.Enabled = true;
    }

    public void OnValue_Update(float val)
    {
        if (_spriteRenderer is { } sprite) sprite.Color = sprite.Color with { A = val };
    }

    public void OnValue_Complete()
    {
        if (_spriteRenderer is { } sprite && sprite.Color.A == 0f) sprite.Enabled = false;
    }
}
