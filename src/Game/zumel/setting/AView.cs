using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;

namespace Zumel.Setting;

/// <summary>
/// Base of the overlay's views. A view handles its own touches: on each press of the primary pointer
/// it takes the front-most collider under it (main camera) and, if that carries a settings
/// <see cref="Button"/>, hands the button to <see cref="OnClick"/>. In portrait a panel wider than
/// 0.8 of the visible width is scaled down to that; the views look again when the screen changes.
/// The device's back key presses the view's exit button, as a tap on it would: only while the
/// button shows and nothing lies over it, so only the front view answers.
/// </summary>
public abstract class AView : Component, IView
{
    public const float PortraitFill = 0.8f;

    /// <summary>The panel body, scaled to fit narrow screens.</summary>
    public Transform? mh_transBodyF;

    public float m_widthBodyF;

    protected bool m_isPortabled;
    protected Routine m_slide;
    protected Collider? m_collider2D;

    ScreenWatch m_screen;

    public float _widthBodyF => m_widthBodyF;

    public virtual bool _isPortabled => m_isPortabled;

    public abstract void Init();

    /// <summary>In portrait, a body wider than 0.8 of the visible width is scaled to that width; otherwise it keeps scale 1.</summary>
    public virtual void SetOrientation()
    {
        if (mh_transBodyF is null) return;
        var width = ZumelSetting._widthF;
        var scale = m_isPortabled && m_widthBodyF > PortraitFill * width ? width / m_widthBodyF * PortraitFill : 1f;
        mh_transBodyF.LocalScale = new Vector3(scale, scale, mh_transBodyF.LocalScale.Z);
    }

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);

    /// <summary>Every frame while the view is active: clicks go to <see cref="OnClick"/>.</summary>
    public virtual void Update()
    {
        if (TryPress(out var point)) ClickAt(point);
    }

    public abstract void OnClick(Button _button);

    /// <summary>The view's exit button while the view takes clicks; none otherwise.</summary>
    protected abstract Button? ExitButton { get; }

    /// <summary>Reads the portrait flag from the screen size.</summary>
    protected void ReadOrientation() => m_isPortabled = World.Platform.ScreenWidth < World.Platform.ScreenHeight;

    /// <summary>Whether the primary pointer went down this frame, and at which world point of the main camera.</summary>
    protected bool TryPress(out Vector2 worldPoint)
    {
        worldPoint = default;
        if (!World.Input.TryGetPrimaryPress(out var screen) || World.Render.MainCamera is not { } camera) return false;
        worldPoint = camera.View.ScreenToWorldPoint(screen);
        return true;
    }

    /// <summary>The button on the front-most collider at <paramref name="worldPoint"/>, if any.</summary>
    protected Button? ButtonAt(Vector2 worldPoint)
    {
        m_collider2D = World.Physics.FrontmostAt(worldPoint);
        return m_collider2D?.GetComponent<Button>();
    }

    protected override void OnUpdate()
    {
        if (m_screen.Changed(World.Platform))
        {
            ReadOrientation();
            SetOrientation();
        }
        Update();
        if (World.Input.BackPressed) PressExit();
    }

    void PressExit()
    {
        if (ExitButton is not { SceneObject.ActiveInHierarchy: true } exit) return;
        var position = exit.Transform.Position;
        if (ButtonAt(new Vector2(position.X, position.Y)) == exit) OnClick(exit);
    }

    void ClickAt(Vector2 worldPoint)
    {
        if (ButtonAt(worldPoint) is { } button) OnClick(button);
    }
}
