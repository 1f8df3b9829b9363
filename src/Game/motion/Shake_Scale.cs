using System.Numerics;

namespace Playroom.Game.Motion;

/// <summary>Pulses the local scale: by default it narrows while it grows taller, and the reverse.</summary>
public sealed class Shake_Scale : Shake_Main
{
    public Vector3 _koeffValue = new(-1f, 1f, 0f);

    readonly Action<float> _onScaleUpdate;

    public Shake_Scale() => _onScaleUpdate = OnScale_Update;

    public override void SetKoeffValue(Vector3 koeffValue) => _koeffValue = koeffValue;

    public override void Init_Virtual()
    {
        _startLocalValue = Target.LocalScale;
        SetStepReceiver(nameof(OnScale_Update), _onScaleUpdate);
    }

    public void OnScale_Update(float t) => Target.LocalScale = Step(t, _koeffValue);
}
