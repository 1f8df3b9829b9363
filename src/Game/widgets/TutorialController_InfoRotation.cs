using System.Numerics;
using Playroom.Engine.Scene;

namespace Playroom.Game.Widgets;

/// <summary>Circling around a point drawn among the usable ones, starting at the point's own rotation.</summary>
public class TutorialController_InfoRotation : TutorialController_Info
{
    public List<SceneObject> _points = [];
    public float _radius;
    public float _animTime = 2f;
    public float _turnCount;

    public override bool SetFingerParams(TutorialFinger finger)
    {
        var point = GetPointRnd(_points, false, Vector2.Zero);
        if (point is null) return false;
        finger.Set_Rotation(point, _animTime, _radius, point.Transform.Rotation, _turnCount);
        return true;
    }
}
