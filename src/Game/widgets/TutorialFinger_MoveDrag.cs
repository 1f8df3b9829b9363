/*
 * Moves the hand with one tween per segment, each completion starting the next until the path runs
 * out and the finger is told. SetParams copies the points and rewinds; Play then continues from
 * the state Reset left, so a replay needs a Reset first.
 */
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Widgets;

/// <summary>Drags the hand along a path of points, segment by segment, at half a view height per second.</summary>
public class TutorialFinger_MoveDrag : TutorialFinger_MoveMain
{
    protected readonly List<SceneObject> _path = [];

    public IReadOnlyList<SceneObject> Path => _path;
    protected int _pointId;
    protected Vector3 _posFrom;
    protected SceneObject? _pointTo;

    readonly Action _onSegmentStart;
    readonly Action<float> _onSegmentStep;
    readonly Action _onSegmentDone;

    public TutorialFinger_MoveDrag()
    {
        _onSegmentStart = OnMoveToPoint_Start;
        _onSegmentStep = OnMoveToPoint_Update;
        _onSegmentDone = OnMoveToPoint_Complete;
    }

    public void SetParams(List<SceneObject> points)
    {
        _path.Clear();
        _path.AddRange(points);
        Reset();
    }

    public override void Reset()
    {
        // Stopped first, or a running segment would go on moving the hand and advance the index
        // after the rewind.
        World.Tweens.StopAll(SceneObject);
        _pointId = 0;
        if (_path.Count == 0) return;
        _posFrom = GetPointPos(_path[0]);
        PlaceHand(_posFrom);
    }

    public override void Play() => MoveToPoint();

    public void MoveToPoint()
    {
        // Reset leaves 0, so the first target is point 1; a one-point path completes at once,
        // without a start event.
        _pointId++;
        if (_pointId >= _path.Count)
        {
            OnMoveComplete();
            return;
        }
        _pointTo = _path[_pointId];
        var to = GetPointPos(_pointTo);
        // The distance serves as the duration in seconds: 1.5 units take 1.5 s.
        var duration = Vector2.Distance(new Vector2(_posFrom.X, _posFrom.Y), new Vector2(to.X, to.Y));
        World.Tweens.Value(SceneObject, 0f, 1f, duration).WithEase(EaseType.EaseInOutSine)
            .WhenStarted(_onSegmentStart).EachStep(_onSegmentStep).WhenDone(_onSegmentDone);
    }

    public void OnMoveToPoint_Start() => OnMoveStart();

    public void OnMoveToPoint_Update(float t)
    {
        if (_pointTo is null) return;
        // Read at each step, so the segment bends towards a moving target while its start stays
        // fixed.
        var to = GetPointPos(_pointTo);
        PlaceHand(new Vector3(_posFrom.X + (to.X - _posFrom.X) * t, _posFrom.Y + (to.Y - _posFrom.Y) * t, 0f));
    }

    public void OnMoveToPoint_Complete()
    {
        if (_pointTo is not null) _posFrom = GetPointPos(_pointTo);
        MoveToPoint();
    }
}
