using Playroom.Engine.Scene;
using Playroom.Game.Framework;

namespace Playroom.Game.Motion;

/// <summary>
/// One visual property that a show or hide drives, through one value tween on the engine's own
/// object. The start and end of that tween are reported once to the callbacks of the current call.
/// </summary>
public abstract class ObjectAnimation_Engine : Component
{
    public delegate void actionObjectAnimationEngine();

    public enum ENGINE_STATE
    {
        none = 0,
        start = 1,
        complete = 2,
    }

    actionObjectAnimationEngine? _onActionStart;
    actionObjectAnimationEngine? _onActionComplete;
    ENGINE_STATE _engineState;
    VISIBLE_STATE _toVisibleState;
    protected ObjectAnimation? _objectAnimation;

    public ENGINE_STATE EngineState => _engineState;

    /// <summary>Direction of the running tween; none once it has completed.</summary>
    protected VISIBLE_STATE ToVisibleState => _toVisibleState;

    public void Init(ObjectAnimation objectAnimation, VISIBLE_STATE startVisibleState)
    {
        _objectAnimation = objectAnimation;
        Init_Virtual(startVisibleState);
    }

    public void Show(float time, float delay, actionObjectAnimationEngine? onActionStart, actionObjectAnimationEngine? onActionComplete) =>
        Run(VISIBLE_STATE.show, time, delay, onActionStart, onActionComplete);

    public void Hide(float time, float delay, actionObjectAnimationEngine? onActionStart, actionObjectAnimationEngine? onActionComplete) =>
        Run(VISIBLE_STATE.hide, time, delay, onActionStart, onActionComplete);

    /// <summary>Stops every tween on the engine's object, not only this engine's.</summary>
    public void Stop() => World.Tweens.StopAll(SceneObject);

    public virtual void OnComplete()
    {
        _engineState = ENGINE_STATE.complete;
        _toVisibleState = VISIBLE_STATE.none;
        var complete = _onActionComplete;
        _onActionComplete = null;
        complete?.Invoke();
    }

    /// <summary>This engine's tween has started (not the component's own start, which it hides by name).</summary>
    public new virtual void OnStart()
    {
        _engineState = ENGINE_STATE.start;
        var start = _onActionStart;
        _onActionStart = null;
        start?.Invoke();
    }

    public virtual void Hide_Virtual(float time, float delay)
    {
    }

    public virtual void Show_Virtual(float time, float delay)
    {
    }

    public virtual float GetAnimationTime(float speed, VISIBLE_STATE toVisibleState) => 0f;

    public virtual void Init_Virtual(VISIBLE_STATE startVisibleState)
    {
    }

    void Run(VISIBLE_STATE to, float time, float delay, actionObjectAnimationEngine? onActionStart, actionObjectAnimationEngine? onActionComplete)
    {
        _onActionStart = onActionStart;
        _onActionComplete = onActionComplete;
        _engineState = ENGINE_STATE.none;
        _toVisibleState = to;
        if (to == VISIBLE_STATE.show) Show_Virtual(time, delay);
        else Hide_Virtual(time, delay);
    }
}
