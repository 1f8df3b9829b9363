namespace Playroom.Engine.Animation;

/// <summary>
/// One key of a <see cref="KeyedCurve"/>: the value at a time, and the curve's slope (value per unit
/// of time) as it arrives at the key (<paramref name="InTangent"/>) and as it leaves (<paramref name="OutTangent"/>).
/// </summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
