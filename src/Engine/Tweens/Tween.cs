namespace Playroom.Engine.Tweens;

/// <summary>
/// A handle to a tween, kept to stop, pause or resume that one tween later. Records are reused
/// once a tween is over and the handle carries the generation it was given, so a stale handle
/// (a tween that completed or was stopped) reads as inactive and does nothing. The default handle
/// is stale too.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    readonly TweenRecord? _record;
    readonly int _generation;

    internal Tween(TweenRecord record)
    {
        _record = record;
        _generation = record.Generation;
    }

    /// <summary>Waiting for its delay, running or paused: not yet completed or stopped.</summary>
    public bool IsActive => Record is not null;

    /// <summary>Past its delay: the start callback has run.</summary>
    public bool HasStarted => Record?.HasStarted ?? false;

    public bool IsPaused => Record?.IsPaused ?? false;

    /// <summary>The record while this handle is current, else null.</summary>
    internal TweenRecord? Record => _record is not null && _record.Generation == _generation ? _record : null;

    /// <summary>Ends the tween where it is, without its completion callback.</summary>
    public void Stop()
    {
        if (Record is { } record) record.Engine.End(record);
    }

    /// <summary>Freezes the tween (its delay too) until <see cref="Resume"/>; no callbacks meanwhile.</summary>
    public void Pause()
    {
        if (Record is { } record) record.IsPaused = true;
    }

    public void Resume()
    {
        if (Record is { } record) record.IsPaused = false;
    }

    public bool Equals(Tween other) => _record == other._record && _generation == other._generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_record, _generation);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);
}
