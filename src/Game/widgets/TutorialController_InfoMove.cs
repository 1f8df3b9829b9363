/*
 * Filters the path down to its active points and gives the finger the rest as a drag.
 */
using Playroom.Engine.Scene;

namespace Playroom.Game.Widgets;

/// <summary>A drag along a path: the active points of the path, in order.</summary>
public class TutorialController_InfoMove : TutorialController_Info
{
    public List<SceneObject> _pointsPath = [];

    readonly List<SceneObject> _activePath = [];

    public override bool CheckFingerParams() => ActivePath().Count >= 2;

    public override bool SetFingerParams(TutorialFinger finger)
    {
        // The call also refills _activePath, which is passed on next. With A, B, C and B inactive,
        // the hand goes straight from A to C.
        if (ActivePath().Count < 2) return false;
        finger.Set_Drag(_activePath);
        return true;
    }

    List<SceneObject> ActivePath()
    {
        _activePath.Clear();
        foreach (var point in _pointsPath)
        {
            if (GetPoint(point) is not null) _activePath.Add(point);
        }
        return _activePath;
    }
}
