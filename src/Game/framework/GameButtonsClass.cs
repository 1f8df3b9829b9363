/*
 * Init attaches one click callback to the listed buttons and initialises them, so
 * OnGameButtons_Click must be assigned beforehand. Show and Hide start the buttons' animations and
 * share a single completion callback, so a later call replaces the earlier one's. Each button
 * reports back, and the callback runs when the whole list has reached the same state.
 */
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Framework;

/// <summary>A scene's button bar: every click goes to one callback (the scene controller's), and the bar shows and hides together.</summary>
public sealed class GameButtonsClass : Component
{
    public delegate void actionGameButtons();

    public ButtonGeneral.actionButtonGeneral? OnGameButtons_Click;
    public List<ButtonGeneral> _buttons = [];

    actionGameButtons? _onActionComplete;
    /// <summary>
    /// The delegate actually attached, kept so that Unsubscribe removes it even after
    /// OnGameButtons_Click is reassigned.
    /// </summary>
    ButtonGeneral.actionButtonGeneral? _subscribed;
    readonly ButtonGeneral.actionButtonGeneral _onShown;
    readonly ButtonGeneral.actionButtonGeneral _onHidden;

    public GameButtonsClass()
    {
        _onShown = OnButtons_ShowComplete;
        _onHidden = OnButtons_HideComplete;
    }

    public void Init()
    {
        // Detaches first, so a repeated Init does not deliver each click twice.
        Unsubscribe();
        _subscribed = OnGameButtons_Click;
        foreach (var button in _buttons)
        {
            if (_subscribed is not null) button.OnButtonGeneral_Click += _subscribed;
            button.Init();
        }
    }

    /// <summary>
    /// With an empty list no button reports back, so the callback does not run.
    /// </summary>
    public void Show(actionGameButtons? onActionComplete)
    {
        _onActionComplete = onActionComplete;
        foreach (var button in _buttons) button.Show(_onShown);
    }

    public void Hide(actionGameButtons? onActionComplete)
    {
        _onActionComplete = onActionComplete;
        foreach (var button in _buttons) button.Hide(_onHidden);
    }

    protected override void OnDestroyed() => Unsubscribe();

    void OnButtons_ShowComplete(ButtonGeneral button)
    {
        // With two of three buttons at show, nothing happens; once all three are, the callback
        // runs.
        if (_buttons.TrueForAll(b => b.AnimationState == ANIMATION_STATE.show)) _onActionComplete?.Invoke();
    }

    void OnButtons_HideComplete(ButtonGeneral button)
    {
        if (_buttons.TrueForAll(b => b.AnimationState == ANIMATION_STATE.hide)) _onActionComplete?.Invoke();
    }

    void Unsubscribe()
    {
        if (_subscribed is null) return;
        foreach (var button in _buttons) button.OnButtonGeneral_Click -= _subscribed;
        _subscribed = null;
    }
}
