namespace Playroom.Engine.Routines;

/// <summary>
/// A handle to a running routine. Records are reused once a routine is over, and the handle
/// carries the generation it was given, so a stale handle reads as finished and stops nothing.
/// </summary>
public readonly struct Routine
{
    readonly RoutineRecord? _record;
    readonly int _generation;

    internal Routine(RoutineRecord record)
    {
        _record = record;
        _generation = record.Generation;
    }

    public bool IsRunning => _record is not null && _record.Generation == _generation && _record.IsRunning;

    public string? Name => IsRunning ? _record!.Name : null;

    public void Stop()
    {
        if (IsRunning) _record!.Finish();
    }
}
