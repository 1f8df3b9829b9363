using System.Collections;
using System.Numerics;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;

namespace Zumel.Setting;

/// <summary>
/// A settings button: one per clickable object, beside its 2-D collider. A click clicks, plays the
/// press animation (the node's scale follows the main view's press curve for 1/3.4 s) and then runs
/// its callback once; clicks while the animation runs are ignored.
/// </summary>
public class Button : Component
{
    public const float PressSpeed = 3.4f;

    /// <summary>How long the press animation runs before the callback: about 0.29 s.</summary>
    public const float PressDuration = 1f / PressSpeed;

    public EButtonType me_buttonType;

    /// <summary>The node that is pressed; its resting scale is 1.</summary>
    public Transform? mh_trans;

    DL_OnClick? mDl_onCclick;
    Routine m_press;

    public EButtonType _eButtonType => me_buttonType;

    public virtual void Click(DL_OnClick? _onClick)
    {
        if (m_press.IsRunning) return;
        mDl_onCclick = _onClick;
        SettingsSound.Click(World);
        m_press = StartRoutine(IEClick(), nameof(IEClick));
    }

    public virtual IEnumerator IEClick()
    {
        var t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime * PressSpeed;
            SetScale(ViewMain._get?.GetClickTime(t) ?? 1f);
            yield return null;
        }
        SetScale(1f);
        RunCallback();
    }

    /// <summary>Runs the pending callback once and forgets it.</summary>
    protected void RunCallback()
    {
        var onClick = mDl_onCclick;
        mDl_onCclick = null;
        onClick?.Invoke();
    }

    /// <summary>A button hidden in the middle of its animation rests again, without its callback.</summary>
    protected override void OnDisabled()
    {
        if (mDl_onCclick is null && !m_press.IsRunning) return;
        m_press.Stop();
        mDl_onCclick = null;
        SetScale(1f);
    }

    void SetScale(float scale)
    {
        var node = mh_trans ?? Transform;
        node.LocalScale = new Vector3(scale, scale, node.LocalScale.Z);
    }
}
