using System.Collections;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    Condition,
    Routine,
}

/// <summary>The state of one routine: its owner, its stack of nested iterators and what it waits for.</summary>
internal sealed class RoutineRecord
{
    public readonly Stack<IEnumerator> Stack = new();
    public Component Owner = null!;
    public string? Name;
    public int Generation;
    public bool IsRunning;
    public WaitKind Kind;
    public long YieldFrame;
    public double Deadline;
    public Func<bool>? Condition;
    public Routine Awaited;

    public void Finish()
    {
        IsRunning = false;
        Stack.Clear();
        Condition = null;
        Awaited = default;
    }
}
