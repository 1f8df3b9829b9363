namespace Playroom.Engine.Animation;

/// <summary>
/// A value over time drawn through keys: between two keys a cubic Hermite segment that starts with
/// the first key's out-tangent and ends with the second's in-tangent; before the first key the first
/// value holds, after the last the last. Two keys at one time make a jump: the later one holds from
/// that time on. Immutable; evaluating allocates nothing, so per-frame animations can read it.
/// </summary>
public sealed class KeyedCurve
{
    readonly CurveKey[] _keys;
    readonly float[] _times;

    /// <summary>A curve through <paramref name="keys"/> (at least one), taken in time order; keys at equal times keep their given order.</summary>
    public KeyedCurve(params ReadOnlySpan<CurveKey> keys)
    {
        if (keys.IsEmpty) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        foreach (var key in keys)
        {
            if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value) || !float.IsFinite(key.InTangent) || !float.IsFinite(key.OutTangent))
            {
                throw new ArgumentException($"key {key} has a number that is not finite", nameof(keys));
            }
        }
        _keys = [.. keys.ToArray().OrderBy(k => k.Time)];
        _times = [.. _keys.Select(k => k.Time)];
    }

    public int KeyCount => _keys.Length;

    public CurveKey this[int index] => _keys[index];

    /// <summary>The value at <paramref name="time"/>; a time that is not a number reads as before the first key.</summary>
    public float Evaluate(float time)
    {
        var after = KeyTimes.FirstAfter(_times, time);
        if (after == 0) return _keys[0].Value;
        if (after == _keys.Length) return _keys[^1].Value;
        ref readonly var start = ref _keys[after - 1];
        ref readonly var end = ref _keys[after];
        var span = end.Time - start.Time;
        var u = (time - start.Time) / span;
        var u2 = u * u;
        var u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * start.Value
            + (u3 - 2f * u2 + u) * span * start.OutTangent
            + (3f * u2 - 2f * u3) * end.Value
            + (u3 - u2) * span * end.InTangent;
    }
}
