/*
 * Drives the menu scene headless and checks what its buttons do to the level, the sounds, the ads
 * service and the log. Each test builds a SceneRun at the menu, which returns once the scene plays
 * and its buttons have had time to appear, then presses buttons by name and steps the world.
 * Results are read from the run's list of created levels, its recorded ads calls and the log. The
 * controllers are static instances, so the run is disposed at the end of each test, and references
 * to them are looked up again after a change.
 */
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Menu;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Input;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Menu;

public sealed class MenuTests
{
    /// <summary>
    /// Looks the buttons up in whichever scene is live at the call, so after a change of level it
    /// would return the new scene's bar.
    /// </summary>
    static IEnumerable<ButtonGeneral> Bar(SceneRun run) => run.Scene._gameButtonsClass!._buttons;

    /// <summary>
    /// Single throws unless exactly one unfinished music sound exists, so each call also proves
    /// that no two tracks play at once.
    /// </summary>
    static PlaySoundClass Music() => AudioController.instance!.List_PlaySound.Single(s => s.selfAudioType == PlaySoundClass.AUDIO_TYPE.music && !s.IsCompleted);

    [Fact]
    public void Play_hides_the_bar_and_only_then_leads_to_the_start_scene_so_nothing_is_pressed_twice()
    {
        using var run = new SceneRun(LEVEL_TYPE.Menu);
        var menu = Assert.IsType<Menu_General>(run.Scene);
        Assert.Equal([LEVEL_TYPE.Menu], run.Created);
        Assert.All(Bar(run), b => Assert.Equal(ANIMATION_STATE.show, b.AnimationState));
        var music = Music();
        Assert.Equal(MUSIC_TYPE.menu, music.selfMusicType);

        run.Press(Menu_General.PlayButton);
        Assert.True(AudioController.instance!.IsSoundPlay(SOUND_TYPE.common_click));
        Assert.All(Bar(run), b => Assert.Equal(ANIMATION_STATE.hide_progress, b.AnimationState));
        // The touch objects leave the watch list as soon as the hiding starts, not when it ends;
        // that is what makes the two presses below fall on nothing.
        Assert.All(Bar(run), b => Assert.DoesNotContain(b._touchObject!, TouchController.instance!.WatchList));
        // A second press on play, or one on the grown-ups' button, finds nothing to press while the bar hides.
        run.Press(Menu_General.PlayButton);
        run.Press(Menu_General.SiteButton);
        // EXIT is what LevelToLoad holds while no level has been chosen. Play sets it to Start
        // only once the bar has finished hiding, so at this point it still reads EXIT.
        Assert.Equal(LEVEL_TYPE.EXIT, menu.LevelToLoad);
        Assert.False(menu.IsSceneChange);

        // This is time enough for the buttons to go from hide_progress to hide, but the change of
        // scene still has to run, so WaitFor steps on until the start scene plays.
        run.World.Seconds(0.35f);
        Assert.All(Bar(run), b => Assert.Equal(ANIMATION_STATE.hide, b.AnimationState));
        Assert.Equal(LEVEL_TYPE.Start, menu.LevelToLoad);
        Assert.True(run.WaitFor(LEVEL_TYPE.Start));
        Assert.Equal([LEVEL_TYPE.Menu, LEVEL_TYPE.Start], run.Created);
        Assert.Equal(1, run.Manager.InterstitialRequests);
        // The start scene has the menu's track too: it plays on through the change without a break.
        Assert.Same(music, Music());
        // An ordinary change of level leaves the banner on; only the way to the overlay hides it.
        Assert.DoesNotContain(nameof(RecordingAds.BannerHide), run.Ads.Calls);
        Assert.Equal(0, run.World.Host.Log.ErrorCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_writes_SetGameExit_then_asks_the_ads_service_to_offer_leaving_and_the_menu_stays(bool backKey)
    {
        using var run = new SceneRun(LEVEL_TYPE.Menu);
        var menu = run.Scene;
        if (backKey)
        {
            // The key bypasses the button's touch, and the world has to step once before the log
            // can show what it did.
            run.World.Host.PressBack();
            run.World.Step();
        }
        else
        {
            run.Press(BackKey.BackButtonName);
        }

        var lines = run.Lines.ToList();
        var exit = lines.IndexOf("SetGameExit");
        var quit = lines.IndexOf(SceneRun.AdsLine + nameof(RecordingAds.AppQuitTry));
        // IndexOf gives -1 for a missing line, so this fails when either line is absent as well as
        // when they are swapped: with exit at 5, a missing quit gives -1 > 5, which is false.
        Assert.True(exit >= 0 && quit > exit, string.Join("\n", lines));
        Assert.Single(run.Ads.Calls, nameof(RecordingAds.AppQuitTry));
        // The key works the button's click, not its touch: only a finger makes it click.
        Assert.Equal(!backKey, AudioController.instance!.IsSoundPlay(SOUND_TYPE.common_click));

        // Far longer than the bar takes to hide, so a change of scene wrongly started by back
        // would have shown by now.
        run.World.Seconds(2f);
        Assert.Same(menu, GameMainClass.instance);
        Assert.False(menu.IsSceneChange);
        Assert.Equal(LEVEL_TYPE.EXIT, menu.LevelToLoad);
        // The recorded service only notes AppQuitTry, so a quit request here could come only from
        // the game itself.
        Assert.False(run.World.Host.Platform.QuitRequested);
        Assert.All(Bar(run), b => Assert.Equal(ANIMATION_STATE.show, b.AnimationState));
    }

    /// <summary>
    /// The grown-ups' button turns the banner and its strip off, then the overlay replaces the main
    /// scene; leaving it loads the main scene again, and that starts over at the first level: a fresh
    /// level manager, no loading scene, no interstitial, the banner turned on again.
    /// </summary>
    [Fact]
    public void The_grown_ups_button_opens_the_overlay_and_coming_back_starts_the_main_scene_afresh_at_its_first_level()
    {
        using var run = new SceneRun(LEVEL_TYPE.Menu);
        var world = run.World.World;
        const string OverlayBuilt = "overlay built";
        // A small builder stands in for the overlay and logs a line. Ads calls are echoed to the
        // same log, which lets the test compare the order of the two.
        world.Scenes.Register(GameScenes.SettingsOverlay, w =>
        {
            w.Log.Info(OverlayBuilt);
            w.CreateObject("Overlay");
        });
        var firstManager = run.Manager;
        Assert.Equal(["BannerShow", "BackgroundSet(True)"], run.Ads.Calls);

        run.Press(Menu_General.SiteButton);
        run.World.Step();
        Assert.Equal(GameScenes.SettingsOverlay, world.Scenes.CurrentIndex);
        Assert.Equal(["BannerShow", "BackgroundSet(True)", "BannerHide", "BackgroundSet(False)"], run.Ads.Calls);
        var lines = run.Lines.ToList();
        // A missing ads line would give -1 and pass, but the call list checked just above already
        // proves it was written.
        Assert.True(lines.IndexOf(SceneRun.AdsLine + "BackgroundSet(False)") < lines.IndexOf(OverlayBuilt), "the overlay came before the banner went");
        // With the main scene gone both instances are null, so run.Manager and run.Scene would
        // throw until the main scene is loaded again.
        Assert.Null(LevelManager.instance);
        Assert.Null(GameMainClass.instance);
        Assert.True(firstManager.IsDestroyed);

        world.Scenes.Load(GameScenes.Main);
        Assert.True(run.WaitFor(LEVEL_TYPE.Menu));
        Assert.NotSame(firstManager, run.Manager);
        // The level callback was registered with the main scene, so the second manager reports to
        // the same list and the menu appears twice.
        Assert.Equal([LEVEL_TYPE.Menu, LEVEL_TYPE.Menu], run.Created);
        // EXIT as the previous level shows that the new manager took nothing over from the
        // destroyed one.
        Assert.Equal(LEVEL_TYPE.EXIT, run.Manager.LevelPrev);
        Assert.Equal(0, run.Manager.InterstitialRequests);
        Assert.Null(run.Manager._loading.Loading);
        Assert.Equal(["BannerShow", "BackgroundSet(True)", "BannerHide", "BackgroundSet(False)", "BannerShow", "BackgroundSet(True)"], run.Ads.Calls);
        Assert.Equal(0, run.World.Host.Log.ErrorCount);
    }

    /// <summary>Buttons without a show/hide animation ignore Hide, so the bar never reports hidden and play never changes the scene.</summary>
    [Fact]
    public void A_bar_without_show_and_hide_animations_never_leaves_the_menu_on_play()
    {
        // The callback runs when the level is created but before its scene starts, so the buttons
        // have no animation from the outset.
        using var run = new SceneRun(LEVEL_TYPE.Menu, created: scene =>
        {
            foreach (var button in scene._gameButtonsClass!._buttons) button._objectAnimation = null;
        });
        var menu = run.Scene;
        Assert.All(Bar(run), b => Assert.Contains(b._touchObject!, TouchController.instance!.WatchList));

        run.Press(Menu_General.PlayButton);
        Assert.True(AudioController.instance!.IsSoundPlay(SOUND_TYPE.common_click));
        // Much longer than the 0.35 seconds in which an animated bar hides, so the menu is stuck
        // rather than slow.
        run.World.Seconds(3f);

        Assert.Same(menu, GameMainClass.instance);
        Assert.False(menu.IsSceneChange);
        Assert.Equal(LEVEL_TYPE.EXIT, menu.LevelToLoad);
        Assert.Equal([LEVEL_TYPE.Menu], run.Created);
    }

    [Fact]
    public void Rate_only_writes_its_log_line()
    {
        using var run = new SceneRun(LEVEL_TYPE.Menu);
        var menu = Assert.IsType<Menu_General>(run.Scene);
        // Starting the menu has already made ads calls, so the test compares with this count and
        // not with zero.
        var calls = run.Ads.Calls.Count;
        menu.OnRate();
        run.World.Seconds(1f);
        Assert.Single(run.Lines, "OnRate");
        Assert.Equal(calls, run.Ads.Calls.Count);
        Assert.Same(menu, GameMainClass.instance);
        Assert.Equal(LEVEL_TYPE.EXIT, menu.LevelToLoad);
    }
}
