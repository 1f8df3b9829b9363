using System.Diagnostics;

namespace Playroom.Engine.Timing;

/// <summary>Monotonic real time since the clock was made.</summary>
public sealed class SystemClock : IClock
{
    readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
