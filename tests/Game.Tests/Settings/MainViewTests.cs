/*
 * Drives the main panel through taps and stepped time, and checks the stored settings, the knob
 * and colours, the opened addresses, the ad calls and the loads of the main scene. Most tests call
 * PassGate first, because the panel ignores taps until the gate is gone. Several check a value
 * right after a tap and again later, since an action follows its press, slide or fade and not the
 * touch. The last tests change the screen size and compare panel scales with the measured width.
 */
using System.Numerics;
using Zumel.Setting;

namespace Playroom.Game.Tests.Settings;

/// <summary>The main panel: its switches, its buttons, its exit, and how it fits the screen.</summary>
public sealed class MainViewTests
{
    /// <summary>
    /// The knob's local place when its switch is on; off is the mirror image, x = -0.05.
    /// </summary>
    static readonly Vector3 KnobOn = new(0.05f, 0f, -0.01f);

    [Fact]
    public void The_first_run_shows_both_switches_on_and_writes_both_keys_and_the_scene_starts_clean()
    {
        using var overlay = new OverlayScene();
        var settings = overlay.World.Settings;

        // Building the scene is enough to write both keys: the views read the switches, and a
        // first read stores them as on.
        Assert.Equal((1, 1), (settings.GetInt(ZumelSetting.mk_music, -1), settings.GetInt(ZumelSetting.mk_sound, -1)));
        foreach (var button in new[] { overlay.Main.mc_butMusic!, overlay.Main.mc_butSound! })
        {
            Assert.Equal(ZumelSetting.GetColor(true), button.mh_sprBg!.Color);
            Assert.Equal(KnobOn, button.mh_transPoint!.LocalPosition);
        }
        // The colours are pinned as numbers here, because the other tests compare with GetColor
        // itself and would not notice a change in it.
        Assert.Equal(new Playroom.Engine.Rendering.Color(0.259f, 0.796f, 0.435f, 1f), ZumelSetting.GetColor(true));
        Assert.Equal(new Playroom.Engine.Rendering.Color(0.773f, 0.8f, 0.831f, 1f), ZumelSetting.GetColor(false));
        Assert.Equal((0, 0, 0), (overlay.Host.Log.ErrorCount, overlay.Host.Log.WarningCount, overlay.Host.Log.ExceptionCount));
    }

    [Fact]
    public void A_stored_off_shows_grey_with_the_knob_left()
    {
        // Stored before the scene starts, so the knob must be placed from the setting and not by a
        // slide.
        using var overlay = new OverlayScene(before: w => ZumelSetting.SetSound(w.Settings, false));

        Assert.Equal(ZumelSetting.GetColor(false), overlay.Main.mc_butSound!.mh_sprBg!.Color);
        Assert.Equal(-0.05f, overlay.Main.mc_butSound.mh_transPoint!.LocalPosition.X);
        Assert.Equal(0.05f, overlay.Main.mc_butMusic!.mh_transPoint!.LocalPosition.X);
    }

    [Fact]
    public void A_switch_slides_in_about_a_ninth_of_a_second_then_stores_and_a_second_quick_tap_is_ignored()
    {
        using var overlay = new OverlayScene();
        overlay.PassGate();
        var music = overlay.Main.mc_butMusic!;
        var settings = overlay.World.Settings;

        overlay.Tap(music);
        // The setting changes at the end of the slide, so it is still on straight after the tap
        // while the knob is on its way.
        Assert.True(ZumelSetting.GetMusic(settings));
        Assert.InRange(music.mh_transPoint!.LocalPosition.X, -0.05f, 0.05f);
        // Falls within the slide. If it counted, the music would be turned back on and the checks
        // below would fail.
        overlay.Tap(music);
        overlay.Seconds(0.1f);

        Assert.False(ZumelSetting.GetMusic(settings));
        Assert.Equal(0, settings.GetInt(ZumelSetting.mk_music, -1));
        Assert.Equal(-0.05f, music.mh_transPoint.LocalPosition.X);
        Assert.Equal(ZumelSetting.GetColor(false), music.mh_sprBg!.Color);
        Assert.True(ZumelSetting.GetSound(settings));

        // The slide is over, so this tap counts and takes the same way back.
        overlay.Tap(music);
        overlay.Seconds(0.15f);
        Assert.True(ZumelSetting.GetMusic(settings));
        Assert.Equal(0.05f, music.mh_transPoint.LocalPosition.X);
    }

    [Fact]
    public void The_press_squashes_the_button_for_about_0_29_s_before_it_acts()
    {
        using var overlay = new OverlayScene();
        overlay.PassGate();
        var site = overlay.MainButton(EButtonType.GoToSite);
        var scales = new List<float>();

        // The touch is never released here: the press starts when the finger goes down.
        overlay.Touch(Playroom.Engine.Input.TouchPhase.Began, OverlayScene.Centre(site));
        // Stops when the address opens, so the number of scales is the length of the press in
        // frames; the limit of 20 ends the loop if nothing opens.
        for (var frame = 0; frame < 20 && overlay.Host.Platform.OpenedUrls.Count == 0; frame++)
        {
            scales.Add(site.Transform.LocalScale.X);
            overlay.Step();
        }

        // At 60 frames a second, 17 to 19 frames are 0.28 to 0.32 seconds.
        Assert.InRange(scales.Count, 17, 19);
        // The button shrinks below 0.9 and swings past its full size before it settles at exactly
        // 1.
        Assert.True(scales.Min() < 0.9f && scales.Max() > 1.03f, string.Join(", ", scales));
        Assert.Equal(1f, site.Transform.LocalScale.X);
        Assert.Equal(["https://zumel.example"], overlay.Host.Platform.OpenedUrls);
    }

    [Fact]
    public void More_games_asks_the_facade_at_once_without_the_press_and_clicks()
    {
        using var overlay = new OverlayScene();
        overlay.PassGate();
        var moreGames = overlay.MainButton(EButtonType.MoreGame);

        overlay.Touch(Playroom.Engine.Input.TouchPhase.Began, OverlayScene.Centre(moreGames));

        // Checked with the finger still down, so the call hangs on the touch itself and not on the
        // release or a press animation.
        Assert.Contains("MoreGames", overlay.Ads.Calls);
        Assert.Equal(1, overlay.Clicks);
        overlay.Step(5);
        Assert.Equal(1f, moreGames.Transform.LocalScale.X);
    }

    /// <summary>From the start of a panel's slide up to the end of its slide down the main panel does nothing; after, it answers at once.</summary>
    [Theory]
    [InlineData(EButtonType.Language)]
    [InlineData(EButtonType.Terms)]
    public void Taps_on_the_main_panel_do_nothing_while_another_panel_is_over_it(EButtonType panel)
    {
        using var overlay = new OverlayScene();
        overlay.PassGate();
        var moreGames = overlay.MainButton(EButtonType.MoreGame);
        var exit = overlay.MainButton(EButtonType.Exit);
        overlay.Tap(overlay.MainButton(panel));
        overlay.Seconds(Button.PressDuration);

        // The taps fall right after the press, 0.2 seconds later and 0.5 seconds after that, so
        // they cover the slide up and the open panel.
        foreach (var wait in new[] { 0f, 0.2f, 0.5f })
        {
            overlay.Seconds(wait);
            overlay.Tap(moreGames);
            overlay.Tap(exit);
        }
        // The cast gives both branches the common base type, through which the exit button and the
        // slide state are read.
        var sub = panel == EButtonType.Language ? (AViewOthers)overlay.Language : overlay.Policy;
        overlay.Tap(sub.mh_objButExit!.GetComponent<Button>()!);
        // Five frames are far shorter than a full press, yet the panel must already be sliding:
        // its exit does not wait for the press.
        overlay.Step(5);
        Assert.True(sub._isSliding);
        overlay.Tap(moreGames);
        // Also covers the earlier taps, since Calls keeps what was asked while the panel was up.
        Assert.DoesNotContain("MoreGames", overlay.Ads.Calls);

        overlay.Seconds(0.3f);
        Assert.True(overlay.Main._isActive);
        overlay.Tap(moreGames);
        Assert.Contains("MoreGames", overlay.Ads.Calls);
        // Longer than a press and an exit fade together, so an exit tap that had been taken would
        // have loaded the main scene by now.
        overlay.Seconds(2f);
        Assert.Equal(0, overlay.MainLoads);
    }

    [Fact]
    public void Without_a_site_address_the_site_button_opens_nothing()
    {
        using var overlay = new OverlayScene(site: "");
        overlay.PassGate();

        overlay.Tap(overlay.MainButton(EButtonType.GoToSite));
        overlay.Seconds(0.4f);

        Assert.Empty(overlay.Host.Platform.OpenedUrls);
        Assert.Equal((0, 0), (overlay.Host.Log.ErrorCount, overlay.Host.Log.WarningCount));
    }

    [Fact]
    public void The_exit_fades_to_black_in_about_1_12_s_then_loads_the_main_scene_once()
    {
        using var overlay = new OverlayScene();
        overlay.PassGate();
        var exit = overlay.MainButton(EButtonType.Exit);

        overlay.Tap(exit);
        overlay.Seconds(Button.PressDuration);
        var fader = ZumelSetting._get!._fader!;
        Assert.True(fader.SceneObject.ActiveSelf);
        // Tapped again under the running fade; the load count at the end shows that it starts no
        // second exit.
        overlay.Tap(exit);
        overlay.Seconds(1f);
        // One second into a fade of about 1.12, an even rise gives 1 / 1.12, or roughly 0.89.
        Assert.InRange(fader.Color.A, 0.8f, 0.95f);
        Assert.Equal(0, overlay.MainLoads);

        overlay.Seconds(0.2f);
        Assert.Equal(1, overlay.MainLoads);
        overlay.Seconds(1f);
        Assert.Equal(1, overlay.MainLoads);
    }

    /// <summary>The visible width as the overlay measures it: from the screen point (1, 1), a pixel in from each edge.</summary>
    static float MeasuredWidth(int width, int height) => (width - 2f) / (height / 2f);

    /// <summary>
    /// Two conditions must hold, portrait and narrow. At 1024 x 768 the width is 1022 / 384 = 2.66,
    /// below 2.36 / 0.8 = 2.95, but the screen is landscape and nothing is scaled. At 720 x 1280 it
    /// is 718 / 640 = 1.12, so the main panel gets 1.12 / 2.36 * 0.8 = 0.38.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, false)]
    [InlineData(2520, 1080, false)]
    [InlineData(720, 1280, true)]
    [InlineData(1080, 1200, true)]
    [InlineData(1200, 1300, true)]
    public void Only_a_portrait_screen_narrower_than_a_panel_over_0_8_scales_it_and_the_exit_to_0_64(int width, int height, bool scaled)
    {
        using var overlay = new OverlayScene(width, height);

        var visible = MeasuredWidth(width, height);
        Assert.Equal(visible, ZumelSetting._widthF, 4);
        Assert.Equal(scaled ? visible / 2.36f * 0.8f : 1f, overlay.Main.mh_transBodyF!.LocalScale.X, 4);
        Assert.Equal(overlay.Main.mh_transBodyF.LocalScale.X, overlay.Main.mh_transBodyF.LocalScale.Y);
        Assert.Equal(scaled ? 0.64f : 1f, overlay.Main.mh_transButExitParent!.LocalScale.X, 4);
        // The gate is fitted by its own width of 2.2, so it is scaled a little less than the main
        // panel: 0.41 against 0.38 at 720 x 1280.
        Assert.Equal(scaled ? visible / 2.2f * 0.8f : 1f, overlay.Gate.mh_transBodyF!.LocalScale.X, 4);
        Assert.Equal(scaled ? visible / 2.36f * 0.8f : 1f, overlay.Language.mh_transBodyF!.LocalScale.X, 4);
    }

    [Fact]
    public void Turning_the_screen_to_portrait_and_back_refits_the_panels()
    {
        using var overlay = new OverlayScene();
        overlay.Host.Platform.ScreenWidth = 720;
        overlay.Host.Platform.ScreenHeight = 1280;
        // A single step is enough: the new size is noticed and the panels are refitted within that
        // frame.
        overlay.Step();
        Assert.True(overlay.Main.mh_transBodyF!.LocalScale.X < 0.5f);

        overlay.Host.Platform.ScreenWidth = 1280;
        overlay.Host.Platform.ScreenHeight = 720;
        overlay.Step();
        Assert.Equal(1f, overlay.Main.mh_transBodyF.LocalScale.X);
        // The exit keeps 0.16 from the right edge of the camera's view, so it has to move with the
        // width as well as regain its scale.
        Assert.Equal(overlay.World.Render.MainCamera!.ViewSize.X / 2f - 0.16f, overlay.MainButton(EButtonType.Exit).Transform.Position.X, 4);
    }
}
