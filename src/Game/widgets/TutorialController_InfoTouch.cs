/*
 * Draws one active point and hands it to the finger as a one-entry list.
 */
using System.Numerics;
using Playroom.Engine.Scene;

namespace Playroom.Game.Widgets;

/// <summary>A tap on a point drawn among the usable ones.</summary>
public class TutorialController_InfoTouch : TutorialController_Info
{
    public List<SceneObject> _points = [];

    readonly List<SceneObject> _chosen = [];

    public override bool SetFingerParams(TutorialFinger finger)
    {
        var point = GetPointRnd(_points, false, Vector2.Zero);
        // The inherited check returns true regardless, so a step without an active point is
        // refused only here.
        if (point is null) return false;
        _chosen.Clear();
        _chosen.Add(point);
        finger.Set_Touch(_chosen);
        return true;
    }
}
