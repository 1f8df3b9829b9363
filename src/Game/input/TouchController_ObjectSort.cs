using Playroom.Engine.Scene;

namespace Playroom.Game.Input;

/// <summary>Reduces the objects a touch began on to one per finger: the front-most, or the one nearest to where it went down.</summary>
public class TouchController_ObjectSort : Component
{
    public enum OBJECT_RETURN_MODE
    {
        all = 0,
        z_order_front = 1,
        distance_min = 2,
    }

    public OBJECT_RETURN_MODE objectReturnMode = OBJECT_RETURN_MODE.z_order_front;

    readonly List<TouchController_SortStruct> _fingers = [];
    readonly List<TouchController_SortStruct> _spare = [];
    readonly List<TouchController_TouchesStruct> _stay = [];

    public virtual void OnTouch_Move(PositionStruct prevPos, PositionStruct curPos)
    {
    }

    public virtual void OnTouch_End_ListSort(List<TouchController_TouchesStruct> list_touchup, List<TouchController_TouchesStruct> list_touchupoutside)
    {
    }

    /// <summary>
    /// Per finger, the entry with the smallest value wins (among equal values the later entry);
    /// winners give up other fingers, losers give up all theirs, all without events. An object
    /// that wins two fingers in the same frame keeps only the first.
    /// </summary>
    public virtual void OnTouch_Began_ListSort(List<TouchController_TouchesStruct> list_TouchesStruct)
    {
        if (objectReturnMode == OBJECT_RETURN_MODE.all || list_TouchesStruct.Count < 2) return;
        foreach (var entry in list_TouchesStruct)
        {
            foreach (var touch in entry.touches)
            {
                var value = objectReturnMode == OBJECT_RETURN_MODE.z_order_front
                    ? entry.touchObject.GetZOrder()
                    : entry.touchObject.GetStartTouchDistance(touch.FingerId);
                var best = FingerBest(touch.FingerId);
                if (value <= best.mindist) best.UpdateValue(entry, value);
            }
        }
        foreach (var best in _fingers)
        {
            var winner = best.touchesStruct!;
            if (_stay.Contains(winner)) continue;
            for (var i = winner.touches.Count - 1; i >= 0; i--)
            {
                var other = winner.touches[i].FingerId;
                if (other == best.fingerID) continue;
                winner.touches.RemoveAt(i);
                winner.touchObject.SetTouchEnd(other);
            }
            _stay.Add(winner);
        }
        for (var i = list_TouchesStruct.Count - 1; i >= 0; i--)
        {
            var entry = list_TouchesStruct[i];
            if (_stay.Contains(entry)) continue;
            foreach (var touch in entry.touches) entry.touchObject.SetTouchEnd(touch.FingerId);
            list_TouchesStruct.RemoveAt(i);
        }
        foreach (var best in _fingers) best.Forget();
        _spare.AddRange(_fingers);
        _fingers.Clear();
        _stay.Clear();
    }

    TouchController_SortStruct FingerBest(int finger)
    {
        foreach (var best in _fingers)
        {
            if (best.fingerID == finger) return best;
        }
        TouchController_SortStruct made;
        if (_spare.Count > 0)
        {
            made = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else
        {
            made = new TouchController_SortStruct();
        }
        made.Reset(finger);
        _fingers.Add(made);
        return made;
    }
}
