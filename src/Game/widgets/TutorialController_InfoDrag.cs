/*
 * Reports whether a drag can be shown now and, when asked to set it up, passes the finger a
 * two-entry path.
 */
using System.Numerics;
using Playroom.Engine.Scene;

namespace Playroom.Game.Widgets;

/// <summary>A drag from one start point to one end point, each drawn among the usable ones.</summary>
public class TutorialController_InfoDrag : TutorialController_Info
{
    public List<SceneObject> _pointsFrom = [];
    public List<SceneObject> _pointsTo = [];

    readonly List<SceneObject> _path = [];

    public override bool CheckFingerParams() =>
        GetPointRnd(_pointsFrom, false, Vector2.Zero) is not null && GetPointRnd(_pointsTo, false, Vector2.Zero) is not null;

    public override bool SetFingerParams(TutorialFinger finger)
    {
        // Drawn afresh, so these may differ from the points the check found; if either is missing,
        // the finger keeps its earlier gesture.
        var from = GetPointRnd(_pointsFrom, false, Vector2.Zero);
        var to = GetPointRnd(_pointsTo, false, Vector2.Zero);
        if (from is null || to is null) return false;
        _path.Clear();
        _path.Add(from);
        _path.Add(to);
        finger.Set_Drag(_path);
        return true;
    }
}
