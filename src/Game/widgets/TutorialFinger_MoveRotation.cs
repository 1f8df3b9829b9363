/*
 * Tweens an angle and places the hand on a circle at that angle. SetParams stores the circle in
 * radians and puts the hand at its start; Play runs the tween, whose start and end are passed on
 * to the finger. Reset stops it and returns the hand to the start angle.
 */
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Widgets;

/// <summary>Circles the hand around a point, counter-clockwise, a number of turns in a given time.</summary>
public class TutorialFinger_MoveRotation : TutorialFinger_MoveMain
{
    const float DegreesToRadians = 0.017453292f;

    protected SceneObject? _point;
    protected float _radius;
    protected float _angleFrom;
    protected float _angleTo;
    protected float _rotationTime;

    readonly Action _onTurnStart;
    readonly Action<float> _onTurnStep;
    readonly Action _onTurnDone;

    public TutorialFinger_MoveRotation()
    {
        _onTurnStart = OnRotation_Start;
        _onTurnStep = OnRotation_Update;
        _onTurnDone = OnRotation_Complete;
    }

    public void SetParams(SceneObject point, float rotationTime, float radius, float startAngle, float turnCount)
    {
        _point = point;
        _radius = radius;
        _angleFrom = startAngle * DegreesToRadians;
        // With a start of 90 and 2 turns this is 810 degrees, ending where it began; a negative
        // count circles clockwise.
        _angleTo = (turnCount * 360f + startAngle) * DegreesToRadians;
        _rotationTime = rotationTime;
        Reset();
    }

    public override void Reset()
    {
        // Stopped before placing, since a live tween would move the hand off the start angle
        // again.
        World.Tweens.StopAll(SceneObject);
        PlaceAt(_angleFrom);
    }

    public override void Play() =>
        World.Tweens.Value(SceneObject, _angleFrom, _angleTo, _rotationTime).WithEase(EaseType.EaseInOutSine)
            .WhenStarted(_onTurnStart).EachStep(_onTurnStep).WhenDone(_onTurnDone);

    public void OnRotation_Start() => OnMoveStart();

    public void OnRotation_Update(float a) => PlaceAt(a);

    public void OnRotation_Complete() => OnMoveComplete();

    void PlaceAt(float angle)
    {
        if (_point is null) return;
        // Read anew for each placement, so the circle travels with a moving point. The zero depth
        // below is ignored by PlaceHand.
        var centre = GetPointPos(_point);
        var (sin, cos) = MathF.SinCos(angle);
        PlaceHand(new Vector3(centre.X + _radius * cos, centre.Y + _radius * sin, 0f));
    }
}
