using System.Numerics;

namespace Playroom.Engine.Tweens;

/// <summary>
/// The handle a new tween is returned as, to set it up in one chain right after it is made:
/// <c>World.Tweens.Value(owner, 0f, 1f, 0.5f).WithEase(EaseType.EaseOutBack).EachStep(SetAlpha).WhenDone(OnShown)</c>.
/// <typeparamref name="T"/> is what each step reports: float for values and rotations,
/// <see cref="Vector2"/> for points, <see cref="Vector3"/> for moves and scales. Every call on a
/// stale handle does nothing. It converts to a plain <see cref="Tween"/> for keeping.
/// </summary>
public readonly struct Tween<T> where T : struct
{
    readonly Tween _tween;

    internal Tween(TweenRecord record) => _tween = new Tween(record);

    public bool IsActive => _tween.IsActive;

    /// <summary>Seconds to wait before the tween starts (counted in the tween's own time); only before it started.</summary>
    public Tween<T> WithDelay(float seconds)
    {
        if (_tween.Record is { HasStarted: false } record) record.Delay = record.Engine.CheckDelay(seconds, record.Owner);
        return this;
    }

    public Tween<T> WithEase(EaseType ease)
    {
        if (_tween.Record is { } record) record.Ease = ease;
        return this;
    }

    /// <summary>The curve by its scene-data name; an unknown name runs linear (logged once per name).</summary>
    public Tween<T> WithEase(string name)
    {
        if (_tween.Record is { } record) record.Ease = record.Engine.EaseNamed(name);
        return this;
    }

    public Tween<T> WithLoop(LoopType loop)
    {
        if (_tween.Record is { } record) record.Loop = loop;
        return this;
    }

    /// <summary>Counts real time (unscaled frame time), so it runs on while the time scale is 0.</summary>
    public Tween<T> InRealTime(bool realTime = true)
    {
        if (_tween.Record is { } record) record.RealTime = realTime;
        return this;
    }

    /// <summary>Called once, when the delay is over, before the first step.</summary>
    public Tween<T> WhenStarted(Action? started)
    {
        if (_tween.Record is { } record) record.WhenStarted = started;
        return this;
    }

    /// <summary>Called in every tween stage from the start on with the current value; the last call has the final value.</summary>
    public Tween<T> EachStep(Action<T>? step)
    {
        if (_tween.Record is { } record) record.EachStep = step;
        return this;
    }

    /// <summary>Called once after the final step of a tween that does not loop; never for looping or stopped tweens.</summary>
    public Tween<T> WhenDone(Action? done)
    {
        if (_tween.Record is { } record) record.WhenDone = done;
        return this;
    }

    public void Stop() => _tween.Stop();

    public void Pause() => _tween.Pause();

    public void Resume() => _tween.Resume();

    public static implicit operator Tween(Tween<T> tween) => tween._tween;
}
