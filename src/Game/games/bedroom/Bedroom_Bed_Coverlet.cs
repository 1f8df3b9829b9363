using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Bedroom;

/// <summary>
/// The coverlet folded down at the foot of the bed. A swipe up pulls it over the character, once;
/// a swipe any other way, or a second one, does nothing.
/// </summary>
public sealed class Bedroom_Bed_Coverlet : Component, ITouchObject_Down, ITouchObject_Swipe
{
    public delegate void actionBedCoverlet(bool isCover);

    /// <summary>The coverlet's local height when it lies over the character up to the chin.</summary>
    public const float CoverY = -0.79f;
    public const float CoverTime = 1f;

    public actionBedCoverlet? OnBedCoverlet_Complete;
    public Transform? _transform;
    public TouchObject? _touchObject;

    Vector3 _startLocalPos;
    readonly Action _onCovered;

    public Bedroom_Bed_Coverlet() => _onCovered = OnCover_Complete;

    public Vector3 StartLocalPos => _startLocalPos;

    Transform Target => _transform ?? Transform;

    public void Init()
    {
        _startLocalPos = Target.LocalPosition;
        _touchObject?.AddTouchController();
    }

    /// <summary>A finger on the coverlet only starts a swipe.</summary>
    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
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
    public void SetCover(float localY, Action onComplete)
    {
        var target = Target;
        World.Tweens.StopAll(target.SceneObject);
        World.Tweens.Move(target.SceneObject, target.LocalPosition with { Y = localY }, CoverTime, local: true)
            .WithEase(EaseType.EaseOutBack).WhenDone(onComplete);
    }

    void OnCover_Complete()
    {
        GameMainClass.instance?.TutorialShow();
        OnBedCoverlet_Complete?.Invoke(true);
    }
}
