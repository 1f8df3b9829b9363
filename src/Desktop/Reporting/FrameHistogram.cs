namespace Playroom.Desktop.Reporting;

/// <summary>
/// One per-frame figure over a whole run in a fixed amount of memory, so an hour-long run does not
/// grow by its own measuring: counts in buckets that are 1/32 of an octave wide (about 2 %) from
/// <c>resolution</c> upwards, values below it in the first bucket. Percentiles are read to that
/// precision; the largest value is kept exactly. Adding a sample allocates nothing.
/// </summary>
internal sealed class FrameHistogram(double resolution)
{
    const int BucketsPerOctave = 32;
    const int Octaves = 48;

    readonly long[] _counts = new long[BucketsPerOctave * Octaves + 1];

    public long Count { get; private set; }

    public double Max { get; private set; }

    public void Add(double value)
    {
        if (!(value > 0)) value = 0;
        _counts[Bucket(value)]++;
        Count++;
        if (value > Max) Max = value;
    }

    /// <summary>The value below which <paramref name="percent"/> % of the samples lie (nearest rank, to the bucket's precision); 0 without samples.</summary>
    public double Percentile(double percent)
    {
        if (Count == 0) return 0;
        var rank = Math.Clamp((long)Math.Ceiling(percent / 100.0 * Count), 1, Count);
        long seen = 0;
        for (var i = 0; i < _counts.Length; i++)
        {
            seen += _counts[i];
            // The last bucket has no upper end: what lands there is told as the largest value.
            if (seen >= rank) return i == _counts.Length - 1 ? Max : Math.Min(Middle(i), Max);
        }
        return Max;
    }

    int Bucket(double value)
    {
        if (value < resolution) return 0;
        var index = 1 + (int)(Math.Log2(value / resolution) * BucketsPerOctave);
        return Math.Min(index, _counts.Length - 1);
    }

    /// <summary>The geometric middle of bucket <paramref name="index"/>; the first bucket stands for 0.</summary>
    double Middle(int index) => index == 0 ? 0 : resolution * Math.Pow(2, (index - 0.5) / BucketsPerOctave);
}
