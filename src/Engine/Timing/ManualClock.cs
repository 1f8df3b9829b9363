namespace Playroom.Engine.Timing;

/// <summary>A clock that moves only when told to: tests and the headless host step it by hand.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "time does not run backwards");
        Seconds += seconds;
    }
}
