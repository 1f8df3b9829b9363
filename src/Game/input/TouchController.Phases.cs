/*
 * Turns the touches that ProcessTouches has sorted by phase into updated finger records and
 * events. Each phase method rents a TouchPass, updates the screen records, snapshots the watch
 * list, pairs objects with touches, and only then calls handlers. RunBegan pairs by position;
 * RunMoved and RunEnded go by the finger an object already holds, so a began touch must have been
 * recorded on it first. The manual calls and the loss of focus enter here too, even from inside a
 * handler, which is why passes are stacked by _depth.
 */
using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Rendering;

namespace Playroom.Game.Input;

/// <summary>The three touch phases and the screen records they keep.</summary>
public sealed partial class TouchController
{
    /// <summary>
    /// Records and pairs all touches before the first event goes out, so handlers see the whole
    /// phase. One finger over two objects yields an entry for both unless the selector drops one.
    /// </summary>
    void RunBegan(List<Touch> touches)
    {
        var pass = RentPass();
        try
        {
            UpdateScreenRecords(touches);
            var entries = pass.First;
            // Walks a copy, because handlers may add or remove watched objects and changing a list
            // during its foreach throws.
            pass.Watch.AddRange(_watchTouchObject);
            foreach (var obj in pass.Watch)
            {
                if (!obj.IsUsable) continue;
                foreach (var touch in touches)
                {
                    // Only a new touch asks whether the object is active and under the finger;
                    // later phases ask only whether it holds the finger.
                    if (obj.IsLockToCheck || !obj.SceneObject.ActiveInHierarchy) continue;
                    var screen = Screen(touch);
                    if (!obj.CheckContainsPos(screen, true)) continue;
                    obj.SetTouchPosition(screen, touch.FingerId, TouchPhase.Began);
                    pass.AddTouch(entries, obj, touch);
                }
            }
            // Runs before any move or event, so dropped objects get neither; entries is the same
            // list the selector shortens.
            if (_objectSort is not null) Select(pass);
            foreach (var entry in entries)
            {
                var obj = entry.touchObject;
                // Null stands for no shift yet; the object is placed before its down handlers run.
                if (obj._isCanMove) obj.UpdateMovePosition(obj.GetMovePosition(null));
            }
            if (entries.Count > 0)
            {
                foreach (var receiver in Receivers(pass)) receiver.eventReceiver.OnTouch_Down(entries);
                foreach (var entry in entries) entry.touchObject.OnTouch_EventDown(entry.touches);
            }
            // Sent even when nothing was hit, with a count of 0, unlike OnTouch_Down.
            foreach (var receiver in Receivers(pass)) receiver.eventReceiver.OnTouchSimple_Down(touches, entries.Count);
        }
        finally
        {
            ReturnPass(pass);
        }
    }

    void RunMoved(List<Touch> touches)
    {
        var pass = RentPass();
        try
        {
            UpdateScreenRecords(touches);
            var move = pass.First;
            var stay = pass.Second;
            pass.Watch.AddRange(_watchTouchObject);
            foreach (var obj in pass.Watch)
            {
                if (!obj.IsUsable) continue;
                foreach (var touch in touches)
                {
                    // No position test here: a held finger keeps its object after sliding off it.
                    if (obj.IsLockToCheck || obj.GetTouchStruct(touch.FingerId, true) is null) continue;
                    pass.AddTouch(obj._isCanMove ? move : stay, obj, touch);
                }
            }
            foreach (var receiver in Receivers(pass))
            {
                receiver.eventReceiver.OnTouchSimple_DownUpdate(touches, move.Count, stay.Count, EVENT_SENDING_POSITION.update_start);
            }
            // Every object is moved before the first object event, so handlers find all of them at
            // this frame's positions.
            foreach (var obj in pass.Watch)
            {
                if (obj.IsUsable) Drag(pass, obj, touches);
            }
            foreach (var entry in move) entry.touchObject.OnTouch_EventMove_DownUpdate(entry.touches);
            foreach (var entry in stay) entry.touchObject.OnTouch_EventDown_StayUpdate(entry.touches);
            foreach (var receiver in Receivers(pass))
            {
                receiver.eventReceiver.OnTouchSimple_DownUpdate(touches, move.Count, stay.Count, EVENT_SENDING_POSITION.update_end);
            }
        }
        finally
        {
            ReturnPass(pass);
        }
    }

    /// <summary>Records the moved fingers the object holds and moves a movable object by their average shift, over it or not.</summary>
    void Drag(TouchPass pass, TouchObject obj, List<Touch> touches)
    {
        foreach (var touch in touches)
        {
            // Asked again because the update_start receivers have run since the pairing and may
            // have locked the object or ended its touch.
            if (obj.IsLockToCheck || obj.GetTouchStruct(touch.FingerId, true) is null) continue;
            var record = obj.SetTouchPosition(Screen(touch), touch.FingerId, TouchPhase.Moved);
            if (!obj._isCanMove) continue;
            var shift = pass.AddShift();
            shift.SetPositionStruct(record.curPositionStruct);
            shift.SetDiff(record.prevPositionStruct);
        }
        // Empty for an object that can't move or holds none of these fingers. Otherwise two
        // fingers shifted by 0.2 and 0.4 move the object by 0.3.
        if (pass.Shifts.Count == 0) return;
        pass.Average.SetAverage(pass.Shifts);
        // The shifts are shared by the whole pass; left in place, they would be averaged into the
        // next object's move.
        pass.ReleaseShifts();
        obj.UpdateMovePosition(obj.OnTouch_EventDownPosition(obj.GetMovePosition(pass.Average)));
    }

    /// <summary>
    /// Splits the lifted fingers by where they left: over the object or outside it. An object
    /// losing one finger each way in the same phase is in both lists and gets
    /// OnTouch_EventUpUniversal twice.
    /// </summary>
    void RunEnded(List<Touch> touches)
    {
        var pass = RentPass();
        try
        {
            UpdateScreenRecords(touches);
            var up = pass.First;
            var outside = pass.Second;
            pass.Watch.AddRange(_watchTouchObject);
            foreach (var obj in pass.Watch)
            {
                if (!obj.IsUsable) continue;
                foreach (var touch in touches)
                {
                    if (obj.IsLockToCheck || obj.GetTouchStruct(touch.FingerId, true) is null) continue;
                    var screen = Screen(touch);
                    obj.SetTouchPosition(screen, touch.FingerId, TouchPhase.Ended);
                    pass.AddTouch(obj.CheckContainsPos(screen, true) ? up : outside, obj, touch);
                }
            }
            if (up.Count > 0)
            {
                foreach (var receiver in Receivers(pass)) receiver.eventReceiver.OnTouch_Up(up);
                foreach (var entry in up)
                {
                    entry.touchObject.OnTouch_EventUp(entry.touches);
                    entry.touchObject.OnTouch_EventUpUniversal(entry.touches);
                }
            }
            // Receivers get no OnTouch_Up for these; they learn of them only through the outside
            // count below.
            foreach (var entry in outside)
            {
                entry.touchObject.OnTouch_EventUpOutside(entry.touches);
                entry.touchObject.OnTouch_EventUpUniversal(entry.touches);
            }
            foreach (var receiver in Receivers(pass)) receiver.eventReceiver.OnTouchSimple_Up(touches, up.Count, outside.Count);
        }
        finally
        {
            ReturnPass(pass);
        }
    }

    /// <summary>Runs the selector; the entries it drops go back to the pass's spares.</summary>
    void Select(TouchPass pass)
    {
        // Second is unused while a touch begins, so it serves as the list from before the
        // selection: with A, B, C reduced to A, B and C are recycled. It is cleared afterwards so
        // that no entry stays in both lists.
        var before = pass.Second;
        before.AddRange(pass.First);
        _objectSort!.OnTouch_Began_ListSort(pass.First);
        foreach (var entry in before)
        {
            if (!pass.First.Contains(entry)) pass.Recycle(entry);
        }
        before.Clear();
    }

    /// <summary>A fresh copy of the enabled receivers for one call, so receivers may register or leave during it.</summary>
    List<TouchController_EventStruct> Receivers(TouchPass pass)
    {
        // One list per pass, refilled on each call, so a loop over it must finish before the next
        // call. A receiver disabled during the loop still gets that call.
        var copy = pass.Receivers;
        copy.Clear();
        foreach (var entry in _eventStruct)
        {
            if (entry.isReceiveEnable) copy.Add(entry);
        }
        return copy;
    }

    /// <summary>The screen records of the phase's fingers; the screen-wide velocity gets their summed movement (interface camera).</summary>
    void UpdateScreenRecords(List<Touch> touches)
    {
        var ui = UiCamera;
        var main = MainCamera;
        var previous = Vector3.Zero;
        var current = Vector3.Zero;
        var began = false;
        foreach (var touch in touches)
        {
            var touching = touch.Phase != TouchPhase.Ended;
            var record = UpdateScreenRecord(_simpleTouchStructGUI, touch, ui);
            record.isTouches = touching;
            // Summed, not averaged: two fingers each moving 0.1 give a shift of 0.2.
            previous += record.prevPositionStruct.WorldPos;
            current += record.curPositionStruct.WorldPos;
            began |= touch.Phase == TouchPhase.Began;
            UpdateScreenRecord(_simpleTouchStructMAIN, touch, main).isTouches = touching;
        }
        if (_velocity is null) return;
        // A new finger starts a new sweep, so the earlier shifts are dropped before this one is
        // added.
        if (began) _velocity.ClearShift();
        var shift = current - previous;
        _velocity.AddShiftX(shift);
        _velocity.AddShiftY(shift);
    }

    static TouchStruct UpdateScreenRecord(List<TouchStruct> records, in Touch touch, Camera? camera)
    {
        var screen = Screen(touch);
        var record = FindRecord(records, touch.FingerId);
        if (record is not null)
        {
            // Copies the values; sharing the instance would let the next write to the current
            // position change the previous one too.
            record.prevPositionStruct.SetPositionStruct(record.curPositionStruct);
        }
        else
        {
            record = new TouchStruct(touch.FingerId);
            records.Add(record);
            // A finger first seen in mid-move starts with previous equal to current, so its first
            // shift is zero.
            record.prevPositionStruct.SetScreenPos(screen, camera);
        }
        record.curPositionStruct.SetScreenPos(screen, camera);
        // Records outlive the touch and are found again by finger id. Without this reset, a new
        // touch would count the jump from where that finger last lifted as movement.
        if (touch.Phase == TouchPhase.Began)
        {
            record.prevPositionStruct.SetPositionStruct(record.curPositionStruct);
            record.touchDownPositionStruct.SetPositionStruct(record.curPositionStruct);
        }
        return record;
    }

    /// <summary>
    /// Gives each nested phase its own lists: a handler that calls TouchObjectUp_Manual during
    /// RunBegan at depth 0 gets pass 1, and pass 0 stays intact. Passes are kept for reuse.
    /// </summary>
    TouchPass RentPass()
    {
        if (_depth == _passes.Count) _passes.Add(new TouchPass());
        return _passes[_depth++];
    }

    /// <summary>
    /// Must be called in reverse order of renting, once per rent; the finally blocks ensure this
    /// even when a handler throws.
    /// </summary>
    void ReturnPass(TouchPass pass)
    {
        pass.Release();
        _depth--;
    }
}
