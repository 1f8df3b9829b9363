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
        _routine = StartRoutine(Run(_animator, _runNumber));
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

    IEnumerator Run(Animator animator, int run)
    {
        if (_idleX.Length > 0)
        {
            var idle = _idleX;
            animator.SetTrigger(idle);
            yield return GameSeconds(GetAnimationLenght(idle));
            animator.ResetTrigger(idle);
        }
        while (_animsStack.Count > 0)
        {
            var anim = _animsStack[0];
            _animsStack.RemoveAt(0);
            _playAnim = anim;
            for (var name = anim.GetNext(); name.Length > 0; name = anim.GetNext())
            {
                var delay = anim.GetStartPlayDelay();
                var offset = anim.GetCycleOffset();
                var speed = anim.GetSpeed();
                var length = WaitLength(GetAnimationLenght(name), speed, offset);
                if (delay > 0f) yield return GameSeconds(delay);
                _onPlayStart?.Invoke();
                if (run != _runNumber) yield break;
                animator.Speed = speed;
                if (animator.FloatCount > 0) animator.SetFloat(CycleOffsetParameter, offset);
                if (animator.Clips.Clips.Count > 0) animator.SetTrigger(name);
                yield return GameSeconds(length);
                _onPlayComplete?.Invoke();
                if (run != _runNumber) yield break;
            }
        }
        _playAnim = null;
    }

    /// <summary>A wait of game seconds, like <see cref="Wait.Seconds"/>, made once so that clip after clip allocates nothing.</summary>
    WaitUntil GameSeconds(float seconds)
    {
        _deadline = Time.Time + seconds;
        return _waitForDeadline ??= Wait.Until(() => Time.Time >= _deadline);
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
