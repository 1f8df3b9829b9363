using System.Numerics;
using System.Runtime.InteropServices;
using Playroom.Engine.Logging;
using Playroom.Engine.Scene;
using Playroom.Engine.Timing;

namespace Playroom.Engine.Tweens;

/// <summary>
/// The world's tweens, advanced once per frame in the tween stage (after routines). The rules:
/// <list type="bullet">
/// <item>Every tween has an owner object; moves, scales and rotations drive the owner's own transform.
/// When the owner is destroyed its tweens end without another callback, from the moment
/// Destroy is called (later in the same frame nothing of them runs).</item>
/// <item>Frame of creation: a tween made before the tween stage of a frame (in the update stage, a
/// routine, a touch handler) is taken up by that frame's tween stage with no time passed: past a
/// zero delay it starts there and reports its start value, and its time counts from the next frame
/// on, so a 1 s tween made in frame N completes in the frame whose time is 1 s later. A tween made
/// during the tween stage (by another tween's callback) or after it is taken up by the next frame's
/// tween stage, which counts that frame's time in full; so a chain of tweens, each made by the
/// completion of the one before, runs at most one link per frame.</item>
/// <item>Start: when the delay is over the start callback runs; then a transform tween reads where
/// it starts from (so the start callback may still place the object) and a tween given a speed
/// works out its duration from its start value. Value tweens take their start value when they are
/// made: read the current value then (a fade restarted at alpha 0.6 towards 1 runs its full
/// duration from 0.6).</item>
/// <item>Steps: every tween stage from the start on calls the step callback with the value, also
/// when no time passed (time scale 0). The final value is reported before the completion callback,
/// which runs once. Looping tweens never complete; stopped tweens do not complete.</item>
/// <item>Several tweens may drive one object at once: starting one never stops another. Stop the
/// object's tweens first (<see cref="StopAll"/>) when the new one should replace them.</item>
/// <item>Time: game time by default (the time scale slows and pauses them), real time with
/// InRealTime. Deactivating an object does not pause its tweens.</item>
/// <item>A callback that throws is logged and ends its own tween; the other tweens go on.</item>
/// <item>Records are pooled and callbacks are the caller's delegates, given once: a running tween
/// allocates nothing per frame.</item>
/// </list>
/// </summary>
public sealed class TweenEngine
{
    readonly List<TweenRecord> _running = [];
    readonly Stack<TweenRecord> _free = new();
    readonly Dictionary<SceneObject, TweenRecord> _firstByOwner = [];
    readonly HashSet<string> _reportedEaseNames = [];
    readonly GameTime _time;
    readonly Log _log;
    bool _needsSweep;

    internal TweenEngine(GameTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>Tweens not yet completed or stopped.</summary>
    public int Count { get; private set; }

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, reported to the step callback.</summary>
    public Tween<float> Value(SceneObject owner, float from, float to, TweenLength length) =>
        Make<float>(owner, TweenKind.Float, new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f), length);

    /// <summary>A 2-D point from <paramref name="from"/> to <paramref name="to"/>, reported to the step callback.</summary>
    public Tween<Vector2> Value(SceneObject owner, Vector2 from, Vector2 to, TweenLength length) =>
        Make<Vector2>(owner, TweenKind.Point, new Vector3(from, 0f), new Vector3(to, 0f), length);

    /// <summary>Moves the object from where it is when the tween starts to <paramref name="to"/> (world or local position).</summary>
    public Tween<Vector3> Move(SceneObject obj, Vector3 to, TweenLength length, bool local = false) =>
        Make<Vector3>(obj, local ? TweenKind.MoveLocal : TweenKind.Move, default, to, length);

    /// <summary>Scales the object from its local scale when the tween starts to <paramref name="to"/>.</summary>
    public Tween<Vector3> Scale(SceneObject obj, Vector3 to, TweenLength length) =>
        Make<Vector3>(obj, TweenKind.Scale, default, to, length);

    /// <summary>
    /// Turns the object about the view axis from its angle when the tween starts to
    /// <paramref name="degrees"/> (world or local), the plain way: 350 to 10 turns back 340 degrees.
    /// </summary>
    public Tween<float> Rotate(SceneObject obj, float degrees, TweenLength length, bool local = false) =>
        Make<float>(obj, local ? TweenKind.RotateLocal : TweenKind.Rotate, default, new Vector3(degrees, 0f, 0f), length);

    /// <summary>Ends every tween of <paramref name="owner"/> (and of its descendants) without completion callbacks.</summary>
    public void StopAll(SceneObject owner, bool includeChildren = false)
    {
        while (_firstByOwner.TryGetValue(owner, out var record)) End(record);
        if (!includeChildren) return;
        var children = owner.ChildList;
        for (var i = 0; i < children.Count; i++) StopAll(children[i], true);
    }

    /// <summary>Freezes the tweens the object has now (tweens made later are not paused).</summary>
    public void PauseAll(SceneObject owner, bool includeChildren = false) => SetPaused(owner, true, includeChildren);

    public void ResumeAll(SceneObject owner, bool includeChildren = false) => SetPaused(owner, false, includeChildren);

    /// <summary>The object has tweens not yet completed or stopped (paused ones count).</summary>
    public bool HasTweens(SceneObject owner) => _firstByOwner.ContainsKey(owner);

    /// <summary>The curve of this scene-data name; an unknown name is linear and logged once per name.</summary>
    public EaseType EaseNamed(string? name)
    {
        if (Easing.TryParse(name, out var type)) return type;
        if (_reportedEaseNames.Add(name ?? "")) _log.Warning($"Unknown easing '{name}': using linear");
        return EaseType.Linear;
    }

    internal float CheckDelay(float seconds, SceneObject owner)
    {
        if (seconds >= 0f) return seconds;
        _log.Warning($"Tween on '{owner.Name}': delay {seconds} is not valid; no delay");
        return 0f;
    }

    internal void Advance()
    {
        var frame = _time.FrameCount;
        // Tweens made by callbacks during this pass are appended and wait for the next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var record = _running[i];
            if (!record.IsActive || record.IsPaused) continue;
            if (!record.Owner.IsAlive)
            {
                End(record);
                continue;
            }
            var seconds = record.CreatedFrame == frame ? 0f : record.RealTime ? _time.UnscaledDeltaTime : _time.DeltaTime;
            Step(record, seconds);
        }
        if (_needsSweep) Sweep();
    }

    /// <summary>Called when an object is destroyed: its tweens end without callbacks.</summary>
    internal void OnObjectDestroyed(SceneObject obj) => StopAll(obj);

    internal void End(TweenRecord record)
    {
        if (!record.IsActive) return;
        Unlink(record);
        record.Finish();
        Count--;
        _needsSweep = true;
    }

    Tween<T> Make<T>(SceneObject? owner, TweenKind kind, Vector3 from, Vector3 to, TweenLength length) where T : struct
    {
        if (owner is null)
        {
            _log.Warning("Tween not started: it has no owner object");
            return default;
        }
        if (!owner.IsAlive)
        {
            _log.Warning($"Tween not started: '{owner.Name}' is destroyed");
            return default;
        }
        if (!length.IsValid)
        {
            _log.Warning($"Tween on '{owner.Name}': {(length.IsSpeed ? "speed" : "duration")} {length.Amount} is not valid; it ends at once");
            length = TweenLength.Seconds(0f);
        }
        var record = _free.Count > 0 ? _free.Pop() : new TweenRecord(this);
        record.Begin(owner, kind, from, to, length, _time.FrameCount);
        Link(record);
        _running.Add(record);
        Count++;
        return new Tween<T>(record);
    }

    void Step(TweenRecord record, float seconds)
    {
        var generation = record.Generation;
        var owner = record.Owner;
        if (record.HasStarted)
        {
            record.Elapsed += seconds;
        }
        else
        {
            if (!record.Wait(seconds)) return;
            record.HasStarted = true;
            if (!Call(record, generation, owner, record.WhenStarted, "start")) return;
            record.TakeStartValues();
        }
        var fraction = record.Fraction(out var finished);
        var value = record.Apply(Easing.Curve(record.Ease, fraction));
        if (!Report(record, generation, owner, value) || !finished) return;
        var done = record.WhenDone;
        End(record);
        if (done is null) return;
        try
        {
            done();
        }
        catch (Exception e)
        {
            _log.Exception(e, $"tween completion callback on '{owner.Name}'");
        }
    }

    bool Call(TweenRecord record, int generation, SceneObject owner, Action? callback, string what)
    {
        if (callback is null) return true;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            return Failed(record, generation, owner, e, what);
        }
        return GoesOn(record, generation);
    }

    bool Report(TweenRecord record, int generation, SceneObject owner, Vector3 value)
    {
        var step = record.EachStep;
        if (step is null) return true;
        try
        {
            switch (record.Kind)
            {
                case TweenKind.Float or TweenKind.Rotate or TweenKind.RotateLocal:
                    ((Action<float>)step)(value.X);
                    break;
                case TweenKind.Point:
                    ((Action<Vector2>)step)(new Vector2(value.X, value.Y));
                    break;
                default:
                    ((Action<Vector3>)step)(value);
                    break;
            }
        }
        catch (Exception e)
        {
            return Failed(record, generation, owner, e, "step");
        }
        return GoesOn(record, generation);
    }

    /// <summary>After a callback: the tween goes on unless the callback stopped it or destroyed its owner.</summary>
    bool GoesOn(TweenRecord record, int generation)
    {
        if (record.Generation != generation) return false;
        if (record.Owner.IsAlive) return true;
        End(record);
        return false;
    }

    bool Failed(TweenRecord record, int generation, SceneObject owner, Exception e, string what)
    {
        _log.Exception(e, $"tween {what} callback on '{owner.Name}'");
        if (record.Generation == generation) End(record);
        return false;
    }

    void SetPaused(SceneObject owner, bool paused, bool includeChildren)
    {
        if (_firstByOwner.TryGetValue(owner, out var record))
        {
            for (; record is not null; record = record.NextOfOwner) record.IsPaused = paused;
        }
        if (!includeChildren) return;
        var children = owner.ChildList;
        for (var i = 0; i < children.Count; i++) SetPaused(children[i], paused, true);
    }

    void Link(TweenRecord record)
    {
        ref var first = ref CollectionsMarshal.GetValueRefOrAddDefault(_firstByOwner, record.Owner, out _);
        record.PreviousOfOwner = null;
        record.NextOfOwner = first;
        if (first is not null) first.PreviousOfOwner = record;
        first = record;
    }

    void Unlink(TweenRecord record)
    {
        var previous = record.PreviousOfOwner;
        var next = record.NextOfOwner;
        if (previous is not null) previous.NextOfOwner = next;
        else if (next is not null) _firstByOwner[record.Owner] = next;
        else _firstByOwner.Remove(record.Owner);
        if (next is not null) next.PreviousOfOwner = previous;
        record.PreviousOfOwner = null;
        record.NextOfOwner = null;
    }

    // Stopped tweens stay in the list until the tween stage has passed them; then their records return to the pool.
    void Sweep()
    {
        var write = 0;
        for (var read = 0; read < _running.Count; read++)
        {
            var record = _running[read];
            if (record.IsActive) _running[write++] = record;
            else _free.Push(record);
        }
        _running.RemoveRange(write, _running.Count - write);
        _needsSweep = false;
    }
}
