using System.Collections;
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Resources;
using Playroom.Engine.Scene;

namespace Zumel.Setting;

/// <summary>
/// The privacy policy or the terms of use: the document's long text, scrolled by dragging (the
/// farther the finger from where it pressed, the faster, until the end of the text or its top is
/// reached), and a link under it to the full document on the maker's site.
/// </summary>
public sealed class ViewPolicyAndTerms : AViewOthers
{
    public const string TextFolder = "db/";
    public const string PolicyPage = "/policy", TermsPage = "/terms";
    public const string PolicyLinkText = "Privacy policy to link", TermsLinkText = "Terms of use to link";
    public const string PolicyTitle = "Privacy policy", TermsTitle = "Terms of use";

    /// <summary>World units the finger must move from its press before the text scrolls.</summary>
    public const float DragThreshold = 0.021f;

    public const float ScrollSpeed = 1.34f;

    /// <summary>Scrolling up stops once the link has risen this high, scrolling down once the body is back here.</summary>
    public const float LinkStopY = -0.55f, BodyTopY = 1f;

    public const float BodyWidth = 0.8f, BodyX = -0.053050395f, BodyXScrolling = -0.08583691f, LinkGap = 0.21f;

    public static ViewPolicyAndTerms? mc_this;

    /// <summary>The long text; its preferred height follows its content.</summary>
    public TextLabel? mh_textScroll;

    public Transform? mh_transScrollLink;
    public TextLabel? mh_textScrollLink;

    /// <summary>The header's title: the document's name.</summary>
    public TextLabel? mh_textTitle;

    public bool _isScrollMoving;
    public float _pointDownY;
    public float _deltaY;

    bool m_isMoving;
    EButtonType me_buttonType = EButtonType.Privacy;
    PrimaryPointer m_pointer;

    public static ViewPolicyAndTerms? _get => mc_this;

    public EButtonType _eButtonType => me_buttonType;

    public override void Init()
    {
        mc_this = this;
        ReadOrientation();
        SetOrientation();
        mh_objButExit?.SetActive(false);
        SetOrientation();
    }

    /// <summary>The text body takes 0.8 of the visible width, a little left of centre; the link sits under the text's middle.</summary>
    public override void SetOrientation()
    {
        var width = VisibleWidth();
        if (mh_transBody is not null)
        {
            var x = width * (_isScrollMoving ? BodyXScrolling : BodyX);
            mh_transBody.LocalPosition = mh_transBody.LocalPosition with { X = x };
        }
        if (mh_textScroll is null) return;
        mh_textScroll.WrapWidth = BodyWidth * width;
        mh_textScroll.Transform.LocalPosition = mh_textScroll.Transform.LocalPosition with { X = -BodyWidth * width * 0.5f };
        if (mh_transScrollLink is not null) mh_transScrollLink.LocalPosition = mh_transScrollLink.LocalPosition with { X = BodyWidth * width * 0.5f };
        SetHeightTextScroll(mh_textScroll.PreferredHeight);
    }

    public void SetType(EButtonType _type)
    {
        me_buttonType = _type;
        if (mh_textTitle is not null) mh_textTitle.Text = _type == EButtonType.Privacy ? PolicyTitle : TermsTitle;
        if (mh_textScroll is null) return;
        mh_textScroll.Text = World.Resources.Load<TextResource>(TextFolder + _type)?.Text ?? "";
        SetHeightTextScroll(mh_textScroll.PreferredHeight);
    }

    /// <summary>The link sits just under a text of height <paramref name="_height"/>.</summary>
    public void SetHeightTextScroll(float _height)
    {
        if (mh_transScrollLink is not null) mh_transScrollLink.LocalPosition = mh_transScrollLink.LocalPosition with { Y = -LinkGap - _height };
    }

    public override void Show()
    {
        if (mh_sprFon is not null) mh_sprFon.Color = mh_sprFon.Color.WithAlpha(0f);
        if (mh_textScrollLink is not null) mh_textScrollLink.Text = me_buttonType == EButtonType.Privacy ? PolicyLinkText : TermsLinkText;
        base.Show();
        StartScrollUp();
    }

    public override void Hide()
    {
        StopDrag();
        base.Hide();
    }

    public override void Update()
    {
        m_pointer.Read(World.Input);
        if (TryPress(out var point))
        {
            if (ButtonAt(point) is { } button) OnPress(button, point);
            return;
        }
        if (!m_isMoving) return;
        if (!m_pointer.IsHeld)
        {
            StopDrag();
            return;
        }
        Drag();
    }

    /// <summary>The link, the exit; the text area is dragged through <see cref="Update"/>.</summary>
    public override void OnClick(Button _button)
    {
        switch (_button._eButtonType)
        {
            case EButtonType.ToLinkPolicyAndTerms:
                _button.Click(() => SiteAddress.Open(World, me_buttonType == EButtonType.Privacy ? PolicyPage : TermsPage));
                break;
            case EButtonType.Exit:
                CloseWithClick();
                break;
        }
    }

    public override IEnumerator IESccrollDown(bool _isExitScena)
    {
        yield return SlideDown(_isExitScena);
        if (mh_transBody is not null) mh_transBody.LocalPosition = mh_transBody.LocalPosition with { Y = 0f };
        Hide();
    }

    protected override void OnDestroyed()
    {
        if (mc_this == this) mc_this = null;
    }

    /// <summary>A press on the text starts tracking a drag; a press on anything else is a click.</summary>
    void OnPress(Button button, Vector2 point)
    {
        if (button._eButtonType != EButtonType.ScrollMoving)
        {
            OnClick(button);
            return;
        }
        _pointDownY = point.Y;
        m_isMoving = true;
    }

    void Drag()
    {
        if (World.Render.MainCamera is not { } camera || mh_transBody is null) return;
        var y = camera.View.ScreenToWorldPoint(m_pointer.Position).Y;
        if (!_isScrollMoving && MathF.Abs(y - _pointDownY) > DragThreshold) _isScrollMoving = true;
        if (!_isScrollMoving) return;
        _deltaY = y - _pointDownY;
        var canMove = _deltaY > 0f
            ? (mh_transScrollLink?.Position.Y ?? float.NegativeInfinity) < LinkStopY
            : mh_transBody.Position.Y > BodyTopY;
        if (canMove) mh_transBody.LocalPosition += new Vector3(0f, _deltaY * Time.DeltaTime * ScrollSpeed, 0f);
    }

    void StopDrag()
    {
        m_isMoving = false;
        _isScrollMoving = false;
    }

    /// <summary>−2 × the world x of the screen point (0, 0).</summary>
    float VisibleWidth() => World.Render.MainCamera is { } camera ? -2f * camera.ScreenToWorldPoint(Vector3.Zero).X : 0f;
}
