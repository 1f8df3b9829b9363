namespace Playroom.Desktop.Hosting;

/// <summary>
/// Trims the C allocator's arenas (<see cref="NativeHeap.Trim"/>) every ten seconds of play, between
/// frames; a trim takes well under a millisecond. With the ads on, what the service, its server and
/// the compiler free on their threads adds up to several megabytes a minute that the allocator keeps
/// by itself. Where the C library cannot trim, it stops asking.
/// </summary>
internal sealed class NativeHeapTrimmer(Func<bool> trim)
{
    public const double IntervalSeconds = 10;

    double _due = IntervalSeconds;
    bool _possible = true;

    public NativeHeapTrimmer() : this(NativeHeap.Trim)
    {
    }

    /// <summary>After a frame that ended at <paramref name="gameSeconds"/> of unscaled game time.</summary>
    public void AfterFrame(double gameSeconds)
    {
        if (!_possible || gameSeconds < _due) return;
        _due = gameSeconds + IntervalSeconds;
        _possible = trim();
    }
}
