namespace Playroom.Engine.Skeleton;

// Moving time on: entries play, queued entries take over, crossfades finish, events are noted.
public sealed partial class AnimationState
{
    // A looping animation much shorter than a frame could otherwise make one update walk through
    // thousands of passes firing events.
    const int MaxPassesPerUpdate = 64;

    /// <summary>Advances every track by <paramref name="deltaTime"/> × <see cref="TimeScale"/> seconds, then delivers the events.</summary>
    public void Update(float deltaTime)
    {
        var delta = float.IsFinite(deltaTime) && deltaTime > 0f ? deltaTime * _timeScale : 0f;
        for (var track = 0; track < _tracks.Count; track++)
        {
            if (_tracks[track] is not { } entry) continue;
            AdvanceMixes(entry, delta);
            AdvanceCurrent(track, entry, delta);
        }
        DeliverEvents();
    }

    void AdvanceMixes(TrackEntry newest, float delta)
    {
        for (var e = newest; e.MixingFrom is { } older; e = older)
        {
            e.MixTime += delta;
            older.TrackTime += delta;
        }
        for (var e = newest; e.MixingFrom is { } older; e = older)
        {
            if (e.MixTime < e.MixDuration) continue;
            EndWithMixes(older);
            e.MixingFrom = null;
            return;
        }
    }

    void AdvanceCurrent(int track, TrackEntry entry, float delta)
    {
        var from = entry.TrackTime;
        var to = from + delta;
        entry.TrackTime = to;
        if (!entry.HasStarted)
        {
            if (to < 0f) return;
            Begin(entry);
            from = 0f;
        }
        // Each pass of this loop is one entry handing over to the next within this frame.
        while (entry.Next is { } next && to >= next.StartsAt)
        {
            var handOver = MathF.Max(next.StartsAt, from);
            PlayThrough(entry, from, handOver);
            var overflow = to - handOver;
            _tracks[track] = next;
            next.TrackTime = overflow;
            next.MixTime = overflow;
            HandOver(entry, next);
            Begin(next);
            entry = next;
            from = 0f;
            to = overflow;
        }
        PlayThrough(entry, from, to);
    }

    /// <summary>Notes the key events between track times <paramref name="from"/> (included) and <paramref name="to"/> (excluded), and the completion of a single run.</summary>
    void PlayThrough(TrackEntry entry, float from, float to)
    {
        var duration = entry.Duration;
        var events = entry.Animation.EventSpan;
        if (entry.Loop && duration > 0f)
        {
            var pass = (int)MathF.Floor(from / duration);
            for (var passes = 0; pass * duration < to && passes < MaxPassesPerUpdate; pass++, passes++)
            {
                foreach (var key in events)
                {
                    var at = pass * duration + key.Time;
                    if (at >= from && at < to) Queue(entry, key);
                }
            }
            return;
        }
        var end = entry.Loop ? to : MathF.Min(to, duration);
        foreach (var key in events)
        {
            if (key.Time >= from && key.Time < end) Queue(entry, key);
        }
        if (entry.Loop || entry.IsComplete || to < duration) return;
        // Keys exactly at the end belong to the run's completion, which happens once (the ranges above never include the end).
        foreach (var key in events)
        {
            if (key.Time >= duration) Queue(entry, key);
        }
        entry.IsComplete = true;
        Queue(EntryEventKind.Complete, entry);
    }
}
