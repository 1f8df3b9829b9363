using System.Collections;
using Playroom.Engine.Rendering;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;

namespace Playroom.Game.Motion;

/// <summary>
/// Flips through <see cref="_sprites"/> on one sprite at <see cref="_fps"/> pictures per second of
/// game time (balloon pops, splashes, running water). Index 0 is the picture the sprite already
/// shows, so a run starts at index 1. An animation cut off by deactivating its object goes on from
/// the same picture when the object comes back.
/// </summary>
public sealed class SpriteAnimation : Component
{
    public enum LOOP_TYPE
    {
        none = 0,
        loop = 1,
    }

    public enum COMPLETE_ACTION
    {
        none = 0,
        sprite_enable = 1,
    }

    public enum ANIMATION_STATE
    {
        play = 0,
        stop = 1,
        pause = 2,
    }

    public delegate void actionSpriteAnimation();

    // Scene set-up, given before the component is added (creation reads _isPlayFromAwake).
    public SpriteRenderer? _spriteRenderer;
    public float _fps;
    public LOOP_TYPE _loopType = LOOP_TYPE.loop;
    public COMPLETE_ACTION _completeAction = COMPLETE_ACTION.none;
    public bool _isPlayFromAwake;
    public List<Sprite> _sprites = [];

    int _curImg;
    ANIMATION_STATE _animationState = ANIMATION_STATE.stop;
    actionSpriteAnimation? _onCompleteAction;
    Routine _routine;

    /// <summary>Index in <see cref="_sprites"/> of the picture shown.</summary>
    public int CurImg => _curImg;

    public ANIMATION_STATE AnimationState => _animationState;

    public void Play(actionSpriteAnimation? onCompleteAction)
    {
        _onCompleteAction = onCompleteAction;
        Play();
    }

    public void Play()
    {
        if (!CanPlay()) return;
        _curImg = 0;
        _animationState = ANIMATION_STATE.play;
        Restart();
    }

    public bool Stop()
    {
        if (_animationState == ANIMATION_STATE.stop) return false;
        _curImg = 0;
        _animationState = ANIMATION_STATE.stop;
        _routine.Stop();
        return true;
    }

    /// <summary>Holds the picture shown; <see cref="Resume"/> goes on from it.</summary>
    public bool Pause()
    {
        if (_animationState == ANIMATION_STATE.pause) return false;
        _animationState = ANIMATION_STATE.pause;
        _routine.Stop();
        return true;
    }

    public bool Resume()
    {
        if (_animationState != ANIMATION_STATE.pause || !CanPlay()) return false;
        _animationState = ANIMATION_STATE.play;
        Restart();
        return true;
    }

    protected override void OnCreated()
    {
        if (_isPlayFromAwake) Play();
    }

    /// <summary>
    /// Deactivation ends the routine but leaves the state at play: here it picks up again. This is
    /// also where a Play given before the component was live (at creation, say) really starts.
    /// </summary>
    protected override void OnEnabled()
    {
        if (_animationState != ANIMATION_STATE.play) return;
        _animationState = ANIMATION_STATE.pause;
        Resume();
    }

    /// <summary>Routines run only on live components; one that is not live yet starts in <see cref="OnEnabled"/>.</summary>
    void Restart()
    {
        _routine.Stop();
        if (IsLive) _routine = StartRoutine(Run());
    }

    IEnumerator Run()
    {
        var sprite = _spriteRenderer!;
        var frames = _sprites;
        var frameTime = Wait.Seconds(1f / _fps);
        if (!sprite.Enabled) sprite.Enabled = true;
        while (true)
        {
            _curImg++;
            if (_curImg >= frames.Count)
            {
                _curImg = 0;
                if (_loopType == LOOP_TYPE.none)
                {
                    Complete(sprite);
                    yield break;
                }
            }
            sprite.Sprite = frames[_curImg];
            yield return frameTime;
        }
    }

    /// <summary>
    /// The end of a single run is a stop: left at play, reactivating the object would replay the
    /// finished run (a pooled pop bursting again on reuse).
    /// </summary>
    void Complete(SpriteRenderer sprite)
    {
        _animationState = ANIMATION_STATE.stop;
        if (_completeAction == COMPLETE_ACTION.sprite_enable) sprite.Enabled = false;
        var onComplete = _onCompleteAction;
        _onCompleteAction = null;
        onComplete?.Invoke();
    }

    bool CanPlay()
    {
        var problem = _spriteRenderer is null ? "no sprite renderer"
            : _sprites.Count == 0 ? "no pictures"
            : !float.IsFinite(_fps) || _fps <= 0f ? $"{_fps} pictures per second is not a frame rate"
            : null;
        if (problem is null) return true;
        World.Log.Warning($"SpriteAnimation on '{Name}' does not play: {problem}");
        return false;
    }
}
