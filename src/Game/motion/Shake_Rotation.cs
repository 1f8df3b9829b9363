using System.Numerics;

namespace Playroom.Game.Motion;

/// <summary>Turns the local rotation angles (degrees): by default it rocks about the view axis.</summary>
public sealed class Shake_Rotation : Shake_Main
{
    public Vector3 _koeffValue = new(0f, 0f, 1f);

    readonly Action<float> _onRotationUpdate;

    public Shake_Rotation() => _onRotationUpdate = OnRotation_Update;

    public override void SetKoeffValue(Vector3 koeffValue) => _koeffValue = koeffValue;

    public override void Init_Virtual()
    {
        _startLocalValue = Target.LocalEulerAngles;
        SetStepReceiver(nameof(OnRotation_Update), _onRotationUpdate);
    }

    public void OnRotation_Update(float t) => Target.LocalEulerAngles = Step(t, _koeffValue);
}
