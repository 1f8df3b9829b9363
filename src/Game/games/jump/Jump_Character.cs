using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Engine.Tweens;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Jump;

/// <summary>
/// The climber. A tap on either half of the screen makes it jump one branch level up, to that side of
/// the trunk; where that side has no branch at the new height it falls back to the highest branch below
/// on that side, or to the ground. The camera and the scenery follow every move. Each new height record
/// scores a point, and whatever waits on the branch it lands on is collected. The character stays on the
/// trunk's middle line: which side it stands on is drawn by its animations.
/// </summary>
public sealed class Jump_Character : SkeletonCharacter, ITouchController
{
    public delegate void actionCharacter();

    public const string Left = "left";
    public const string Right = "right";

    // Every name is made once here, so choosing one allocates nothing while the game runs.
    public const string IdleLeft = "idle_" + Left;
    public const string IdleRight = "idle_" + Right;
    public const string JumpLeft = "jump_" + Left;
    public const string JumpRight = "jump_" + Right;
    public const string LeftToRight = Left + "_to_" + Right;
    public const string RightToLeft = Right + "_to_" + Left;
    public const string LeftEnd = Left + "_end";
    public const string RightEnd = Right + "_end";

    public const float JumpDelay = 1f / 15f;
    public const float JumpTime = 11f / 15f;
    public const float FallSpeed = 1f;

    /// <summary>Heights closer than this are the same: the scenery's moves leave a rounding trace on a branch's height.</summary>
    public const float SameHeight = 0.0005f;

    public actionCharacter? OnCharacter_LevelComplete;
    public Transform? _transform;
    public Jump_Bg? _bg;
    public Score_Main? _score;

    int _posDirection = -1;
    int _jumpCountMax;
    int _jumpCountCur;
    Vector3 _startPos;
    Jump_ParalaxItem_TreeBrunch? _brunchToJump;
    bool _isJump;
    bool _isComplete;
    bool _isTouchReceiver;
    readonly Action<float> _onJumpUpdate;
    readonly Action _onJumpComplete;

    public Jump_Character()
    {
        _onJumpUpdate = OnJump_Update;
        _onJumpComplete = OnJump_Complete;
    }

    public int PosDirection => _posDirection;

    public int JumpCountMax => _jumpCountMax;

    public int JumpCountCur => _jumpCountCur;

    public bool IsJump => _isJump;

    public bool IsComplete => _isComplete;

    Transform Body => _transform ?? Transform;

    public void Init(Jump_General general)
    {
        _bg = general._bg;
        _score = general._score;
        _startPos = Body.Position;
        ListenToAnimations();
        if (!_isTouchReceiver && TouchController.instance is { } touches)
        {
            touches.AddEventReceiver(this);
            _isTouchReceiver = true;
        }
        _skeletonAnimation?.State.SetAnimation(0, GetAnim_Idle(_posDirection), loop: true);
    }

    public void OnTouchSimple_Down(List<Touch> touches, int objectDownCount)
    {
        if (_isComplete || objectDownCount > 0 || touches.Count == 0) return;
        if (CameraController.instance is not { Main: { } camera, MainTransform: { } eye }) return;
        var x = camera.ScreenToWorldPoint(new Vector3(touches[0].Position, 0f)).X;
        Jump(x - eye.Position.X < 0f ? -1 : 1);
    }

    public void Jump(int direction)
    {
        if (_isJump) return;
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.tablet_jump_jump);
        _isJump = true;
        _jumpCountCur++;
        _skeletonAnimation?.State.SetAnimation(0, GetAnim_Jump(direction), loop: false);
        _posDirection = direction;
        World.Tweens.Value(SceneObject, Body.Position.Y, GetPosY(0), JumpTime)
            .WithDelay(JumpDelay)
            .WithEase(EaseType.EaseOutSine)
            .EachStep(_onJumpUpdate);
    }

    /// <summary>
    /// The height of the highest branch on that side (either side for 0) at the current height or below,
    /// which becomes the current height; the ground when there is none.
    /// </summary>
    public float GetPosY(int direction)
    {
        while (_jumpCountCur > 0)
        {
            var tree = (_jumpCountCur + 1) / 2 - 1;
            var level = 1 - _jumpCountCur % 2;
            if (_bg?.GetBrunch(tree, level, direction) is { } brunch)
            {
                _brunchToJump = brunch;
                return brunch.OwnTransform.Position.Y;
            }
            _jumpCountCur--;
        }
        _brunchToJump = null;
        return _startPos.Y;
    }

    /// <summary>One step of a rise or a fall: the character, the scenery and the camera move together.</summary>
    public void OnJump_Update(float y)
    {
        var at = Body.Position;
        var dy = y - at.Y;
        _bg?.SetDistance(dy);
        Body.Position = at with { Y = y };
        if (CameraController.instance?.MainTransform is { } camera) camera.Position += new Vector3(0f, dy, 0f);
    }

    /// <summary>The end of a jump's animation or of a fall: fall on if the side has no branch here, else land.</summary>
    public void OnJump_Complete()
    {
        World.Tweens.StopAll(SceneObject);
        var y = Body.Position.Y;
        var landing = GetPosY(_posDirection);
        if (MathF.Abs(landing - y) > SameHeight)
        {
            _skeletonAnimation?.State.SetAnimation(0, GetAnim_End(_posDirection), loop: true);
            World.Tweens.Value(SceneObject, y, landing, TweenLength.Speed(FallSpeed))
                .WithEase(EaseType.EaseInSine)
                .EachStep(_onJumpUpdate)
                .WhenDone(_onJumpComplete);
            return;
        }
        _isJump = false;
        var points = _brunchToJump?.Collect() ?? 0;
        _skeletonAnimation?.State.SetAnimation(0, GetAnim_Idle(_posDirection), loop: true);
        if (_jumpCountCur > _jumpCountMax)
        {
            _jumpCountMax = _jumpCountCur;
            points++;
        }
        if (points > 0) _score?.Change(Score_Main.ScoreKey, points, true);
        if (_isComplete) OnCharacter_LevelComplete?.Invoke();
    }

    /// <summary>Time is up: taps are ignored from now on, and the game ends now or at the next landing.</summary>
    public void SetComplete()
    {
        _isComplete = true;
        if (!_isJump) OnCharacter_LevelComplete?.Invoke();
    }

    public string GetAnim_Idle(int direction) => direction < 0 ? IdleLeft : IdleRight;

    public string GetAnim_Jump(int direction) => (_posDirection < 0, direction < 0) switch
    {
        (true, true) => JumpLeft,
        (false, false) => JumpRight,
        (true, false) => LeftToRight,
        _ => RightToLeft,
    };

    public string GetAnim_End(int direction) => direction < 0 ? LeftEnd : RightEnd;

    public static string GetDirection_String(int direction) => direction < 0 ? Left : Right;

    protected override void OnAnimation_Start(TrackEntry entry)
    {
    }

    protected override void OnAnimation_Complete(TrackEntry entry)
    {
        if (entry.IsLastAndNotLooping) OnJump_Complete();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_isTouchReceiver) TouchController.instance?.RemoveEventReceiver(this);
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
}
