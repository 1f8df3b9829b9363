namespace Playroom.Desktop.Rendering;

/// <summary>
/// When what a load of pictures left behind is handed back to the system: the pixels themselves are
/// freed as they go up, but reading and decoding them leaves the files' bytes in the managed heap's
/// large blocks, which only a full collection frees, and in steady play nothing allocates, so nothing
/// else would collect them: what a level's loading left would stay counted for as long as the level runs. A collection is due once a frame has passed without an upload and with nothing
/// being prepared, so a level's pictures, going up over a few frames, are collected once, together;
/// the few small ones that go up later in play wait until they add up to enough to be worth a collection.
/// </summary>
internal sealed class ReleasedPixels
{
    /// <summary>Pixel bytes let go below which a collection waits for more.</summary>
    public const long CollectedFromBytes = 1 << 20;

    long _pending;
    bool _releasedInFrame;

    /// <summary>Records the pixels of a picture just uploaded.</summary>
    public void Released(long bytes)
    {
        _pending += bytes;
        _releasedInFrame = true;
    }

    /// <summary>Called once per frame before drawing; whether the memory let go should be collected now.</summary>
    public bool CollectsAtFrame(bool preparing)
    {
        var due = !_releasedInFrame && !preparing && _pending >= CollectedFromBytes;
        _releasedInFrame = false;
        if (due) _pending = 0;
        return due;
    }
}
