/*
 * Passes the run's start, speed and end on to the mover and the object animation. SetComplete
 * first makes the mover ignore taps, then starts the hide, whose callback OnHide_Complete unhooks
 * the mover from touch and tells the scene.
 */
using Playroom.Engine.Scene;
using Playroom.Game.Input;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Runner;

/// <summary>The running character: its flight, and its exit when the run is over (it shrinks away, then tells the scene).</summary>
public sealed class Runner_Character : Component
{
    public delegate void actionCharacter();

    public actionCharacter? OnCharacter_LevelComplete;
    public ObjectAnimation? _objectAnimation;
    public Runner_Character_Mover? _mover;

    readonly ObjectAnimation.actionObjectAnimation _onHideComplete;

    public Runner_Character() => _onHideComplete = OnHide_Complete;

    public void Init()
    {
        _mover?.Init();
        _objectAnimation?.Init();
    }

    public void SetFast(bool flag) => _mover?.SetFast(flag);

    public void SetComplete()
    {
        _mover?.SetComplete();
        // With no animation to wait for, the ending runs at once, so the scene still gets its
        // callback and can show the result.
        if (_objectAnimation is null) OnHide_Complete(null);
        else _objectAnimation.Hide(_onHideComplete);
    }

    public void OnHide_Complete(ObjectAnimation? objectAnimation)
    {
        if (_mover is not null) TouchController.instance?.RemoveEventReceiver(_mover);
        SceneObject.SetActive(false);
        OnCharacter_LevelComplete?.Invoke();
    }
}
