using System.Collections;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Zumel.Setting;

/// <summary>
/// Base of the panels that slide over the main panel (parental gate, language, policy and terms).
/// The panel node runs from y −1 (below the screen) to 1 (shown) while a dimming sheet fades in
/// behind it; the sheet's collider takes every tap from the start of the slide up to the end of
/// the slide down, so nothing on the main panel answers meanwhile. One slide at a time.
/// </summary>
public abstract class AViewOthers : AView
{
    public const float SpeedUp = 2.33f;
    public const float SpeedDown = 3.4f;
    public const float HiddenY = -1f;
    public const float ShownY = 1f;

    public SceneObject? mh_objFon;
    public SpriteRenderer? mh_sprFon;
    public SceneObject? mh_objButExit;

    /// <summary>The sliding panel node.</summary>
    public Transform? mh_trans;

    public Transform? mh_transBody;

    /// <summary>The close button, from the moment the panel is up until it starts down.</summary>
    protected override Button? ExitButton => mh_objButExit?.GetComponent<Button>();

    /// <summary>Whether a slide (up or down) is running.</summary>
    public bool _isSliding => m_slide.IsRunning;

    /// <summary>Starts the slide up unless a slide runs.</summary>
    protected void StartScrollUp()
    {
        if (!m_slide.IsRunning) m_slide = StartRoutine(IESccrollUp(), nameof(IESccrollUp));
    }

    /// <summary>Starts the slide down unless a slide runs; with <paramref name="_isExitScena"/> the overlay is left at its end.</summary>
    protected void StartScrollDown(bool _isExitScena)
    {
        if (!m_slide.IsRunning) m_slide = StartRoutine(IESccrollDown(_isExitScena), nameof(IESccrollDown));
    }

    /// <summary>An exit without a press animation: the click, and the slide down back to the main panel, unless a slide runs.</summary>
    protected void CloseWithClick()
    {
        if (m_slide.IsRunning) return;
        SettingsSound.Click(World);
        StartScrollDown(false);
    }

    public IEnumerator IESccrollUp()
    {
        mh_objFon?.SetActive(true);
        SetFonCollider(true);
        var s = 0f;
        SetPanelWorldY(HiddenY);
        SetFonAlpha(s);
        while (true)
        {
            yield return null;
            s += Time.DeltaTime * SpeedUp;
            if (s >= 1f) break;
            SetPanelWorldY(2f * s - 1f);
            SetFonAlpha(s);
        }
        SetPanelWorldY(ShownY);
        SetFonAlpha(1f);
        mh_objButExit?.SetActive(true);
        m_slide = default;
        ViewMain._get?.SetActive(false);
    }

    /// <summary>The shared slide down; each view runs it and then hides itself.</summary>
    public virtual IEnumerator IESccrollDown(bool _isExitScena) => SlideDown(_isExitScena);

    protected IEnumerator SlideDown(bool _isExitScena)
    {
        mh_objButExit?.SetActive(false);
        var y0 = mh_trans?.LocalPosition.Y ?? ShownY;
        var s = 1f;
        while (true)
        {
            yield return null;
            s -= Time.DeltaTime * SpeedDown;
            if (s <= 0f) break;
            if (mh_trans is not null) mh_trans.LocalPosition = mh_trans.LocalPosition with { Y = s * (1f + y0) - 1f };
            SetFonAlpha(s);
        }
        SetPanelWorldY(HiddenY);
        SetFonAlpha(0f);
        SetFonCollider(false);
        mh_objFon?.SetActive(false);
        m_slide = default;
        ViewMain._get?.SetActive(!_isExitScena);
        if (_isExitScena) ViewMain._get?.ExitScena();
    }

    void SetPanelWorldY(float y)
    {
        if (mh_trans is not null) mh_trans.Position = mh_trans.Position with { Y = y };
    }

    void SetFonAlpha(float alpha)
    {
        if (mh_sprFon is not null) mh_sprFon.Color = mh_sprFon.Color.WithAlpha(alpha);
    }

    void SetFonCollider(bool enabled)
    {
        if (mh_objFon?.GetComponent<Collider>() is { } collider) collider.Enabled = enabled;
    }
}
