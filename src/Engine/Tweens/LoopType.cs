namespace Playroom.Engine.Tweens;

/// <summary>How a tween repeats. The values are fixed: scene data stores them as numbers.</summary>
public enum LoopType
{
    /// <summary>Runs once and completes.</summary>
    None = 0,

    /// <summary>Jumps back to the start after each cycle, for ever; never completes.</summary>
    Loop = 1,

    /// <summary>Runs to the end and back again, for ever; never completes.</summary>
    PingPong = 2,
}
