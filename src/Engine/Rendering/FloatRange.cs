namespace Playroom.Engine.Rendering;

/// <summary>A range of values drawn from; Min = Max gives a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Lerp(float t) => Min + (Max - Min) * t;
}
