namespace Playroom.Desktop.Reporting;

/// <summary>
/// How long something covers the game, one showing at a time: from the first frame it is up to the
/// first frame it is gone, in the game's own seconds. A showing still up when the run ends is not
/// counted. Adding a frame allocates nothing.
/// </summary>
internal sealed class CoverMeter
{
    double? _since;

    /// <summary>Each finished showing's length.</summary>
    public FrameHistogram Seconds { get; } = new(0.01);

    public double TotalSeconds { get; private set; }

    public void Frame(bool covered, double gameSeconds)
    {
        if (covered)
        {
            _since ??= gameSeconds;
            return;
        }
        if (_since is not { } since) return;
        var length = gameSeconds - since;
        Seconds.Add(length);
        TotalSeconds += length;
        _since = null;
    }
}
