using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Games.Bathroom;

/// <summary>The shower's tap on the wall: half a turn open, half a turn back shut.</summary>
public sealed class Bathroom_Bath_ShowerHandle : Component
{
    /// <summary>Degrees a second.</summary>
    public const float TurnSpeed = 180f;

    public void SetRotation(float angle)
    {
        World.Tweens.StopAll(SceneObject);
        World.Tweens.Rotate(SceneObject, angle, TweenLength.Speed(TurnSpeed), local: true).WithEase(EaseType.EaseInOutSine);
    }
}
