namespace Playroom.Engine.Skeleton;

/// <summary>
/// A timeline of numbers (one or more channels per key) that move between keys along each key's
/// curve. The curve of a key shapes the way to the next key; the last key's curve is unused.
/// </summary>
public abstract class CurveTimeline : Timeline
{
    readonly float[] _values;
    readonly Curve[] _curves;

    private protected CurveTimeline(TimelineProperty property, int target, int channels, float[] times, float[] values, Curve[] curves)
        : base(property, target, times)
    {
        Channels = channels;
        _values = values;
        _curves = curves;
    }

    /// <summary>Numbers per key: 1 for rotate, 2 for translate and scale, 4 for colour.</summary>
    public int Channels { get; }

    /// <summary>The keys' numbers, <see cref="Channels"/> per key.</summary>
    public ReadOnlySpan<float> Values => _values;

    public ReadOnlySpan<Curve> Curves => _curves;

    /// <summary>The key to start from and how far (eased) toward the next one the time is.</summary>
    private protected void Locate(float time, out int key, out float fraction)
    {
        key = KeyAt(time);
        fraction = 0f;
        if (key < 0)
        {
            key = 0;
            return;
        }
        if (key == Times.Length - 1) return;
        var start = Times[key];
        fraction = _curves[key].Ease((time - start) / (Times[key + 1] - start));
    }

    private protected float Value(int key, int channel, float fraction)
    {
        var from = _values[key * Channels + channel];
        return fraction == 0f ? from : from + (_values[(key + 1) * Channels + channel] - from) * fraction;
    }
}
