/*
 * Drives coroutines as stacks of iterators, one record each. Start takes a record from the free
 * stack, appends it to the running list and steps it at once; Step advances the top iterator until
 * SetWait stores what it yielded. Resume, meant to run once the frame count has advanced, steps
 * the records whose wait is over. Ending a routine only marks its record, so the list can be
 * walked while routines stop each other; Sweep, at the end of Resume, compacts the list and
 * recycles the marked records.
 */
using System.Collections;
using Playroom.Engine.Logging;
using Playroom.Engine.Scene;
using Playroom.Engine.Timing;

namespace Playroom.Engine.Routines;

/// <summary>
/// Runs the world's routines. A routine runs to its first wait when it is started and is resumed
/// in the routine stage of later frames, in the order routines were started. It ends when its
/// iterator ends, when it is stopped, when its component is destroyed, or when its object is
/// deactivated (a routine never runs on an object that is inactive or being destroyed).
/// </summary>
public sealed class RoutineScheduler
{
    readonly List<RoutineRecord> _running = [];
    readonly Stack<RoutineRecord> _free = new();
    readonly GameTime _time;
    readonly Log _log;
    bool _needsSweep;

    internal RoutineScheduler(GameTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>
    /// Includes routines that have ended but are not yet swept, so it can exceed the number still
    /// running.
    /// </summary>
    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator iterator, string? name)
    {
        var obj = owner.SceneObject;
        if (!obj.ActiveInHierarchy || !obj.IsAlive || owner.IsDestroyPending || owner.IsDestroyed)
        {
            _log.Warning($"Routine '{name ?? iterator.GetType().Name}' not started: '{obj.Name}' is inactive or destroyed");
            return default;
        }
        var record = _free.Count > 0 ? _free.Pop() : new RoutineRecord();
        record.Owner = owner;
        record.Name = name;
        record.IsRunning = true;
        record.Stack.Push(iterator);
        // Listed before the first step so that the iterator can already be found by name or owner,
        // and so that routines it starts itself come after it.
        _running.Add(record);
        var handle = new Routine(record);
        Step(record);
        return handle;
    }

    /// <summary>
    /// Stops every match, as names need not be unique. A routine started without a name is not
    /// matched: its type name serves only the log.
    /// </summary>
    internal void Stop(Component owner, string name)
    {
        foreach (var record in _running)
        {
            if (record.IsRunning && record.Owner == owner && record.Name == name) Kill(record);
        }
    }

    internal void StopAll(Component owner)
    {
        foreach (var record in _running)
        {
            if (record.IsRunning && record.Owner == owner) Kill(record);
        }
    }

    internal void StopAll(SceneObject obj)
    {
        foreach (var record in _running)
        {
            if (record.IsRunning && record.Owner.SceneObject == obj) Kill(record);
        }
    }

    internal bool IsRunning(Component owner, string name)
    {
        foreach (var record in _running)
        {
            if (record.IsRunning && record.Owner == owner && record.Name == name) return true;
        }
        return false;
    }

    internal void Resume()
    {
        // Routines started while resuming are appended and waited on from the next frame.
        for (var i = 0; i < _running.Count; i++)
        {
            var record = _running[i];
            if (!record.IsRunning)
            {
                // A stop through the Routine handle calls Finish directly and cannot set this
                // flag, so the loop notices such records here.
                _needsSweep = true;
                continue;
            }
            if (IsDue(record)) Step(record);
        }
        if (_needsSweep) Sweep();
    }

    bool IsDue(RoutineRecord record)
    {
        // Every wait lasts into a later frame. At frame 10 and time 2.0, a 0.5 second wait sets
        // the deadline 2.5 and ends in the first later frame that reaches it; a zero wait ends in
        // frame 11.
        if (record.YieldFrame >= _time.FrameCount) return false;
        return record.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.GameTime => _time.Time >= record.Deadline,
            WaitKind.RealTime => _time.UnscaledTime >= record.Deadline,
            WaitKind.Condition => Check(record),
            WaitKind.Routine => !record.Awaited.IsRunning,
            _ => true,
        };
    }

    bool Check(RoutineRecord record)
    {
        try
        {
            return record.Condition!();
        }
        catch (Exception e)
        {
            _log.Exception(e, $"wait condition of routine '{record.Name}' on '{record.Owner.SceneObject.Name}'");
            Kill(record);
            return false;
        }
    }

    /// <summary>
    /// Nested iterators cost no extra frame: a yielded one starts at once, and when it ends its
    /// parent continues in the same call.
    /// </summary>
    void Step(RoutineRecord record)
    {
        while (record.IsRunning)
        {
            var top = record.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _log.Exception(e, $"routine '{record.Name ?? top.GetType().Name}' on '{record.Owner.SceneObject.Name}'");
                Kill(record);
                return;
            }
            // The iterator may have stopped its own routine during MoveNext, which empties the
            // stack; the Pop below would then throw.
            if (!record.IsRunning) return;
            if (!moved)
            {
                record.Stack.Pop();
                if (record.Stack.Count == 0)
                {
                    Kill(record);
                    return;
                }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                record.Stack.Push(nested);
                continue;
            }
            SetWait(record, top.Current);
            return;
        }
    }

    void SetWait(RoutineRecord record, object? instruction)
    {
        record.YieldFrame = _time.FrameCount;
        record.Condition = null;
        record.Awaited = default;
        switch (instruction)
        {
            case WaitSeconds wait:
                record.Kind = WaitKind.GameTime;
                record.Deadline = _time.Time + wait.Seconds;
                break;
            case WaitRealSeconds wait:
                record.Kind = WaitKind.RealTime;
                record.Deadline = _time.UnscaledTime + wait.Seconds;
                break;
            case WaitUntil wait:
                record.Kind = WaitKind.Condition;
                record.Condition = wait.Condition;
                break;
            case Routine routine:
                record.Kind = WaitKind.Routine;
                record.Awaited = routine;
                break;
            // Null and any object not recognised above wait for one frame.
            default:
                record.Kind = WaitKind.NextFrame;
                break;
        }
    }

    void Kill(RoutineRecord record)
    {
        if (!record.IsRunning) return;
        record.Finish();
        _needsSweep = true;
    }

    void Sweep()
    {
        var write = 0;
        for (var read = 0; read < _running.Count; read++)
        {
            var record = _running[read];
            if (record.IsRunning)
            {
                _running[write++] = record;
                continue;
            }
            // Makes old handles stale before the record can be reused: a handle holding generation
            // 4 no longer matches 5.
            record.Generation++;
            record.Owner = null!;
            _free.Push(record);
        }
        // Survivors have moved forward in their order: with B ended, A, B, C becomes A, C and one
        // slot is cut.
        _running.RemoveRange(write, _running.Count - write);
        _needsSweep = false;
    }
}
