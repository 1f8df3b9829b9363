using Playroom.Engine.Input;

namespace Playroom.Game.Input;

/// <summary>
/// The scratch lists of one touch phase: the copy of the watch list, the entry lists and the
/// receiver copy. Kept and reused, one set per nesting depth (a handler may end a touch by hand,
/// which runs a phase inside a phase), so a phase allocates nothing once the lists have grown.
/// </summary>
internal sealed class TouchPass
{
    readonly List<TouchController_TouchesStruct> _spareEntries = [];
    readonly List<PositionStruct> _spareShifts = [];

    public readonly List<TouchObject> Watch = [];
    public readonly List<TouchController_TouchesStruct> First = [];
    public readonly List<TouchController_TouchesStruct> Second = [];
    public readonly List<TouchController_EventStruct> Receivers = [];
    public readonly List<PositionStruct> Shifts = [];
    public readonly PositionStruct Average = new();

    /// <summary>Adds the touch to the object's entry in <paramref name="entries"/>, making the entry at the end on the object's first touch.</summary>
    public void AddTouch(List<TouchController_TouchesStruct> entries, TouchObject obj, in Touch touch)
    {
        foreach (var entry in entries)
        {
            if (entry.touchObject != obj) continue;
            entry.AddTouch(touch);
            return;
        }
        TouchController_TouchesStruct made;
        if (_spareEntries.Count > 0)
        {
            made = _spareEntries[^1];
            _spareEntries.RemoveAt(_spareEntries.Count - 1);
            made.Reset(obj, touch);
        }
        else
        {
            made = new TouchController_TouchesStruct(obj, touch);
        }
        entries.Add(made);
    }

    /// <summary>A zeroed position record for a drag shift, listed in <see cref="Shifts"/>.</summary>
    public PositionStruct AddShift()
    {
        PositionStruct shift;
        if (_spareShifts.Count > 0)
        {
            shift = _spareShifts[^1];
            _spareShifts.RemoveAt(_spareShifts.Count - 1);
            shift.Clear();
        }
        else
        {
            shift = new PositionStruct();
        }
        Shifts.Add(shift);
        return shift;
    }

    public void ReleaseShifts()
    {
        _spareShifts.AddRange(Shifts);
        Shifts.Clear();
    }

    /// <summary>Empties everything, keeping the entries for the next phase.</summary>
    public void Release()
    {
        Recycle(First);
        Recycle(Second);
        ReleaseShifts();
        Watch.Clear();
        Receivers.Clear();
    }

    public void Recycle(List<TouchController_TouchesStruct> entries)
    {
        foreach (var entry in entries) Recycle(entry);
        entries.Clear();
    }

    /// <summary>An entry taken out of a list by selection goes back to the spares.</summary>
    public void Recycle(TouchController_TouchesStruct entry)
    {
        entry.Forget();
        _spareEntries.Add(entry);
    }
}
