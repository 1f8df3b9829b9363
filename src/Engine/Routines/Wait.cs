namespace Playroom.Engine.Routines;

/// <summary>
/// What a routine can yield. <c>yield return null</c> waits one frame; yielding another iterator
/// runs it to its end first; yielding a <see cref="Routine"/> waits until that routine is over.
/// Wait objects only describe the wait, so a routine may keep one and yield it again and again.
/// </summary>
public static class Wait
{
    /// <summary>Seconds of game time: stretches with the time scale and stops while it is 0.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Seconds of real time, whatever the time scale.</summary>
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);

    /// <summary>Checked once per frame from the next frame on; the routine goes on in the first frame it is true.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitUntil While(Func<bool> condition) => new(() => !condition());
}

public sealed record WaitSeconds(float Seconds);

public sealed record WaitRealSeconds(float Seconds);

public sealed record WaitUntil(Func<bool> Condition);
