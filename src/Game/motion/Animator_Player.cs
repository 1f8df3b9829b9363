using System.Collections;
using Playroom.Engine.Animation;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;

namespace Playroom.Game.Motion;

/// <summary>
/// Plays named clips one after another on an <see cref="Animator"/>: fires the trigger named after
/// each clip and waits the clip's length in game time. The clips come from a list of
/// <see cref="Animator_Anim"/> entries, played in order; an entry that loops keeps the player on
/// it until the next <c>Play</c> or <see cref="Stop"/>. Used by the tutorial hand.
/// </summary>
public sealed class Animator_Player : Component
{
    public enum LOOP_TYPE
    {
        none = 0,
        loop = 1,
        pingpong = 2,
        random = 3,
    }

    public delegate void actionAnimatorPlayer();

    /// <summary>The animator's float parameter that clips read their start offset from.</summary>
    public const string CycleOffsetParameter = "CycleOffset";

    // Scene set-up.
    public Animator? _animator;

    readonly List<Animator_Anim> _animsStack = [];
    Animator_Anim? _playAnim;
    string _idleX = "";
    actionAnimatorPlayer? _onPlayStart;
    actionAnimatorPlayer? _onPlayComplete;
    Routine _routine;
    ListRun? _listRun;
    WaitUntil? _waitForDeadline;
    double _deadline;
    // Tells a run that was stopped from inside one of its own callbacks not to go on.
    int _runNumber;

    public Animator_Anim? PlayAnim => _playAnim;

    /// <summary>The clip being played; "" when none.</summary>
    public string PlayAnimName => _playAnim?.PlayAnimName ?? "";

    /// <summary>Entries still to play after the current one.</summary>
    public IReadOnlyList<Animator_Anim> AnimsStack => _animsStack;

    /// <summary>The clip played before the list; "" for none.</summary>
    public string IdleX => _idleX;

    public void Init(string idleX) => _idleX = idleX ?? "";

    /// <summary>Keeps both callbacks for this and later plays, then plays the clips once, in order.</summary>
    public void Play(actionAnimatorPlayer? onPlayStart, actionAnimatorPlayer? onPlayComplete, params string[] anims)
    {
        _onPlayStart = onPlayStart;
        _onPlayComplete = onPlayComplete;
        Play(LOOP_TYPE.none, anims);
    }

    public void Play(params string[] anims) => Play(LOOP_TYPE.none, anims);

    public void PlayLoop(params string[] anims) => Play(LOOP_TYPE.loop, anims);

    public void PlayRandom(params string[] anims) => Play(LOOP_TYPE.random, anims);

    public void Play(LOOP_TYPE loopType, params string[] anims) => Play(new Animator_Anim(anims, loopType));

    public void Play(actionAnimatorPlayer? onPlayStart, actionAnimatorPlayer? onPlayComplete, params Animator_Anim[] anims)
    {
        _onPlayStart = onPlayStart;
        _onPlayComplete = onPlayComplete;
        Play(anims);
    }

    /// <summary>As with a list, for one entry the caller keeps and plays again and again (<see cref="Animator_Anim.Restart"/>).</summary>
    public void Play(actionAnimatorPlayer? onPlayStart, actionAnimatorPlayer? onPlayComplete, Animator_Anim anim)
    {
        _onPlayStart = onPlayStart;
        _onPlayComplete = onPlayComplete;
        Stop();
        AddAnim(anim);
        Play();
    }

    public void Play(params Animator_Anim[] anims)
    {
        Stop();
        foreach (var anim in anims) AddAnim(anim);
        Play();
    }

    /// <summary>(Re)starts playing the list as it is.</summary>
    public void Play()
    {
        EndRun();
        if (_animator is null)
        {
            World.Log.Warning($"Animator_Player on '{Name}' does not play: no animator");
            return;
        }
        _listRun ??= new ListRun(this);
        _routine = StartRoutine(_listRun.Restart(_animator, _runNumber));
    }

    public void AddAnim(Animator_Anim anim)
    {
        anim.Random ??= Random;
        _animsStack.Add(anim);
    }

    /// <summary>Clears pending triggers and the list; the clip on the animator is left as it is.</summary>
    public void Stop()
    {
        _animator?.ResetAllTriggers();
        EndRun();
        _animsStack.Clear();
        _playAnim = null;
    }

    /// <summary>Seconds of the animator's clip of that name; 0 when it has none.</summary>
    public float GetAnimationLenght(string animName) => _animator?.GetClip(animName)?.Length ?? 0f;

    void EndRun()
    {
        _routine.Stop();
        _runNumber++;
    }

    /// <summary>A wait of game seconds, like <see cref="Wait.Seconds"/>, made once so that clip after clip allocates nothing.</summary>
    WaitUntil GameSeconds(float seconds)
    {
        _deadline = Time.Time + seconds;
        return _waitForDeadline ??= Wait.Until(() => Time.Time >= _deadline);
    }

    /// <summary>
    /// The run through the list: the clip before it, then each entry's clips in turn, each started
    /// by its trigger and waited for its length in game time. Written out as an enumerator the player
    /// keeps, since the tutorial hand starts a run every few seconds and an iterator method would make
    /// a new object each time.
    /// </summary>
    sealed class ListRun(Animator_Player player) : IEnumerator
    {
        enum Step { Before, BeforeDone, NextEntry, NextClip, Start, Complete, Over }

        Animator _animator = null!;
        int _run;
        Step _step = Step.Over;
        Animator_Anim? _anim;
        string _clip = "";
        float _speed;
        float _offset;
        float _length;

        public object? Current { get; private set; }

        public ListRun Restart(Animator animator, int run)
        {
            (_animator, _run, _step, _anim, Current) = (animator, run, Step.Before, null, null);
            return this;
        }

        public bool MoveNext()
        {
            // A callback may stop this run and start the next one on this very object: after a callback, only a run still current goes on.
            var run = _run;
            while (true)
            {
                switch (_step)
                {
                    case Step.Before:
                        _step = Step.NextEntry;
                        if (player._idleX.Length == 0) break;
                        _clip = player._idleX;
                        _animator.SetTrigger(_clip);
                        _step = Step.BeforeDone;
                        return Wait(player.GetAnimationLenght(_clip));
                    case Step.BeforeDone:
                        _animator.ResetTrigger(_clip);
                        _step = Step.NextEntry;
                        break;
                    case Step.NextEntry:
                        if (player._animsStack.Count == 0)
                        {
                            player._playAnim = null;
                            _step = Step.Over;
                            return false;
                        }
                        _anim = player._animsStack[0];
                        player._animsStack.RemoveAt(0);
                        player._playAnim = _anim;
                        _step = Step.NextClip;
                        break;
                    case Step.NextClip:
                        _clip = _anim!.GetNext();
                        if (_clip.Length == 0)
                        {
                            _step = Step.NextEntry;
                            break;
                        }
                        var delay = _anim.GetStartPlayDelay();
                        _offset = _anim.GetCycleOffset();
                        _speed = _anim.GetSpeed();
                        _length = WaitLength(player.GetAnimationLenght(_clip), _speed, _offset);
                        _step = Step.Start;
                        if (delay > 0f) return Wait(delay);
                        break;
                    case Step.Start:
                        player._onPlayStart?.Invoke();
                        if (run != player._runNumber) return false;
                        _animator.Speed = _speed;
                        if (_animator.FloatCount > 0) _animator.SetFloat(CycleOffsetParameter, _offset);
                        if (_animator.Clips.Clips.Count > 0) _animator.SetTrigger(_clip);
                        _step = Step.Complete;
                        return Wait(_length);
                    case Step.Complete:
                        player._onPlayComplete?.Invoke();
                        if (run != player._runNumber) return false;
                        _step = Step.NextClip;
                        break;
                    default:
                        return false;
                }
            }
        }

        public void Reset() => throw new NotSupportedException();

        bool Wait(float seconds)
        {
            Current = player.GameSeconds(seconds);
            return true;
        }
    }

    /// <summary>
    /// The clip as the animator plays it: at speed s it takes length / s (a held animator, s = 0,
    /// counts as the clip's own length), and a start offset cuts its share off the front.
    /// </summary>
    static float WaitLength(float length, float speed, float offset)
    {
        if (speed != 1f && speed > 0f) length /= speed;
        if (offset != 0f) length -= offset * length;
        return length;
    }
}
