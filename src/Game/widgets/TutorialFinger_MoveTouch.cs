using Playroom.Engine.Scene;

namespace Playroom.Game.Widgets;

/// <summary>A tap: the hand stands on a point; the show clip itself is the tap, so the move ends at once.</summary>
public class TutorialFinger_MoveTouch : TutorialFinger_MoveMain
{
    protected readonly List<SceneObject> _points = [];

    public IReadOnlyList<SceneObject> Points => _points;


    public void SetParams(List<SceneObject> points)
    {
        _points.Clear();
        _points.AddRange(points);
        Reset();
    }

    public override void Reset()
    {
        if (_points.Count > 0) PlaceHand(GetPointPos(_points[Random.Next(_points.Count)]));
    }

    public override void Play() => OnMoveComplete();
}
