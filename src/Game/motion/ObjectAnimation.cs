/*
 * Runs a show or hide across a list of engines and keeps one state for them all. Init places the
 * object and gives each engine its starting look and its link back here, so it comes before the
 * first Show or Hide. Those two store the optional callbacks and go through Run, which works out
 * one time and one delay and starts the engines with them. The engines report back to Started and
 * Completed, which check the states of the whole list to decide whether the event is due.
 */
using Playroom.Engine.Scene;
using Playroom.Game.Framework;

namespace Playroom.Game.Motion;

/// <summary>
/// Brings an object into view and out of it through its engines (alpha, scale, position), all
/// started together with one duration and one delay. The state reaches shown or hidden with the
/// first engine to finish; the start and completion events (and the one-shot callbacks, after the
/// events) fire once, with the last engine to start and the last to finish.
/// </summary>
public sealed class ObjectAnimation : Component
{
    public delegate void actionObjectAnimation(ObjectAnimation objectAnimation);

    public event actionObjectAnimation? OnObjectAnimation_ShowStart;
    public event actionObjectAnimation? OnObjectAnimation_ShowComplete;
    public event actionObjectAnimation? OnObjectAnimation_HideStart;
    public event actionObjectAnimation? OnObjectAnimation_HideComplete;

    public VISIBLE_STATE _startAction;
    public VISIBLE_STATE _startVisibleState;
    public ObjectPosition? _objectPosition;
    public ObjectAnimation_Params _showParam = new();
    public ObjectAnimation_Params _hideParam = new();
    public List<ObjectAnimation_Engine> _engines = [];

    /// <summary>
    /// Begins at hide, which lets the first Show past the check in Run.
    /// </summary>
    ANIMATION_STATE _animationState = ANIMATION_STATE.hide;
    actionObjectAnimation? _onActionStart;
    actionObjectAnimation? _onActionComplete;
    /// <summary>
    /// Kept in fields so that a run passes the same delegate objects to the engines instead of
    /// making new ones for each.
    /// </summary>
    readonly ObjectAnimation_Engine.actionObjectAnimationEngine _onShowStart;
    readonly ObjectAnimation_Engine.actionObjectAnimationEngine _onShowComplete;
    readonly ObjectAnimation_Engine.actionObjectAnimationEngine _onHideStart;
    readonly ObjectAnimation_Engine.actionObjectAnimationEngine _onHideComplete;

    public ObjectAnimation()
    {
        _onShowStart = OnShow_Start;
        _onShowComplete = OnShow_Complete;
        _onHideStart = OnHide_Start;
        _onHideComplete = OnHide_Complete;
    }

    public ANIMATION_STATE AnimationState => _animationState;

    public void Init()
    {
        // The places have to be worked out first, because a position engine reads them while it is
        // initialised below.
        _objectPosition?.Init();
        foreach (var engine in _engines) engine.Init(this, _startVisibleState);
        // With no start action, an object that starts visible is only marked as shown: on a first
        // Init its engines have run nothing and stand at none, so Completed returns before the
        // event. With an empty engine list the event does fire.
        if (_startAction == VISIBLE_STATE.hide) Hide();
        else if (_startAction == VISIBLE_STATE.show) Show();
        else if (_startVisibleState == VISIBLE_STATE.show) OnShow_Complete();
    }

    public void Show() => Run(VISIBLE_STATE.show);

    public void Show(actionObjectAnimation? onActionComplete)
    {
        // Stored before the run, since without engines the callback is already called inside Show.
        _onActionComplete = onActionComplete;
        Show();
    }

    public void Show(actionObjectAnimation? onActionStart, actionObjectAnimation? onActionComplete)
    {
        _onActionStart = onActionStart;
        _onActionComplete = onActionComplete;
        Show();
    }

    public void Hide() => Run(VISIBLE_STATE.hide);

    public void Hide(actionObjectAnimation? onActionComplete)
    {
        _onActionComplete = onActionComplete;
        Hide();
    }

    public void Hide(actionObjectAnimation? onActionStart, actionObjectAnimation? onActionComplete)
    {
        _onActionStart = onActionStart;
        _onActionComplete = onActionComplete;
        Hide();
    }

    /// <summary>Stops the engines' tweens; the state and stored callbacks stay as they are.</summary>
    public void Stop()
    {
        foreach (var engine in _engines) engine.Stop();
    }

    /// <summary>
    /// The first engine sets the duration for all of them, so the order of the list matters. At
    /// speed 2 an alpha going from 0 to 1 gives 0.5 seconds, and a scale engine listed after it
    /// takes the same 0.5 whatever its distance.
    /// </summary>
    public float GetAnimationTime(VISIBLE_STATE toVisibleState)
    {
        if (toVisibleState == VISIBLE_STATE.none) return 0f;
        var speed = toVisibleState == VISIBLE_STATE.show ? _showParam._speed : _hideParam._speed;
        // Takes in 0 as well, which keeps the engines from dividing by zero; a speed of -0.3 gives
        // 0.3 seconds.
        if (speed <= 0f) return MathF.Abs(speed);
        return _engines.Count == 0 ? 0f : _engines[0].GetAnimationTime(speed, toVisibleState);
    }

    public float GetAnimationDelay(VISIBLE_STATE toVisibleState) => toVisibleState switch
    {
        VISIBLE_STATE.show => _showParam._delay,
        VISIBLE_STATE.hide => _hideParam._delay,
        _ => 0f,
    };

    public void OnShow_Start() => Started(VISIBLE_STATE.show);

    public void OnShow_Complete() => Completed(VISIBLE_STATE.show);

    public void OnHide_Start() => Started(VISIBLE_STATE.hide);

    public void OnHide_Complete() => Completed(VISIBLE_STATE.hide);

    void Run(VISIBLE_STATE to)
    {
        var showing = to == VISIBLE_STATE.show;
        // A repeat in the same direction is dropped, whether running or finished; the opposite
        // direction passes even midway, so a hide can turn a show around.
        if (showing ? _animationState is ANIMATION_STATE.show_progress or ANIMATION_STATE.show : _animationState is ANIMATION_STATE.hide or ANIMATION_STATE.hide_progress) return;
        // With no engine to wait for, both events and both callbacks come before the call returns.
        if (_engines.Count == 0)
        {
            Started(to);
            Completed(to);
            return;
        }
        _animationState = showing ? ANIMATION_STATE.show_progress : ANIMATION_STATE.hide_progress;
        // Measured once before the loop, while the first engine still has its old value, so that
        // the engines share one figure.
        var time = GetAnimationTime(to);
        var delay = GetAnimationDelay(to);
        foreach (var engine in _engines)
        {
            if (showing) engine.Show(time, delay, _onShowStart, _onShowComplete);
            else engine.Hide(time, delay, _onHideStart, _onHideComplete);
        }
    }

    void Started(VISIBLE_STATE to)
    {
        // An engine sets its own state before it calls here, so with three engines the first two
        // calls find one still at none and return, and the third goes on. An engine that starts no
        // tween stays at none and holds the event back.
        foreach (var engine in _engines)
        {
            if (engine.EngineState != ObjectAnimation_Engine.ENGINE_STATE.start) return;
        }
        (to == VISIBLE_STATE.show ? OnObjectAnimation_ShowStart : OnObjectAnimation_HideStart)?.Invoke(this);
        var start = _onActionStart;
        if (start is null) return;
        // Cleared before the call, so that a callback which itself starts a run with a new
        // callback does not lose it afterwards.
        _onActionStart = null;
        start(this);
    }

    void Completed(VISIBLE_STATE to)
    {
        _animationState = to == VISIBLE_STATE.show ? ANIMATION_STATE.show : ANIMATION_STATE.hide;
        foreach (var engine in _engines)
        {
            if (engine.EngineState != ObjectAnimation_Engine.ENGINE_STATE.complete) return;
        }
        (to == VISIBLE_STATE.show ? OnObjectAnimation_ShowComplete : OnObjectAnimation_HideComplete)?.Invoke(this);
        var complete = _onActionComplete;
        if (complete is null) return;
        _onActionComplete = null;
        complete(this);
    }
}
