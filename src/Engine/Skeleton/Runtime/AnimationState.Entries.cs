namespace Playroom.Engine.Skeleton;

// Entries are recycled: a character queues its idle cycle again and again, and a new entry each
// time would be garbage on every pass. One that leaves the state (ended, or dropped unstarted)
// is set aside, and is free for reuse once the update has delivered every event about it.
public sealed partial class AnimationState
{
    readonly List<TrackEntry> _leaving = new(8);
    readonly Stack<TrackEntry> _free = new(8);

    TrackEntry NewEntry(AnimationData animation, int track, bool loop, float delay)
    {
        if (!_free.TryPop(out var entry)) return new TrackEntry(animation, track, loop, delay);
        entry.Reset(animation, track, loop, delay);
        return entry;
    }

    void Leave(TrackEntry entry)
    {
        if (entry.HasLeft) return;
        entry.HasLeft = true;
        _leaving.Add(entry);
    }

    /// <summary>What was queued after <paramref name="entry"/> will never play.</summary>
    void DropQueue(TrackEntry entry)
    {
        for (var queued = entry.Next; queued is not null; queued = queued.Next) Leave(queued);
        entry.Next = null;
    }

    void FreeLeft()
    {
        foreach (var entry in _leaving) _free.Push(entry);
        _leaving.Clear();
    }
}
