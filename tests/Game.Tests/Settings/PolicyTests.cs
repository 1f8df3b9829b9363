/*
 * Opens the policy panel through the real gate and main panel, drags its text with a simulated
 * finger, and reads the outcome from the positions of the body and the link. Open and Drag do the
 * shared work: Open leaves the panel shown and at rest, and Drag keeps the finger at a fixed
 * offset while frames run, since scrolling depends on that offset and on time. The expected
 * distances come from a speed of 1.34 units a second for each unit of offset. The body starts at
 * height 1 and rises as the text scrolls on.
 */
using System.Numerics;
using Playroom.Engine.Input;
using Zumel.Setting;

namespace Playroom.Game.Tests.Settings;

/// <summary>Policy and terms: the document, its drag scrolling and limits, its link, and opening again at the top.</summary>
public sealed class PolicyTests
{
    static readonly Vector2 Middle = new(0f, -0.1f);

    /// <summary>
    /// Given an overlay, it reuses it and passes the gate only if the main panel is not taking
    /// clicks yet; without one it builds a new overlay, which the caller has to dispose.
    /// </summary>
    static OverlayScene Open(EButtonType document, OverlayScene? overlay = null)
    {
        overlay ??= new OverlayScene();
        if (!overlay.Main._isActive) overlay.PassGate();
        overlay.Tap(overlay.MainButton(document));
        overlay.Seconds(Button.PressDuration + 0.5f);
        Assert.True(overlay.Policy.mh_objButExit!.ActiveSelf);
        return overlay;
    }

    static float BodyY(OverlayScene overlay) => overlay.Policy.mh_transBody!.Position.Y;

    /// <summary>Presses on the text, moves the finger by <paramref name="offset"/> and holds it there for <paramref name="seconds"/>.</summary>
    static void Drag(OverlayScene overlay, float offset, float seconds, bool release = true)
    {
        // Each touch also steps a frame, so press and move arrive in separate frames and the
        // offset is measured from a press already handled.
        overlay.Touch(TouchPhase.Began, Middle);
        overlay.Touch(TouchPhase.Moved, Middle + new Vector2(0f, offset));
        overlay.Seconds(seconds);
        if (release) overlay.Touch(TouchPhase.Ended, Middle + new Vector2(0f, offset));
    }

    [Theory]
    [InlineData(EButtonType.Privacy, "db/Privacy", "Privacy policy to link", "https://zumel.example/policy")]
    [InlineData(EButtonType.Terms, "db/Terms", "Terms of use to link", "https://zumel.example/terms")]
    public void Each_document_shows_its_text_and_its_link_opens_its_page_on_the_site(EButtonType document, string resource, string linkText, string page)
    {
        using var overlay = Open(document);
        var policy = overlay.Policy;

        Assert.Equal(overlay.World.Resources.Load<Playroom.Engine.Resources.TextResource>(resource)!.Text, policy.mh_textScroll!.Text);
        Assert.Equal(linkText, policy.mh_textScrollLink!.Text);
        // The link hangs 0.21 below the end of the text: a text 2 units high puts it at -2.21.
        Assert.Equal(-0.21f - policy.mh_textScroll.PreferredHeight, policy.mh_transScrollLink!.LocalPosition.Y, 4);
        Assert.True(policy.mh_textScroll.PreferredHeight > 1.5f, "the document fits without scrolling");

        // At 0.6 × 1.34, about 0.8 units a second, twelve seconds cover up to 9.6 units, enough to
        // bring the link of a long text into reach.
        Drag(overlay, 0.6f, 12f);
        var link = policy.mh_transScrollLink.SceneObject.GetComponent<Button>()!;
        overlay.Tap(link);
        overlay.Seconds(Button.PressDuration + 0.05f);
        Assert.Equal([page], overlay.Host.Platform.OpenedUrls);
    }

    [Fact]
    public void A_drag_shorter_than_0_021_never_scrolls()
    {
        using var overlay = Open(EButtonType.Privacy);
        Drag(overlay, 0.02f, 3f, release: false);
        Drag(overlay, -0.02f, 3f);

        Assert.Equal(1f, BodyY(overlay));
        Assert.False(overlay.Policy._isScrollMoving);
    }

    [Fact]
    public void Scrolling_runs_faster_the_farther_the_finger_and_keeps_going_while_it_rests()
    {
        using var overlay = Open(EButtonType.Terms);
        Drag(overlay, 0.1f, 1f);
        var slow = BodyY(overlay) - 1f;
        Drag(overlay, 0.3f, 1f);
        // The second drag goes on from where the first stopped, so the first one's distance is
        // taken off as well.
        var fast = BodyY(overlay) - 1f - slow;

        // One second at offset 0.1 should give 0.134 units; the ten percent either way accepts
        // 0.121 to 0.147, which leaves room for the frames of the touches themselves.
        Assert.InRange(slow, 0.1f * 1.34f * 0.9f, 0.1f * 1.34f * 1.1f);
        Assert.InRange(fast, 3f * slow * 0.9f, 3f * slow * 1.1f);
    }

    [Fact]
    public void Dragging_up_stops_once_the_link_is_up_at_minus_0_55_and_down_once_the_body_is_back_at_1()
    {
        using var overlay = Open(EButtonType.Privacy);
        var link = overlay.Policy.mh_transScrollLink!;
        // The distance of one frame at this offset, about 0.011. The limit may be passed by no
        // more than that, because the body moves in whole frames.
        var step = 0.5f * 1.34f / 60f;

        Drag(overlay, 0.5f, 30f);
        Assert.InRange(link.Position.Y, -0.55f, -0.55f + step);
        // A new drag the same way must not creep on by another frame's distance.
        Drag(overlay, 0.5f, 2f);
        Assert.InRange(link.Position.Y, -0.55f, -0.55f + step);

        Drag(overlay, -0.5f, 30f);
        Assert.InRange(BodyY(overlay), 1f - step, 1f);
        Assert.Empty(overlay.Host.Platform.OpenedUrls);
    }

    [Fact]
    public void Closing_and_opening_again_shows_the_text_from_its_top()
    {
        using var overlay = Open(EButtonType.Privacy);
        Drag(overlay, 0.5f, 3f);
        // Three seconds at 0.67 a second carry the body from 1 to about 3, so the later return to
        // 1 can't pass by accident.
        Assert.True(BodyY(overlay) > 2f);

        overlay.Tap(overlay.Policy.mh_objButExit!.GetComponent<Button>()!);
        overlay.Seconds(0.4f);
        Assert.True(overlay.Main._isActive);
        Assert.False(overlay.Policy.SceneObject.ActiveSelf);
        Open(EButtonType.Terms, overlay);

        Assert.Equal(1f, BodyY(overlay));
        Assert.Equal(EButtonType.Terms, overlay.Policy._eButtonType);
    }

    [Fact]
    public void The_link_hidden_under_the_header_does_not_answer_a_tap_there()
    {
        using var overlay = Open(EButtonType.Terms);
        var link = overlay.Policy.mh_transScrollLink!;
        Drag(overlay, 0.5f, 30f);
        // Shifts the body by what the link lacks to 0.85: a link at -0.55 needs 1.4. The drag
        // limit keeps a finger from bringing it there, so the body is moved directly.
        overlay.Policy.mh_transBody!.LocalPosition += new Vector3(0f, 0.85f - link.Position.Y, 0f);
        Assert.InRange(link.Position.Y, 0.8f, 0.9f);

        overlay.Tap(new Vector2(link.Position.X, 0.85f));
        overlay.Seconds(0.4f);

        Assert.Empty(overlay.Host.Platform.OpenedUrls);
        // The panel must also stay open, which shows that the tap did not reach the close button
        // instead.
        Assert.True(overlay.Policy.SceneObject.ActiveSelf);
    }
}
