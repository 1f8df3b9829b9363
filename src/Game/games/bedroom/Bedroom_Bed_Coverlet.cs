using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Bedroom;

/// <summary>
/// The coverlet folded down at the foot of the bed. A finger on it gives it a little tug with a
/// rustle, so it answers at once; a swipe up pulls it over the character, once; a swipe any other
/// way does nothing, and once it is up it takes no more touches.
/// </summary>
public sealed class Bedroom_Bed_Coverlet : Component, ITouchObject_Down, ITouchObject_Swipe
{
    public delegate void actionBedCoverlet(bool isCover);

    /// <summary>The coverlet's local height when it lies over the character up to the chin.</summary>
    public const float CoverY = -0.79f;
    public const float CoverTime = 1f;

    /// <summary>How far and how quickly a tug lifts the coverlet, before it settles back.</summary>
    public const float TugHeight = 0.035f;
    public const float TugTime = 0.12f;

    public actionBedCoverlet? OnBedCoverlet_Complete;
    public Transform? _transform;
    public TouchObject? _touchObject;

    Vector3 _startLocalPos;
    readonly Action _onCovered;
    readonly Action _onTugged;

    public Bedroom_Bed_Coverlet()
    {
        _onCovered = OnCover_Complete;
        _onTugged = OnTug_Complete;
    }

    Transform Target => _transform ?? Transform;

    public void Init()
    {
        _startLocalPos = Target.LocalPosition;
        _touchObject?.AddTouchController();
    }

    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.bedroom_coverlet);
        SetLocalY(_startLocalPos.Y + TugHeight, TugTime, EaseType.EaseOutSine, _onTugged);
    }

    public void OnTouch_Swipe(TouchObject obj, TouchObject_Swipe.SWIPE_DIRECTION swipeDirection)
    {
        if (swipeDirection != TouchObject_Swipe.SWIPE_DIRECTION.Up) return;
        var scene = GameMainClass.instance;
        scene?.TutorialHide();
        scene?.TutorialSteep(1);
        _touchObject?.RemoveTouchController();
        Cover();
    }

    public void Cover() => SetCover(CoverY, _onCovered);

    /// <summary>Slides the coverlet to <paramref name="localY"/>, overshooting a little as it settles.</summary>
    public void SetCover(float localY, Action onComplete) => SetLocalY(localY, CoverTime, EaseType.EaseOutBack, onComplete);

    /// <summary>Replaces whatever the coverlet was doing: a tug cut short by the swipe never settles back.</summary>
    void SetLocalY(float localY, float time, EaseType ease, Action? onComplete)
    {
        var target = Target;
        World.Tweens.StopAll(target.SceneObject);
        World.Tweens.Move(target.SceneObject, target.LocalPosition with { Y = localY }, time, local: true)
            .WithEase(ease).WhenDone(onComplete);
    }

    void OnTug_Complete() => SetLocalY(_startLocalPos.Y, TugTime * 1.5f, EaseType.EaseInOutSine, null);

    void OnCover_Complete()
    {
        GameMainClass.instance?.TutorialShow();
        OnBedCoverlet_Complete?.Invoke(true);
    }
}
