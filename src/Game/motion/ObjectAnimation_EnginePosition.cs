/*
 * Tweens a plain progress from 0 to 1 and turns it into a position at each step, which is how X
 * and Y can follow different curves under one tween. Init_Virtual settles the transform and the
 * places and puts the object at its start; Show_Virtual and Hide_Virtual then pass a target to
 * SetPosition, whose tween drives the update and reports its start and end to the base class.
 * Without an ObjectPosition nothing moves and no tween starts.
 */
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Framework;

namespace Playroom.Game.Motion;

/// <summary>
/// Moves an object between the shown and hidden places of its <see cref="ObjectPosition"/>, each
/// axis on its own curve; an axis on which the two places agree is left alone, and z never changes.
/// </summary>
public sealed class ObjectAnimation_EnginePosition : ObjectAnimation_Engine
{
    public ObjectPosition? _objectPosition;
    public EaseType _showEaseTypeX = EaseType.Linear;
    public EaseType _showEaseTypeY = EaseType.Linear;
    public EaseType _hideEaseTypeX = EaseType.Linear;
    public EaseType _hideEaseTypeY = EaseType.Linear;
    /// <summary>
    /// Space in which the tween reads and writes. Initial placement and distance use the flag of
    /// the ObjectPosition, whose places are the targets, so the two flags need to agree.
    /// </summary>
    public bool _isLocal;
    public Transform? _positionTransform;

    Vector3 _posFrom;
    Vector3 _posTo;
    readonly Action _onPositionStart;
    readonly Action<float> _onPositionUpdate;
    readonly Action _onPositionComplete;

    public ObjectAnimation_EnginePosition()
    {
        _onPositionStart = OnPosition_Start;
        _onPositionUpdate = OnPosition_Update;
        _onPositionComplete = OnPosition_Complete;
    }

    public override void Init_Virtual(VISIBLE_STATE startVisibleState)
    {
        _positionTransform ??= Transform;
        // Falls back on the places of the owning animation, which initialises them beforehand;
        // places assigned here directly must have been worked out by then.
        _objectPosition ??= _objectAnimation?._objectPosition;
        if (_objectPosition is not { } places) return;
        // The start state of the places decides here, not the parameter; for a state other than
        // show or hide the object is written back where it stands.
        var start = places._startVisibleState switch
        {
            VISIBLE_STATE.hide => places.HidePos,
            VISIBLE_STATE.show => places.ShowPos,
            _ => Read(places._isLocal),
        };
        Write(start, places._isLocal);
    }

    public override void Show_Virtual(float time, float delay)
    {
        if (_objectPosition is { } places) SetPosition(time, delay, places.ShowPos);
    }

    public override void Hide_Virtual(float time, float delay)
    {
        if (_objectPosition is { } places) SetPosition(time, delay, places.HidePos);
    }

    public override float GetAnimationTime(float speed, VISIBLE_STATE toVisibleState)
    {
        if (_objectPosition is not { } places) return 0f;
        var current = Read(places._isLocal);
        var target = toVisibleState == VISIBLE_STATE.show ? places.ShowPos : places.HidePos;
        // Z is left out, as the tween does not move it. From (0, 0) to (3, 4) at speed 2 takes 5 /
        // 2 = 2.5 seconds.
        return Vector2.Distance(new Vector2(current.X, current.Y), new Vector2(target.X, target.Y)) / speed;
    }

    public void SetPosition(float time, float delay, Vector3 to)
    {
        // Taken at the call, before the delay runs, and kept as the fixed base for each step's
        // easing.
        _posFrom = Read(_isLocal);
        _posTo = to;
        // Linear on purpose: the step handler applies the axis curves to this progress, and a
        // curve here would be applied on top of them.
        World.Tweens.Value(SceneObject, 0f, 1f, time)
            .WithDelay(delay)
            .WithEase(EaseType.Linear)
            .WhenStarted(_onPositionStart)
            .EachStep(_onPositionUpdate)
            .WhenDone(_onPositionComplete);
    }

    public void OnPosition_Start() => OnStart();

    public void OnPosition_Update(float t)
    {
        if (_objectPosition is not { } places) return;
        // Starting from the present position keeps z and an axis that is skipped below.
        var position = Read(_isLocal);
        var (easeX, easeY) = ToVisibleState switch
        {
            VISIBLE_STATE.show => (_showEaseTypeX, _showEaseTypeY),
            VISIBLE_STATE.hide => (_hideEaseTypeX, _hideEaseTypeY),
            _ => (EaseType.Linear, EaseType.Linear),
        };
        // With places (0, 2) and (0, 8) X is skipped, so other code may move it meanwhile, and
        // only Y is eased.
        if (places.ShowPos.X != places.HidePos.X) position.X = Easing.Ease(easeX, _posFrom.X, _posTo.X, t);
        if (places.ShowPos.Y != places.HidePos.Y) position.Y = Easing.Ease(easeY, _posFrom.Y, _posTo.Y, t);
        Write(position, _isLocal);
    }

    public void OnPosition_Complete() => OnComplete();

    Vector3 Read(bool local)
    {
        var target = _positionTransform ?? Transform;
        return local ? target.LocalPosition : target.Position;
    }

    void Write(Vector3 position, bool local)
    {
        var target = _positionTransform ?? Transform;
        if (local) target.LocalPosition = position;
        else target.Position = position;
    }
}
