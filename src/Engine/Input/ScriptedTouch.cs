using System.Numerics;

namespace Playroom.Engine.Input;

/// <summary>A touch to be reported in a given frame (the first frame is 1).</summary>
public readonly record struct ScriptedTouch(long Frame, int FingerId, TouchPhase Phase, Vector2 Position);
