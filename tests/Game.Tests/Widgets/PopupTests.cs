/*
 * Takes the result popup through show, click and hide, and checks its callback, backdrop, sound,
 * score and hold on touches. The constructor builds the scene, locks the touch objects tagged as
 * popup, initialises the popup and lets its buttons settle. Tests then tap at world positions and
 * step the world by ShowTime and HideTime, often with 0.1 s more to be past the end of an
 * animation. Names given to the callback gather in _hidden, while SceneDowns counts the presses
 * that reached the object behind.
 */
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Widgets;

/// <summary>The result popup in a main scene with its touch controller, over one touchable scene object at the top of the view.</summary>
public sealed class PopupTests : IDisposable
{
    readonly GameTestWorld _world = new();
    readonly Popup_Complete _popup;
    readonly Playroom.Game.Tests.Input.TouchProbe _scene;
    /// <summary>
    /// Holds one entry per callback; a null entry would mean that the popup called back without a
    /// button.
    /// </summary>
    readonly List<string?> _hidden = [];

    public PopupTests()
    {
        _world.BuildMain();
        var root = _world.World.CreateObject("scene");
        _scene = Playroom.Game.Tests.Input.TouchScene.AddBox(_world, "Thing", new System.Numerics.Vector3(0f, 0.8f, 0f)).Probe;
        _popup = ResultPopupSetup.Add(root);
        // Before the first show the popup's buttons must not answer. This lock is set ahead of
        // Init, when they are not yet registered.
        TouchController.instance!.LockWatchObject(TOUCH_OBJECT_TAG.popup, true);
        _popup.Init();
        _world.Seconds(SceneRunShowTime);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Long enough for the popup's buttons to grow in, unseen, and be registered.</summary>
    const float SceneRunShowTime = 1f;

    /// <summary>
    /// The count runs on through a whole test, so each check compares with the total so far and not
    /// with the last tap.
    /// </summary>
    int SceneDowns => _scene.Events.Count(e => e == "down");

    /// <summary>
    /// Single throws when no button or more than one has the name, so a wrong setup fails here and
    /// not as a tap that misses.
    /// </summary>
    ButtonGeneral Button(string name) => _popup._buttons.Single(b => b.Name == name);

    void Tap(float x, float y)
    {
        _world.Down(x, y);
        _world.Up(x, y);
    }

    void TapButton(string name)
    {
        // The position is read at the moment of the tap, so the tap lands on the button wherever
        // it then stands.
        var at = Button(name).Transform.Position;
        Tap(at.X, at.Y);
    }

    [Theory]
    [InlineData(Popup_Complete.AgainButtonName)]
    [InlineData(ResultPopupSetup.SelectButtonName)]
    public void A_clicked_button_hides_the_popup_and_the_stored_callback_gets_that_button_once(string name)
    {
        _popup.Show(b => _hidden.Add(b?.Name));
        _world.Seconds(ResultPopupSetup.ShowTime + 0.1f);
        TapButton(name);
        // No frame has run since the tap: the click itself starts the hide.
        Assert.Equal(ANIMATION_STATE.hide_progress, _popup.AnimationState);
        _world.Seconds(ResultPopupSetup.HideTime + 0.1f);
        Assert.Equal([name], _hidden);

        // Nothing is stored after a hide: a plain show and another click call nobody.
        _popup.Show();
        _world.Seconds(ResultPopupSetup.ShowTime + 0.1f);
        TapButton(name);
        _world.Seconds(ResultPopupSetup.HideTime + 0.1f);
        Assert.Equal([name], _hidden);
        Assert.Equal(ANIMATION_STATE.hide, _popup.AnimationState);
    }

    [Fact]
    public void A_plain_show_keeps_the_callback_stored_before()
    {
        _popup.Show(b => _hidden.Add(b?.Name));
        _world.Seconds(ResultPopupSetup.ShowTime + 0.1f);
        // A Show without an argument leaves the stored callback in place instead of clearing it,
        // even on a popup that is already shown.
        _popup.Show();
        TapButton(Popup_Complete.AgainButtonName);
        _world.Seconds(ResultPopupSetup.HideTime + 0.1f);
        Assert.Equal([Popup_Complete.AgainButtonName], _hidden);
    }

    [Fact]
    public void The_backdrop_darkens_to_0_7_in_the_panels_show_time_and_switches_off_at_the_end_of_the_hide()
    {
        var backdrop = _popup._fade!._spriteRenderer!;
        Assert.False(backdrop.Enabled);
        _popup.Show();
        _world.Seconds(ResultPopupSetup.ShowTime / 2f);
        Assert.True(backdrop.Enabled);
        // Halfway through, the alpha should be about half of 0.7, that is 0.35; the range leaves
        // room for whole frames.
        Assert.InRange(backdrop.Color.A, 0.3f, 0.4f);
        Assert.Equal(ANIMATION_STATE.show_progress, _popup.AnimationState);
        _world.Seconds(ResultPopupSetup.ShowTime / 2f);
        Assert.Equal(Popup_Fade.ShownAlpha, backdrop.Color.A, 1e-5f);
        // Backdrop and panel are checked in the same frame, so the two animations have to end
        // together.
        Assert.Equal(ANIMATION_STATE.show, _popup.AnimationState);

        _popup.Hide();
        _world.Seconds(ResultPopupSetup.HideTime);
        Assert.Equal(0f, backdrop.Color.A);
        // The renderer is switched off as well as faded to 0, as it was before the first show.
        Assert.False(backdrop.Enabled);
    }

    [Fact]
    public void While_shown_only_the_popup_answers_and_once_hidden_only_the_scene_does()
    {
        Tap(0f, 0.8f);
        TapButton(Popup_Complete.AgainButtonName);
        // Before any show the scene tap counts, and the tap on the hidden button leaves the popup
        // in its hide state.
        Assert.Equal((1, ANIMATION_STATE.hide), (SceneDowns, _popup.AnimationState));

        _popup.Show(b => _hidden.Add(b?.Name));
        _world.Step(2);
        Tap(0f, 0.8f);
        TapButton(Popup_Complete.AgainButtonName);
        // Two frames into the show neither side answers: the scene is locked at once, but the
        // popup's buttons do not click yet, or the state would be hide_progress.
        Assert.Equal((1, ANIMATION_STATE.show_progress), (SceneDowns, _popup.AnimationState));

        _world.Seconds(ResultPopupSetup.ShowTime);
        Tap(0f, 0.8f);
        Assert.Equal(1, SceneDowns);
        TapButton(ResultPopupSetup.SelectButtonName);
        _world.Seconds(ResultPopupSetup.HideTime + 0.1f);
        Tap(0f, 0.8f);
        // The lock is lifted again after the hide, so this tap is the second to reach the scene;
        // the two made in between never did.
        Assert.Equal(2, SceneDowns);
        Assert.Equal([ResultPopupSetup.SelectButtonName], _hidden);
        Assert.False(_popup._transform!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_result_sound_plays_as_the_popup_starts_to_show_and_the_score_shows_in_decimal()
    {
        _popup.SetScore(42);
        _popup.Show();
        // A single frame is enough, so the sound belongs to the start of the show and not to its
        // end.
        _world.Step();
        Assert.True(AudioController.instance!.IsSoundPlay(SOUND_TYPE.common_result));
        // The score has no leading zeros here, whereas the scoreboard pads to three digits.
        Assert.Equal("42", _popup._scoreText!.Text);
    }
}
