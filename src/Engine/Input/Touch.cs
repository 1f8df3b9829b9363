using System.Numerics;

namespace Playroom.Engine.Input;

/// <summary>
/// One finger in one frame. <see cref="Position"/> is in screen pixels with y pointing up from the
/// bottom-left corner of the view, the way the touch screen reports it; hosts whose windows count
/// y downwards flip it. <see cref="DeltaPosition"/> is the movement since the previous frame.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase, Vector2 DeltaPosition = default);
