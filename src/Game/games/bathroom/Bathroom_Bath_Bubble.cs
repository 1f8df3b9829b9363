using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Audio;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// A soap bubble: it fades in on the water, rises wobbling to just above the screen and is gone; a
/// touch pops it (once). Either way it goes back to its pool. The wobbles sit on the bubble's inner
/// objects, so the rise and the wobbles never stop one another.
/// </summary>
public sealed class Bathroom_Bath_Bubble : Bathroom_Poppable
{
    public const float RiseSpeed = 0.25f;
    public const float FadeInTime = 0.5f;

    public Shake_Position? _shakePosition;
    public Shake_Scale? _shakeScale;

    readonly Action<float> _onColor;

    public Bathroom_Bath_Bubble() => _onColor = OnColor_Update;

    protected override SOUND_TYPE PopSound => SOUND_TYPE.bathroom_bubble_pop;

    public void Show(Transform point)
    {
        ShowWhole(point);
        var size = Random.Range(0.6f, 1.05f);
        Transform.LocalScale = new Vector3(size, size, 1f);
        _shakePosition?.Play(Random.Range(4f, 8f), Random.Range(0f, 1f), Random.Range(0.05f, 0.3f));
        _shakeScale?.Play(Random.Range(3f, 6f), Random.Range(0f, 1f), Random.Range(0.05f, 0.075f));
        OnColor_Update(0f);
        World.Tweens.Value(SceneObject, 0f, 1f, FadeInTime).EachStep(_onColor);
        DriftOff(1f, RiseSpeed).WithEase(EaseType.EaseOutSine);
    }

    public void OnColor_Update(float alpha)
    {
        if (_spriteRenderer is not null) _spriteRenderer.Color = Color.White with { A = alpha };
    }

    /// <summary>Back in the pool the wobbles stop, so the next show starts them afresh.</summary>
    public override void SetPool_Virtual()
    {
        base.SetPool_Virtual();
        _shakePosition?.Stop();
        _shakeScale?.Stop();
    }
}
