using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Input;
using Playroom.Game.Motion;

namespace Playroom.Game.Widgets;

/// <summary>
/// A popup: a panel shown and hidden by its animation over an optional darkening backdrop, with
/// buttons. While it animates every touch of the scene is locked; while it is shown only the
/// popup's own touch objects (tagged <see cref="TOUCH_OBJECT_TAG.popup"/>) answer. The scene locks
/// the popup tag while the popup is hidden, before it initialises the popup:
/// <code>
/// TouchController.instance?.LockWatchObject(TOUCH_OBJECT_TAG.popup, true);
/// popup.Init();                             // at scene set-up
/// popup.Show(OnPopup_HideComplete);         // later; the callback gets the button clicked
/// </code>
/// Subclasses fill the empty hooks (the _Virtual operations).
/// </summary>
public class Popup_Main : Component
{
    public delegate void actionPopup(ButtonGeneral? buttonGeneral);

    public Transform? _transform;
    public ObjectAnimation? _objectAnimation;
    public Popup_Fade? _fade;
    public List<ButtonGeneral> _buttons = [];

    protected actionPopup? _onHideComplete;
    protected ButtonGeneral? _buttonClick;

    readonly ButtonGeneral.actionButtonGeneral _onButtonClick;
    readonly ObjectAnimation.actionObjectAnimation _onShowStart;
    readonly ObjectAnimation.actionObjectAnimation _onShowComplete;
    readonly ObjectAnimation.actionObjectAnimation _onHideStart;
    readonly ObjectAnimation.actionObjectAnimation _onHideCompleteReceiver;
    readonly List<ButtonGeneral> _subscribed = [];

    public Popup_Main()
    {
        _onButtonClick = OnButtonGeneral_Click;
        _onShowStart = OnShow_Start;
        _onShowComplete = OnShow_Complete;
        _onHideStart = OnHide_Start;
        _onHideCompleteReceiver = OnHide_Complete;
    }

    public ANIMATION_STATE AnimationState => _objectAnimation?.AnimationState ?? ANIMATION_STATE.hide;

    /// <summary>The button last clicked while shown, until the hide completes.</summary>
    public ButtonGeneral? ButtonClick => _buttonClick;

    /// <summary>The panel: the one set up, else the popup's own object.</summary>
    protected Transform Panel => _transform ?? Transform;

    public void Init()
    {
        var panel = Panel;
        panel.Position = new Vector3(0f, 0f, panel.Position.Z);
        _fade?.OnValue_Complete();
        _objectAnimation?.Init();
        foreach (var button in _buttons)
        {
            if (!_subscribed.Contains(button))
            {
                button.OnButtonGeneral_Click += _onButtonClick;
                _subscribed.Add(button);
            }
            button.Init();
        }
        Init_Virtual();
    }

    public void Show()
    {
        var time = _objectAnimation?.GetAnimationTime(VISIBLE_STATE.show) ?? 0f;
        var delay = _objectAnimation?.GetAnimationDelay(VISIBLE_STATE.show) ?? 0f;
        _fade?.SetValue(Popup_Fade.ShownAlpha, time, delay);
        if (_objectAnimation is { } animation) animation.Show(_onShowStart, _onShowComplete);
        else
        {
            OnShow_Start(null);
            OnShow_Complete(null);
        }
        OnShow_Virtual();
    }

    public void Show(actionPopup? onHideComplete)
    {
        _onHideComplete = onHideComplete;
        Show();
    }

    public void Hide()
    {
        var time = _objectAnimation?.GetAnimationTime(VISIBLE_STATE.hide) ?? 0f;
        var delay = _objectAnimation?.GetAnimationDelay(VISIBLE_STATE.hide) ?? 0f;
        _fade?.SetValue(0f, time, delay);
        if (_objectAnimation is { } animation) animation.Hide(_onHideStart, _onHideCompleteReceiver);
        else
        {
            OnHide_Start(null);
            OnHide_Complete(null);
        }
        OnHide_Virtual();
    }

    public void OnButtonGeneral_Click(ButtonGeneral buttonGeneral)
    {
        _buttonClick = buttonGeneral;
        OnButtonGeneral_Click_Virtual(buttonGeneral);
    }

    public void OnShow_Start(ObjectAnimation? objectAnimation)
    {
        TouchController.instance?.LockWatchObject(TOUCH_OBJECT_TAG.all, true);
        OnShow_Start_Virtual();
    }

    public void OnShow_Complete(ObjectAnimation? objectAnimation)
    {
        TouchController.instance?.LockWatchObject(TOUCH_OBJECT_TAG.popup, false);
        OnShow_Complete_Virtual();
    }

    public void OnHide_Start(ObjectAnimation? objectAnimation)
    {
        TouchController.instance?.LockWatchObject(TOUCH_OBJECT_TAG.all, true);
        OnHide_Start_Virtual();
    }

    public void OnHide_Complete(ObjectAnimation? objectAnimation)
    {
        if (TouchController.instance is { } touches)
        {
            touches.LockWatchObject(TOUCH_OBJECT_TAG.all, false);
            touches.LockWatchObject(TOUCH_OBJECT_TAG.popup, true);
        }
        OnHide_Complete_Virtual();
        // Cleared before the call, so that the callback may show the popup again with a new one.
        var complete = _onHideComplete;
        var clicked = _buttonClick;
        _onHideComplete = null;
        _buttonClick = null;
        complete?.Invoke(clicked);
    }

    public virtual void OnButtonGeneral_Click_Virtual(ButtonGeneral buttonGeneral)
    {
    }

    public virtual void OnHide_Complete_Virtual()
    {
    }

    public virtual void OnShow_Complete_Virtual()
    {
    }

    public virtual void OnHide_Start_Virtual()
    {
    }

    public virtual void OnShow_Start_Virtual()
    {
    }

    public virtual void OnHide_Virtual()
    {
    }

    public virtual void OnShow_Virtual()
    {
    }

    public virtual void Init_Virtual()
    {
    }

    public virtual void OnDestroy_Virtual()
    {
    }

    protected override void OnDestroyed()
    {
        foreach (var button in _subscribed) button.OnButtonGeneral_Click -= _onButtonClick;
        _subscribed.Clear();
        OnDestroy_Virtual();
    }
}
