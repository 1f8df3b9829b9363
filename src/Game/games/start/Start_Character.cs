using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Audio;
using Playroom.Game.Framework;

namespace Playroom.Game.Games.Start;

/// <summary>
/// The character in the hub: idles, waits (and then the hint shows which part of it to touch),
/// wishes for a room in its bubble, and answers a touch on a part of its body with that part's
/// reaction and sound; a second touch on the same part while its reaction plays does nothing.
/// </summary>
public sealed class Start_Character : SkeletonCharacter
{
    public const string Idle = "start_idle";
    public const string Waiting = "waiting";
    public const string Desire = "start_desire";

    public Start_Mound? _mound;
    public List<Start_Character_Collider> _colliders = [];

    /// <summary>The touch reaction playing now; "" while the character idles.</summary>
    string _colliderAnim = "";

    readonly Start_Character_Collider.actionCollider _onColliderDown;

    public Start_Character()
    {
        _onColliderDown = OnCollider_TouchDown;
    }

    public string ColliderAnim => _colliderAnim;

    public void Init()
    {
        ListenToAnimations();
        SetAnimIdle();
        _mound?.Init();
        foreach (var collider in _colliders)
        {
            collider.OnCollider_TouchDown = _onColliderDown;
            collider.Init();
        }
    }

    public void SetAnimIdle()
    {
        if (_skeletonAnimation is null) return;
        var state = _skeletonAnimation.State;
        state.SetAnimation(0, Idle, loop: false);
        state.AddAnimation(0, Waiting, loop: false);
        state.AddAnimation(0, Idle, loop: false);
        state.AddAnimation(0, Desire, loop: false);
    }

    public void OnCollider_TouchDown(Start_Character_Collider collider)
    {
        if (_colliderAnim == collider._animationName) return;
        AudioController.GetInstance(World).PlaySound(collider._soundType);
        GameMainClass.instance?.TutorialHide();
        _mound?.Hide(0f);
        _colliderAnim = collider._animationName;
        _skeletonAnimation?.State.SetAnimation(0, _colliderAnim, loop: false);
    }

    protected override void OnAnimation_Start(TrackEntry entry)
    {
        var name = entry.AnimationName;
        if (name == Desire) _mound?.Show(0f);
        else if (name == Waiting) AudioController.GetInstance(World).PlaySound(SOUND_TYPE.common_waiting);
    }

    protected override void OnAnimation_Complete(TrackEntry entry)
    {
        var name = entry.AnimationName;
        if (name == Desire) _mound?.Hide(0f);
        else if (name == Waiting) GameMainClass.instance?.TutorialShow();
        else if (name == Idle) GameMainClass.instance?.TutorialHide();
        if (name == _colliderAnim) _colliderAnim = "";
        if (entry.IsLastAndNotLooping) SetAnimIdle();
    }
}
