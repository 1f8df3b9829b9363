using System.Numerics;
using Playroom.Engine.Input;

namespace Zumel.Setting;

/// <summary>
/// Where the primary pointer is and whether it is held, kept between frames: a finger that rests
/// without being reported stays held where it was last seen.
/// </summary>
internal struct PrimaryPointer
{
    public bool IsHeld { get; private set; }

    /// <summary>Screen pixels, y up.</summary>
    public Vector2 Position { get; private set; }

    public void Read(InputState input)
    {
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId != InputState.PrimaryFingerId) continue;
            Position = touch.Position;
            IsHeld = touch.Phase is not (TouchPhase.Ended or TouchPhase.Cancelled);
        }
    }
}
