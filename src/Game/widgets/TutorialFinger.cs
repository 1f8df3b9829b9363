using System.Collections;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Widgets;

/// <summary>
/// The animated hand that demonstrates a gesture, over and over until hidden: wait (real time),
/// show clip (the hand comes into view), the mover's gesture, hide clip, 2 s, and again. The
/// gesture is chosen by <see cref="Set_Drag"/>, <see cref="Set_Touch"/> or <see cref="Set_Rotation"/>.
/// </summary>
public class TutorialFinger : Component
{
    public enum ANIM_TYPE
    {
        Tutorial_Idle_X = 0,
        Tutorial_Show = 1,
        Tutorial_Hide = 2,
    }

    const string ShowRoutine = "OnShow_Delay";
    const float ShowRoutineTail = 0.8f;

    /// <summary>What the movers move.</summary>
    public Transform? _transform;

    /// <summary>Holds the visible hand; inactive while hidden or waiting.</summary>
    public SceneObject? _containerGO;
    public Animator_Player? _player;
    public TutorialFinger_MoveDrag? _moveDrag;
    public TutorialFinger_MoveTouch? _moveTouch;
    public TutorialFinger_MoveRotation? _moveRotation;
    public float _loopShowDelay = 2f;

    protected TutorialFinger_MoveMain? _mover;
    protected bool _isShow;

    readonly Animator_Player.actionAnimatorPlayer _onShowStart;
    readonly Animator_Player.actionAnimatorPlayer _onShowComplete;
    readonly Animator_Player.actionAnimatorPlayer _onHideStart;
    readonly Animator_Player.actionAnimatorPlayer _onHideComplete;
    readonly TutorialFinger_MoveMain.actionMove _onMoveStart;
    readonly TutorialFinger_MoveMain.actionMove _onMoveComplete;
    readonly Animator_Anim _showClip = new([nameof(ANIM_TYPE.Tutorial_Show)]);
    readonly Animator_Anim _hideClip = new([nameof(ANIM_TYPE.Tutorial_Hide)]);
    readonly List<ShowCycle> _cycles = [];

    public TutorialFinger()
    {
        _onShowStart = OnAnimation_ShowStart;
        _onShowComplete = OnAnimation_ShowComplete;
        _onHideStart = OnAnimation_HideStart;
        _onHideComplete = OnAnimation_HideComplete;
        _onMoveStart = OnMove_Start;
        _onMoveComplete = OnMove_Complete;
    }

    public bool IsShow => _isShow;

    public TutorialFinger_MoveMain? Mover => _mover;

    public void Init()
    {
        _player?.Init("");
        InitMover(_moveDrag);
        InitMover(_moveTouch);
        InitMover(_moveRotation);
        _containerGO?.SetActive(false);
    }

    public void Set_Drag(List<SceneObject> points)
    {
        if (_moveDrag is null) return;
        _moveDrag.SetParams(points);
        _mover = _moveDrag;
    }

    public void Set_Touch(List<SceneObject> points)
    {
        if (_moveTouch is null) return;
        _moveTouch.SetParams(points);
        _mover = _moveTouch;
    }

    public void Set_Rotation(SceneObject point, float rotationTime, float radius, float startAngle, float turnCount)
    {
        if (_moveRotation is null) return;
        _moveRotation.SetParams(point, rotationTime, radius, startAngle, turnCount);
        _mover = _moveRotation;
    }

    public void Play(float startShowDelay)
    {
        _mover?.Reset();
        Show(startShowDelay);
    }

    /// <summary>Starts a cycle after <paramref name="delay"/> real seconds (a cycle already waiting goes on as well).</summary>
    public void Show(float delay)
    {
        _isShow = true;
        var cycle = _cycles.Find(c => !c.Routine.IsRunning);
        if (cycle is null) _cycles.Add(cycle = new ShowCycle(this));
        cycle.Routine = StartRoutine(cycle.Restart(delay), ShowRoutine);
    }

    /// <summary>Back to hidden from any state.</summary>
    public void Hide()
    {
        StopRoutine(ShowRoutine);
        _mover?.Reset();
        _mover = null;
        _player?.Stop();
        _containerGO?.SetActive(false);
        _isShow = false;
    }

    public void OnAnimation_ShowStart() => _containerGO?.SetActive(true);

    public void OnAnimation_ShowComplete() => _mover?.Play();

    public void OnMove_Start()
    {
    }

    public void OnMove_Complete() => _player?.Play(_onHideStart, _onHideComplete, _hideClip.Restart());

    public void OnAnimation_HideStart()
    {
    }

    public void OnAnimation_HideComplete()
    {
        _containerGO?.SetActive(false);
        _mover?.Reset();
        Show(_loopShowDelay);
    }

    void InitMover(TutorialFinger_MoveMain? mover)
    {
        if (mover is null) return;
        mover.OnMove_Start = _onMoveStart;
        mover.OnMove_Complete = _onMoveComplete;
        mover.Init(this);
    }

    /// <summary>
    /// One cycle's start: <c>delay</c> real seconds, the show clip, and a tail while it plays. Kept and
    /// started again, since the hand starts a cycle every few seconds and an iterator method would make
    /// a new object each time; a cycle still waiting when the next one starts keeps its own.
    /// </summary>
    sealed class ShowCycle(TutorialFinger finger) : IEnumerator
    {
        int _step;
        float _delay;
        double _deadline;
        WaitUntil? _untilDeadline;

        public Routine Routine;

        public object? Current { get; private set; }

        public ShowCycle Restart(float delay)
        {
            (_delay, _step, Current) = (delay, 0, null);
            return this;
        }

        public bool MoveNext()
        {
            switch (_step)
            {
                case 0:
                    _step = 1;
                    if (_delay > 0f) return WaitReal(_delay);
                    goto case 1;
                case 1:
                    _step = 2;
                    finger._player?.Play(finger._onShowStart, finger._onShowComplete, finger._showClip.Restart());
                    return WaitReal(ShowRoutineTail);
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();

        bool WaitReal(float seconds)
        {
            _deadline = finger.Time.UnscaledTime + seconds;
            Current = _untilDeadline ??= Wait.Until(() => finger.Time.UnscaledTime >= _deadline);
            return true;
        }
    }
}
