using System.Numerics;

namespace Playroom.Game.Motion;

/// <summary>Moves the local position: by default it bobs up and down; (1, 0, 0) sways it from side to side.</summary>
public sealed class Shake_Position : Shake_Main
{
    public Vector3 _koeffValue = new(0f, 1f, 0f);

    readonly Action<float> _onPositionUpdate;

    public Shake_Position() => _onPositionUpdate = OnPosition_Update;

    public override void SetKoeffValue(Vector3 koeffValue) => _koeffValue = koeffValue;

    public override void Init_Virtual()
    {
        _startLocalValue = Target.LocalPosition;
        SetStepReceiver(nameof(OnPosition_Update), _onPositionUpdate);
    }

    public void OnPosition_Update(float t) => Target.LocalPosition = Step(t, _koeffValue);
}
