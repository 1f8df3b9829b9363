namespace Playroom.Engine.Tweens;

/// <summary>
/// How long a tween runs: a number of seconds, or a speed in units per second (the duration is
/// then the distance from the start value to the target divided by the speed, worked out when the
/// tween starts). A plain float converts to seconds.
/// </summary>
public readonly record struct TweenLength
{
    TweenLength(float amount, bool isSpeed)
    {
        Amount = amount;
        IsSpeed = isSpeed;
    }

    /// <summary>Seconds, or units per second when <see cref="IsSpeed"/>.</summary>
    public float Amount { get; }

    public bool IsSpeed { get; }

    public static TweenLength Seconds(float seconds) => new(seconds, false);

    /// <summary>
    /// Units per second: world units for moves, scale units for scales, degrees for rotations, the
    /// value's own units for value tweens. Distances of points, moves and scales are taken in x and y.
    /// </summary>
    public static TweenLength Speed(float unitsPerSecond) => new(unitsPerSecond, true);

    public static implicit operator TweenLength(float seconds) => Seconds(seconds);

    /// <summary>Valid lengths are finite seconds ≥ 0 (or infinite: the tween never ends) and finite speeds &gt; 0.</summary>
    internal bool IsValid => IsSpeed ? float.IsFinite(Amount) && Amount > 0f : Amount >= 0f;

    internal float DurationFor(float distance) => IsSpeed ? distance / Amount : Amount;
}
