namespace Playroom.Engine.Timing;

/// <summary>A source of real time in seconds. The window uses the system clock, tests a manual one.</summary>
public interface IClock
{
    double Seconds { get; }
}
