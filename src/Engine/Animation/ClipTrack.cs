namespace Playroom.Engine.Animation;

/// <summary>
/// The keys of one property of one object in a clip: times in ascending order, each with
/// <see cref="Width"/> numbers. Values between keys are interpolated linearly (the active flag
/// steps); before the first key the first value holds, after the last the last. Two keys at one
/// time make a jump: the later one holds from that time on. Immutable.
/// </summary>
public sealed class ClipTrack
{
    readonly float[] _times;
    readonly float[] _values;

    internal ClipTrack(string path, ClipProperty property, int width, float[] times, float[] values)
    {
        Path = path;
        Property = property;
        Width = width;
        _times = times;
        _values = values;
    }

    /// <summary>The object driven: "" for the animator's own, else a descendant's name or a "child/grandchild" path.</summary>
    public string Path { get; }

    public ClipProperty Property { get; }

    /// <summary>Numbers per key.</summary>
    public int Width { get; }

    public int KeyCount => _times.Length;

    public float EndTime => _times[^1];

    public bool IsStepped => Property == ClipProperty.Active;

    /// <summary>Writes the values at <paramref name="time"/> into the first <see cref="Width"/> slots of <paramref name="into"/>.</summary>
    public void Sample(float time, Span<float> into)
    {
        var after = KeyTimes.FirstAfter(_times, time);
        if (after == 0 || after == _times.Length || IsStepped)
        {
            _values.AsSpan((Math.Max(after, 1) - 1) * Width, Width).CopyTo(into);
            return;
        }
        var before = after - 1;
        var t = (time - _times[before]) / (_times[after] - _times[before]);
        for (var i = 0; i < Width; i++)
        {
            var a = _values[before * Width + i];
            var b = _values[after * Width + i];
            into[i] = a + (b - a) * t;
        }
    }
}
