namespace Playroom.Desktop.Reporting;

/// <summary>Samples of one per-frame figure, kept so percentiles can be read at the end of a run.</summary>
internal sealed class FrameStats
{
    double[] _samples = new double[4096];

    public int Count { get; private set; }

    public void Add(double value)
    {
        if (Count == _samples.Length) Array.Resize(ref _samples, _samples.Length * 2);
        _samples[Count++] = value;
    }

    /// <summary>The value below which <paramref name="percent"/> % of the samples lie (nearest rank); 0 without samples.</summary>
    public double Percentile(double percent)
    {
        if (Count == 0) return 0;
        var sorted = _samples.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100.0 * Count) - 1;
        return sorted[Math.Clamp(rank, 0, Count - 1)];
    }

    public double Max => Count == 0 ? 0 : _samples.AsSpan(0, Count).ToArray().Max();
}
