namespace Playroom.Engine.Skeleton;

/// <summary>How a value in the pose moves toward another with a weight (1 sets it, 0 leaves it).</summary>
internal static class PoseBlend
{
    /// <summary>Weight from which a value that cannot be blended (an attachment) switches.</summary>
    public const float DiscreteSwitch = 0.5f;

    public static float Value(float current, float target, float weight) =>
        weight >= 1f ? target : current + (target - current) * weight;

    /// <summary>Blends angles in degrees the short way round, so a mix from 350° to 10° turns 20°.</summary>
    public static float Angle(float current, float target, float weight)
    {
        if (weight >= 1f) return target;
        var delta = (target - current) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return current + delta * weight;
    }
}
