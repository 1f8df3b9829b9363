using System.Numerics;

namespace Playroom.Game.Parallax;

/// <summary>Reads a layer setting given as a fixed value or as a range (x lowest, y highest).</summary>
public static class ParalaxValue
{
    /// <summary>The fixed value for <see cref="VALUE_TYPE.single"/>, otherwise a uniform draw from the range.</summary>
    public static float Read(VALUE_TYPE type, float single, Vector2 range, Random random) =>
        type == VALUE_TYPE.single ? single : Range(range, random);

    /// <summary>A uniform draw from [x, y]; a range of one value draws nothing.</summary>
    public static float Range(Vector2 range, Random random) =>
        range.X == range.Y ? range.X : range.X + random.NextSingle() * (range.Y - range.X);

    /// <summary>The sign of a direction component, 0 counting as +1.</summary>
    public static int Sign(float value) => value < 0f ? -1 : 1;
}
