using System.Collections;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Audio;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Runner;

/// <summary>
/// The character's flight. A tap anywhere that hits no touch object flaps: the jump velocity jumps to its
/// most, then drops by a constant rate down to its least, and the jump progress (0 on the ground, 1 at
/// the top) follows it; the character's height is the progress between the bottom and the top. Leaving
/// the ground starts the flying animation, touching down the running one.
/// </summary>
public sealed class Runner_Character_Mover : Component, ITouchController
{
    public const string FlyStart = "fly_start";
    public const string FlyEnd = "fly_end";

    public Transform? _transform;
    public SkeletonAnimation? _skeletonAnimation;

    /// <summary>Jump progress per second.</summary>
    public float _jumpVelocityMax = 1f;
    public float _jumpVelocityMin = -1f;

    /// <summary>Change of the jump velocity per second.</summary>
    public float _jumpVelocityDecrease = -1f;

    /// <summary>World y of the character at the top and at the bottom (on the ground) of its flight.</summary>
    public float _positionUp;
    public float _positionDown;

    public List<Runner_Character_Collider> _colliders = [];

    float _jumpProgress;
    float _jumpVelocity;
    bool _isFast;
    bool _isComplete;

    public float JumpProgress => _jumpProgress;

    public float JumpVelocity => _jumpVelocity;

    public bool IsFast => _isFast;

    public bool IsComplete => _isComplete;

    Transform Body => _transform ?? Transform;

    /// <summary>Colliders for the pose it stands in, and taps heard from now on.</summary>
    public void Init()
    {
        CollidersUpdate();
        TouchController.instance?.AddEventReceiver(this);
    }

    public void SetFast(bool flag)
    {
        _isFast = flag;
        _skeletonAnimation?.State.SetAnimation(0, _jumpProgress != 0f ? GetAnimation_Fly() : GetAnimation_Run(), true);
    }

    /// <summary>The run is over: taps are ignored from now on.</summary>
    public void SetComplete() => _isComplete = true;

    public void CollidersUpdate()
    {
        foreach (var collider in _colliders) collider.ColliderUpdate(_jumpProgress);
    }

    public string GetAnimation_Run() => _isFast ? "run2" : "run";

    public string GetAnimation_Fly() => _isFast ? "fly2" : "fly";

    public void OnTouchSimple_Down(List<Touch> touches, int objectDownCount)
    {
        // Not while its scene is being taken down: that frame's taps still reach every receiver.
        if (objectDownCount > 0 || _isComplete || !IsLive) return;
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.tablet_ostrich_fly);
        _jumpVelocity = _jumpVelocityMax;
        StopRoutine(nameof(OnJump));
        StartRoutine(OnJump(), nameof(OnJump));
    }

    public void OnTouchSimple_Up(List<Touch> touches, int objectUpCount, int objectUpOutsideCount)
    {
    }

    public void OnTouchSimple_DownUpdate(List<Touch> touches, int objectMoveCount, int objectTouchDownCount, TouchController.EVENT_SENDING_POSITION evendSendingPosition)
    {
    }

    public void OnTouch_Down(List<TouchController_TouchesStruct> list_obj)
    {
    }

    public void OnTouch_Up(List<TouchController_TouchesStruct> list_obj)
    {
    }

    /// <summary>The touch controller outlives the scene: a mover taken down with its scene stops hearing taps.</summary>
    protected override void OnDestroyed() => TouchController.instance?.RemoveEventReceiver(this);

    protected override void OnUpdate()
    {
        if (_jumpVelocity == 0f || _jumpVelocity < 0f && _jumpProgress <= 0f || _jumpVelocity > 0f && _jumpProgress >= 1f) return;
        var progress = MathF.Min(1f, _jumpProgress + _jumpVelocity * Time.DeltaTime);
        if (progress < 0f)
        {
            progress = 0f;
            if (_jumpVelocity < 0f) _jumpVelocity = 0f;
        }
        if (progress == _jumpProgress) return;
        var state = _skeletonAnimation?.State;
        if (_jumpProgress == 0f)
        {
            state?.SetAnimation(0, FlyStart, false);
            state?.AddAnimation(0, GetAnimation_Fly(), true);
            _jumpProgress = progress;
            CollidersUpdate();
        }
        else if (progress == 0f)
        {
            state?.SetAnimation(0, FlyEnd, false);
            state?.AddAnimation(0, GetAnimation_Run(), true);
            _jumpProgress = progress;
            CollidersUpdate();
        }
        else
        {
            _jumpProgress = progress;
        }
        var body = Body;
        var at = body.Position;
        body.Position = at with { Y = _positionDown + (_positionUp - _positionDown) * _jumpProgress };
    }

    /// <summary>Lowers the jump velocity frame by frame (game time) until it reaches its least.</summary>
    IEnumerator OnJump()
    {
        while (_jumpVelocity > _jumpVelocityMin)
        {
            yield return null;
            _jumpVelocity = MathF.Max(_jumpVelocityMin, _jumpVelocity + _jumpVelocityDecrease * Time.DeltaTime);
        }
    }
}
