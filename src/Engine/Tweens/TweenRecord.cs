using System.Numerics;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Tweens;

/// <summary>What a tween drives. Float, point and rotations use X (and Y) of the record's vectors.</summary>
internal enum TweenKind
{
    Float,
    Point,
    Move,
    MoveLocal,
    Scale,
    Rotate,
    RotateLocal,
}

/// <summary>
/// The state of one tween. Records are pooled by their engine; <see cref="Generation"/> goes up
/// each time a tween ends, which turns every handle to it stale.
/// </summary>
internal sealed class TweenRecord(TweenEngine engine)
{
    /// <summary>Below this many seconds a wait or a run counts as over, so float sums of frame times land on time.</summary>
    const float Tolerance = 1e-5f;

    public readonly TweenEngine Engine = engine;
    public int Generation;
    public bool IsActive;
    public bool HasStarted;
    public bool IsPaused;
    public TweenKind Kind;
    public SceneObject Owner = null!;
    public TweenRecord? PreviousOfOwner;
    public TweenRecord? NextOfOwner;
    public long CreatedFrame;
    public Vector3 From;
    public Vector3 To;
    public TweenLength Length;
    public float Duration;
    public float Delay;
    public float Elapsed;
    public EaseType Ease;
    public LoopType Loop;
    public bool RealTime;
    public Action? WhenStarted;
    public Action? WhenDone;

    /// <summary>An Action of float, Vector2 or Vector3 by <see cref="Kind"/>; the typed handle guarantees which.</summary>
    public Delegate? EachStep;

    public void Begin(SceneObject owner, TweenKind kind, Vector3 from, Vector3 to, TweenLength length, long frame)
    {
        IsActive = true;
        HasStarted = false;
        IsPaused = false;
        Owner = owner;
        Kind = kind;
        From = from;
        To = to;
        Length = length;
        Duration = 0f;
        Delay = 0f;
        Elapsed = 0f;
        Ease = EaseType.Linear;
        Loop = LoopType.None;
        RealTime = false;
        CreatedFrame = frame;
    }

    /// <summary>At the start: transform tweens read where they start from; the duration is settled.</summary>
    public void TakeStartValues()
    {
        var transform = Owner.Transform;
        switch (Kind)
        {
            case TweenKind.Move: From = transform.Position; break;
            case TweenKind.MoveLocal: From = transform.LocalPosition; break;
            case TweenKind.Scale: From = transform.LocalScale; break;
            case TweenKind.Rotate: From = new Vector3(transform.Rotation, 0f, 0f); break;
            case TweenKind.RotateLocal: From = new Vector3(transform.LocalRotation, 0f, 0f); break;
        }
        Duration = Length.DurationFor(Distance());
    }

    /// <summary>Adds waiting time; true when the delay is over, with the time past it kept as elapsed.</summary>
    public bool Wait(float seconds)
    {
        Elapsed += seconds;
        if (Elapsed + Tolerance < Delay) return false;
        Elapsed = MathF.Max(0f, Elapsed - Delay);
        return true;
    }

    /// <summary>Where in the cycle the tween is, 0 … 1; <paramref name="finished"/> when a one-shot tween has reached its end.</summary>
    public float Fraction(out bool finished)
    {
        finished = false;
        if (Loop == LoopType.None)
        {
            if (Elapsed + Tolerance < Duration) return Elapsed / Duration;
            finished = true;
            return 1f;
        }
        if (!(Duration > Tolerance)) return 1f;
        var period = Loop == LoopType.PingPong ? 2f * Duration : Duration;
        if (Elapsed >= period) Elapsed -= period * MathF.Floor(Elapsed / period);
        var fraction = Elapsed / Duration;
        return fraction > 1f ? 2f - fraction : fraction;
    }

    /// <summary>The value at this curve progress, written to the transform for transform tweens.</summary>
    public Vector3 Apply(float progress)
    {
        var value = From * (1f - progress) + To * progress;
        switch (Kind)
        {
            case TweenKind.Move: Owner.Transform.Position = value; break;
            case TweenKind.MoveLocal: Owner.Transform.LocalPosition = value; break;
            case TweenKind.Scale: Owner.Transform.LocalScale = value; break;
            case TweenKind.Rotate: Owner.Transform.Rotation = value.X; break;
            case TweenKind.RotateLocal: Owner.Transform.LocalRotation = value.X; break;
        }
        return value;
    }

    /// <summary>Ends the tween: every handle goes stale and the references are let go.</summary>
    public void Finish()
    {
        IsActive = false;
        Generation++;
        Owner = null!;
        WhenStarted = null;
        WhenDone = null;
        EachStep = null;
    }

    float Distance() => Kind switch
    {
        TweenKind.Float or TweenKind.Rotate or TweenKind.RotateLocal => MathF.Abs(To.X - From.X),
        _ => Vector2.Distance(new Vector2(From.X, From.Y), new Vector2(To.X, To.Y)),
    };
}
