/*
 * Supplies the scale values, curves and transform access for the base class, which calls
 * ApplyValue both for the initial look and for the tween steps.
 */
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Motion;

/// <summary>Drives the uniform local scale of one transform (its z kept).</summary>
public sealed class ObjectAnimation_EngineScale : ObjectAnimation_EngineValue
{
    public float _showScale = 1f;
    /// <summary>
    /// A back curve runs past its target before settling, so the scale may briefly exceed
    /// _showScale.
    /// </summary>
    public EaseType _showEaseType = EaseType.EaseOutBack;
    public float _hideScale;
    public EaseType _hideEaseType = EaseType.EaseInBack;
    public Transform? _scaleTransform;

    protected override float ShowValue => _showScale;

    protected override float HideValue => _hideScale;

    protected override EaseType ShowEase => _showEaseType;

    protected override EaseType HideEase => _hideEaseType;

    /// <summary>
    /// X stands for the whole scale: from 0.25 to 1 at speed 3 takes 0.75 / 3 = 0.25 seconds, and a
    /// differing Y takes on X's value at the first step.
    /// </summary>
    protected override float CurrentValue => _scaleTransform?.LocalScale.X ?? 0f;

    protected override string? MissingTarget => _scaleTransform is null ? "has no transform to scale" : null;

    public void OnScale_Start() => OnStart();

    public void OnScale_Update(float k)
    {
        if (_scaleTransform is { } target) target.LocalScale = new Vector3(k, k, target.LocalScale.Z);
    }

    public void OnScale_Complete() => OnComplete();

    protected override void ApplyValue(float value) => OnScale_Update(value);
}
