/*
 * Supplies the alpha values, curves and sprite access that the base class needs to run its tween;
 * both the initial placement and the tween steps reach the sprites through ApplyValue.
 */
using Playroom.Engine.Rendering;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Motion;

/// <summary>Drives the alpha of a set of sprites (or labels); the first one's alpha is where a tween starts.</summary>
public sealed class ObjectAnimation_EngineAlpha : ObjectAnimation_EngineValue
{
    public float _showAlpha = 1f;
    public EaseType _showEaseType = EaseType.Linear;
    public float _hideAlpha;
    public EaseType _hideEaseType = EaseType.Linear;
    public List<ITintable> _spriteRenderers = [];

    protected override float ShowValue => _showAlpha;

    protected override float HideValue => _hideAlpha;

    protected override EaseType ShowEase => _showEaseType;

    protected override EaseType HideEase => _hideEaseType;

    /// <summary>
    /// The time is worked out before the base class checks for a missing target, so an empty list
    /// has to give a value here.
    /// </summary>
    protected override float CurrentValue => _spriteRenderers.Count > 0 ? _spriteRenderers[0].Color.A : 0f;

    protected override string? MissingTarget => _spriteRenderers.Count == 0 ? "has no sprites" : null;

    public void OnAlpha_Start() => OnStart();

    public void OnAlpha_Update(float a)
    {
        // Sprites that began at different alphas are levelled by the first step: 0.2 and 0.9 both
        // continue from 0.2.
        foreach (var sprite in _spriteRenderers) sprite.Color = sprite.Color.WithAlpha(a);
    }

    public void OnAlpha_Complete() => OnComplete();

    protected override void ApplyValue(float value) => OnAlpha_Update(value);
}
