/*
 * Relays touches and animation phases of a button to its plug-ins, one-off callbacks and events.
 * Init has to run first: it prepares the plug-ins, then either makes the button touchable at once,
 * when there is no animation, or hooks the four animation handlers. Show and Hide store their
 * callbacks and start the animation; the handlers do the rest as the animation reports each phase.
 * Plug-ins can be told of the same press or release repeatedly, so they have to tolerate it.
 */
using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;
using Playroom.Game.Motion;

namespace Playroom.Game.Widgets;

/// <summary>
/// A touch object made a button: a click is a finger that went down on it and lifts over it; a
/// click plays <see cref="_clickSoundType"/>. It shows and hides through its animation and is
/// touchable only while fully shown (from the end of a show to the start of a hide). Add-ons get
/// its touch and show/hide notifications in list order.
/// </summary>
public class ButtonGeneral : Component, ITouchObject_Down, ITouchObject_Up, ITouchObject_Update
{
    public delegate void actionButtonGeneral(ButtonGeneral buttonGeneral);

    public event actionButtonGeneral? OnButtonGeneral_Click;
    public event actionButtonGeneral? OnButtonGeneral_ShowStart;
    public event actionButtonGeneral? OnButtonGeneral_ShowComplete;
    public event actionButtonGeneral? OnButtonGeneral_HideStart;
    public event actionButtonGeneral? OnButtonGeneral_HideComplete;

    public TouchObject? _touchObject;
    public ObjectAnimation? _objectAnimation;
    public List<ButtonPlugin> _plugins = [];
    public SOUND_TYPE _clickSoundType;

    protected bool _isTouchDown;
    /// <summary>
    /// One pair serves both Show and Hide, so a Hide begun before a show completes replaces that
    /// show's pending completion callback, which then never runs.
    /// </summary>
    protected actionButtonGeneral? _onObjectAnimationActionStart;
    protected actionButtonGeneral? _onObjectAnimationActionComplete;

    /// <summary>
    /// Built once in the constructor, so Init and OnDestroyed add and remove the same delegate
    /// instances.
    /// </summary>
    readonly ObjectAnimation.actionObjectAnimation _onShowStart;
    readonly ObjectAnimation.actionObjectAnimation _onShowComplete;
    readonly ObjectAnimation.actionObjectAnimation _onHideStart;
    readonly ObjectAnimation.actionObjectAnimation _onHideComplete;
    /// <summary>
    /// Keeps a second Init from hooking the handlers again, which would notify plug-ins twice per
    /// phase.
    /// </summary>
    bool _subscribed;

    public ButtonGeneral()
    {
        _onShowStart = OnAnimation_ShowStart;
        _onShowComplete = OnAnimation_ShowComplete;
        _onHideStart = OnAnimation_HideStart;
        _onHideComplete = OnAnimation_HideComplete;
    }

    /// <summary>
    /// A button without an animation counts as shown, matching Init, which makes it touchable
    /// straight away.
    /// </summary>
    public ANIMATION_STATE AnimationState => _objectAnimation?.AnimationState ?? ANIMATION_STATE.show;

    public bool IsTouchDown => _isTouchDown;

    public void Init()
    {
        // Plug-ins go first, so they read their rest scale and sprite before the animation's own
        // Init runs.
        foreach (var plugin in _plugins) plugin.Init();
        if (_objectAnimation is not { } animation)
        {
            _touchObject?.AddTouchController();
            return;
        }
        if (!_subscribed)
        {
            animation.OnObjectAnimation_ShowStart += _onShowStart;
            animation.OnObjectAnimation_ShowComplete += _onShowComplete;
            animation.OnObjectAnimation_HideStart += _onHideStart;
            animation.OnObjectAnimation_HideComplete += _onHideComplete;
            _subscribed = true;
        }
        // Comes after the subscription, so a phase raised from within it still reaches the
        // handlers.
        animation.Init();
    }

    public void Show() => Show(null, null);

    public void Show(actionButtonGeneral? onActionComplete) => Show(null, onActionComplete);

    public void Show(actionButtonGeneral? onActionStart, actionButtonGeneral? onActionComplete)
    {
        // Without an animation the call does nothing and neither callback runs.
        if (_objectAnimation is not { } animation) return;
        // Stored before the animation starts, in case it reports the start phase from inside Show;
        // a null clears a callback left by an earlier call.
        _onObjectAnimationActionStart = onActionStart;
        _onObjectAnimationActionComplete = onActionComplete;
        animation.Show();
    }

    public void Hide() => Hide(null, null);

    public void Hide(actionButtonGeneral? onActionComplete) => Hide(null, onActionComplete);

    public void Hide(actionButtonGeneral? onActionStart, actionButtonGeneral? onActionComplete)
    {
        if (_objectAnimation is not { } animation) return;
        _onObjectAnimationActionStart = onActionStart;
        _onObjectAnimationActionComplete = onActionComplete;
        animation.Hide();
    }

    public virtual void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        _isTouchDown = true;
        foreach (var plugin in _plugins) plugin.OnTouch_Down();
    }

    public virtual void OnTouch_Up(TouchObject obj, List<Touch> touches)
    {
        foreach (var plugin in _plugins) plugin.OnTouch_Up();
        OnSound_Click();
        OnButtonGeneral_Click?.Invoke(this);
    }

    /// <summary>A release outside is no click.</summary>
    public virtual void OnTouch_UpOutside(TouchObject obj, List<Touch> touches)
    {
    }

    public virtual void OnTouch_UpUniversal(TouchObject obj, List<Touch> touches)
    {
        _isTouchDown = false;
        // OnTouch_Up notifies plug-ins as well, so a click can reach them as two releases; the
        // touch animation ignores the second through its own flag.
        foreach (var plugin in _plugins) plugin.OnTouch_Up();
    }

    public virtual void OnTouch_DownMove_Update(TouchObject obj, List<Touch> touches)
    {
    }

    /// <summary>The pressed look follows the finger in and out of the button while it is held.</summary>
    public virtual void OnTouch_DownStay_Update(TouchObject obj, List<Touch> touches)
    {
        // One finger inside is enough; with no touches, or none that has a record, this stays
        // false and the plug-ins get a release.
        var inside = false;
        foreach (var touch in touches)
        {
            if (obj.GetTouchStruct(touch.FingerId, false) is not { } record) continue;
            if (obj.CheckContainsPos(record.curPositionStruct.ScreenPos, true)) inside = true;
        }
        // Sent on each call, not just on a crossing, so a plug-in has to ignore repeats of the
        // state it is already in.
        foreach (var plugin in _plugins)
        {
            if (inside) plugin.OnTouch_Down();
            else plugin.OnTouch_Up();
        }
    }

    public virtual Vector3 OnTouch_DownPosition(TouchObject obj, Vector3 newWorldPos) => newWorldPos;

    public virtual void OnSound_Click()
    {
        if (_clickSoundType != SOUND_TYPE.NONE) AudioController.GetInstance(World).PlaySound(_clickSoundType);
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed || _objectAnimation is not { } animation) return;
        animation.OnObjectAnimation_ShowStart -= _onShowStart;
        animation.OnObjectAnimation_ShowComplete -= _onShowComplete;
        animation.OnObjectAnimation_HideStart -= _onHideStart;
        animation.OnObjectAnimation_HideComplete -= _onHideComplete;
        _subscribed = false;
    }

    void OnAnimation_ShowStart(ObjectAnimation animation)
    {
        foreach (var plugin in _plugins) plugin.OnShow_Start();
        TakeStart()?.Invoke(this);
        OnButtonGeneral_ShowStart?.Invoke(this);
    }

    void OnAnimation_ShowComplete(ObjectAnimation animation)
    {
        foreach (var plugin in _plugins) plugin.OnShow_Complete();
        // Touch is enabled before the callbacks run, so if one of them calls Hide, the removal
        // comes later and is not undone here.
        _touchObject?.AddTouchController();
        TakeComplete()?.Invoke(this);
        OnButtonGeneral_ShowComplete?.Invoke(this);
    }

    void OnAnimation_HideStart(ObjectAnimation animation)
    {
        foreach (var plugin in _plugins) plugin.OnHide_Start();
        _touchObject?.RemoveTouchController();
        TakeStart()?.Invoke(this);
        OnButtonGeneral_HideStart?.Invoke(this);
    }

    void OnAnimation_HideComplete(ObjectAnimation animation)
    {
        foreach (var plugin in _plugins) plugin.OnHide_Complete();
        TakeComplete()?.Invoke(this);
        OnButtonGeneral_HideComplete?.Invoke(this);
    }

    /// <summary>
    /// Clears the field before the caller invokes the result, so the callback runs once, and one
    /// that calls Show or Hide can store new callbacks without losing them.
    /// </summary>
    actionButtonGeneral? TakeStart()
    {
        var start = _onObjectAnimationActionStart;
        _onObjectAnimationActionStart = null;
        return start;
    }

    /// <summary>
    /// Works like TakeStart: in Show(done), where done calls Hide(next), next goes into an already
    /// emptied field and survives until the hide completes.
    /// </summary>
    actionButtonGeneral? TakeComplete()
    {
        var complete = _onObjectAnimationActionComplete;
        _onObjectAnimationActionComplete = null;
        return complete;
    }
}
