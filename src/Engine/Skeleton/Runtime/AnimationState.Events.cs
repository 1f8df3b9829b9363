namespace Playroom.Engine.Skeleton;

internal enum EntryEventKind
{
    Start,
    Complete,
    End,
    Key,
}

// Events are noted while the state changes and delivered afterwards, so a handler that sets or
// queues animations never runs in the middle of a change; what it causes is delivered in the same pass.
public sealed partial class AnimationState
{
    // A handler that sets a new animation on every start would otherwise never let the frame end.
    const int MaxEventsPerDelivery = 10_000;

    readonly List<(EntryEventKind Kind, TrackEntry Entry, AnimationEvent? Key)> _pending = new(16);
    bool _delivering;

    /// <summary>An entry began to play (set, taken over from the queue, or done waiting on an empty track).</summary>
    public event Action<TrackEntry>? Started;

    /// <summary>A single run reached its end; looping entries never complete. Ask the entry <see cref="TrackEntry.IsLastAndNotLooping"/>.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>An entry left its track: replaced, cleared, or faded out under the entry after it. Entries that never started raise nothing.</summary>
    public event Action<TrackEntry>? Ended;

    /// <summary>A key event of the playing entry was reached: once per pass, however far a frame jumps.</summary>
    public event Action<TrackEntry, AnimationEvent>? KeyEvent;

    void Queue(EntryEventKind kind, TrackEntry entry) => _pending.Add((kind, entry, null));

    void Queue(TrackEntry entry, AnimationEvent key) => _pending.Add((EntryEventKind.Key, entry, key));

    void DeliverEvents()
    {
        if (_delivering) return;
        _delivering = true;
        try
        {
            for (var i = 0; i < _pending.Count; i++)
            {
                if (i == MaxEventsPerDelivery)
                {
                    _log.Error($"Skeleton events keep raising events (over {MaxEventsPerDelivery} in one update); the rest are dropped");
                    break;
                }
                Deliver(_pending[i]);
            }
        }
        finally
        {
            _pending.Clear();
            FreeLeft();
            _delivering = false;
        }
    }

    void Deliver((EntryEventKind Kind, TrackEntry Entry, AnimationEvent? Key) pending)
    {
        switch (pending.Kind)
        {
            case EntryEventKind.Start:
                Raise(Started, pending.Entry, "start");
                break;
            case EntryEventKind.Complete:
                Raise(Completed, pending.Entry, "complete");
                break;
            case EntryEventKind.End:
                Raise(Ended, pending.Entry, "end");
                break;
            default:
                RaiseKey(pending.Entry, pending.Key!);
                break;
        }
    }

    // Each handler on its own, so one that throws does not keep the others from hearing the event.
    void Raise(Action<TrackEntry>? handlers, TrackEntry entry, string what)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(entry);
            }
            catch (Exception e)
            {
                _log.Exception(e, $"skeleton {what} handler for '{entry.AnimationName}'");
            }
        }
    }

    void RaiseKey(TrackEntry entry, AnimationEvent key)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(KeyEvent))
        {
            try
            {
                handler(entry, key);
            }
            catch (Exception e)
            {
                _log.Exception(e, $"skeleton event '{key.Name}' handler for '{entry.AnimationName}'");
            }
        }
    }
}
