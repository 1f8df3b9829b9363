/*
 * Follows scene changes step by step: the fade to an opaque cover, the end of the old scene, the
 * loading scene, the interstitial and the reveal of the next level. Start builds a world with two
 * probe levels that lead to each other, and the probes log their lifecycle calls in order, so a
 * test can compare the whole sequence. Time moves only through Step, Seconds and StepUntil. The
 * durations matter: the cover is about half dark after 0.4 seconds, so 0.9 seconds is enough to
 * finish a fade, and 1.2 seconds lets the first level start and reveal itself.
 */
using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Framework;

public sealed class SceneChangeTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. Start leads on to Kitchen and
    /// Kitchen leads back to Start, so a test can go there and return.
    /// </summary>
    static (GameTestWorld World, LevelManager Manager, ProbeLoadingTemplate Loading) Start(LEVEL_TYPE awake, bool useLoading = true, bool destroyLoading = false, float minWait = 0f)
    {
        var world = new GameTestWorld();
        var loading = new ProbeLoadingTemplate(minWait);
        var manager = world.BuildMain(m =>
        {
            m._loadFromAwake = true;
            m._levelAwake = awake;
            m._templates = [new ProbeTemplate(LEVEL_TYPE.Start, next: LEVEL_TYPE.Kitchen), new ProbeTemplate(LEVEL_TYPE.Kitchen, previous: LEVEL_TYPE.Start)];
            m._loading = new LevelManager_Loading { _isUse = useLoading, _isDestroy = destroyLoading, _loadingTemplate = loading };
        });
        return (world, manager, loading);
    }

    /// <summary>
    /// Looked up again at each use, so it follows the change; a test that needs the old scene
    /// afterwards must keep its own reference.
    /// </summary>
    static ProbeScene Live => Assert.IsType<ProbeScene>(GameMainClass.instance);

    [Fact]
    public void The_first_level_comes_without_loading_scene_or_interstitial_and_reveals_itself()
    {
        var (world, manager, loading) = Start(LEVEL_TYPE.Kitchen);
        using var _ = world;
        // The ads service is ready in the first frame (the plugin's answer goes through the main-thread queue).
        world.Step(3);
        Assert.Equal(LEVEL_TYPE.Kitchen, Live._levelCur);
        Assert.Equal(1f, Live.CoverAtInit);
        // The scene exists but still counts as changing until its cover has lifted, which the
        // second stepped below allows for.
        Assert.True(Live.IsSceneChange);
        world.Seconds(1f);
        Assert.Equal(["Init", "Start"], Live.Calls);
        Assert.False(Live.IsSceneChange);
        Assert.Equal(0f, CameraFadeController.instance!.Alpha);
        Assert.False(CameraFadeController.instance._spriteRenderer!.Enabled);
        Assert.Equal(0, loading.Built);
        Assert.Equal(0, manager.InterstitialRequests);
        // EXIT stands for "no level before this one", which is what the first level gets.
        Assert.Equal(LEVEL_TYPE.EXIT, manager.LevelPrev);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_scene_change_covers_the_screen_shows_the_loading_scene_and_an_interstitial(bool useLoading, bool destroyLoading)
    {
        var (world, manager, loading) = Start(LEVEL_TYPE.Start, useLoading, destroyLoading);
        using var _ = world;
        world.Seconds(1.2f);
        var first = Live;
        first.SetLevelNext();
        // Touch and audio are locked within the call itself, before a single frame runs, and are
        // released again only once the next level has been revealed.
        Assert.False(Playroom.Game.Input.TouchController.instance!.IsWatchEnable);
        Assert.True(Playroom.Game.Audio.AudioController.instance!.isAudioControllerLock);
        world.Seconds(0.9f);
        // The fade has ended by now: Change came with the request, Complete once the cover had
        // closed, and then the old scene was destroyed.
        Assert.Equal(["Init", "Start", "Change", "Complete"], first.Calls);
        Assert.True(first.IsDestroyed);
        Assert.True(world.StepUntil(() => GameMainClass.instance is ProbeScene { _levelCur: LEVEL_TYPE.Kitchen }, 600));
        Assert.Equal(useLoading ? 1 : 0, loading.Built);
        Assert.Equal(1, manager.InterstitialRequests);
        Assert.Equal(LEVEL_TYPE.Start, manager.LevelPrev);
        world.Seconds(1f);
        Assert.Equal(1f, Live.CoverAtInit);
        Assert.Equal(["Init", "Start"], Live.Calls);
        Assert.True(Playroom.Game.Input.TouchController.instance.IsWatchEnable);
        Assert.False(Playroom.Game.Audio.AudioController.instance.isAudioControllerLock);
        // True only for a loading scene that was used and kept. With none in use the property
        // pattern fails on null, and with _isDestroy set the scene is gone.
        Assert.Equal(useLoading && !destroyLoading, manager._loading.Loading is { IsDestroyed: false });

        // Back again: a kept loading scene is shown again, not built again.
        Live.SetLevelBack();
        Assert.True(world.StepUntil(() => GameMainClass.instance is ProbeScene { _levelCur: LEVEL_TYPE.Start } back && back.Calls.Contains("Start"), 900));
        // After two changes a destroyed loading scene has been built twice, a kept one once, and
        // an unused one not at all.
        Assert.Equal(useLoading ? (destroyLoading ? 2 : 1) : 0, loading.Built);
        Assert.Equal(2, manager.InterstitialRequests);
    }

    [Fact]
    public void A_second_scene_change_during_the_fade_restarts_it_and_the_level_loads_once()
    {
        var (world, _, _) = Start(LEVEL_TYPE.Start, useLoading: false);
        using var __ = world;
        world.Seconds(1.2f);
        var first = Live;
        first.SetLevelNext();
        world.Seconds(0.4f);
        var reached = CameraFadeController.instance!.Alpha;
        Assert.InRange(reached, 0.4f, 0.6f);
        // The second request restarts the fade from the darkness already reached. 0.5 seconds
        // later, 0.9 after the first request, the scene must still live; a fade that had not
        // restarted would have ended by then.
        first.SetLevelNext();
        world.Seconds(0.5f);
        Assert.False(first.IsDestroyed);
        // The lower bound shows that the cover went on from where it was and did not jump back to
        // clear.
        Assert.InRange(CameraFadeController.instance.Alpha, reached + 0.2f, 0.99f);
        world.Seconds(0.4f);
        Assert.True(first.IsDestroyed);
        // Two requests but one completion, so the next level is loaded once.
        Assert.Single(first.Calls, "Complete");
        world.Step(3);
        Assert.Single(World(world).FindAllProbes(), p => p._levelCur == LEVEL_TYPE.Kitchen);
    }

    [Theory]
    [InlineData(LEVEL_TYPE.EXIT, "SetGameExit", false)]
    [InlineData(LEVEL_TYPE.Start, null, true)]
    public void Back_button_goes_back_before_the_scene_hears_the_click_and_only_logs_without_a_previous_level(LEVEL_TYPE previous, string? logged, bool changes)
    {
        var (world, _, _) = Start(LEVEL_TYPE.Kitchen, useLoading: false);
        using var _ = world;
        world.Seconds(1.2f);
        // Replaces what the template set, so that each row decides whether there is a level to go
        // back to.
        Live._levelPrev = previous;
        var back = world.World.CreateObject("BtnBack").AddComponent<ButtonGeneral>();
        var other = world.World.CreateObject("BtnPlay").AddComponent<ButtonGeneral>();
        Live.OnGameButtons_Click(back);
        Live.OnGameButtons_Click(other);
        var expected = new List<string> { "Init", "Start", "Back:BtnBack" };
        // Going back adds Change between the scene's Back and Click calls, which shows that the
        // change is requested before the scene hears the click.
        if (changes) expected.Add("Change");
        expected.AddRange(["Click:BtnBack", "Click:BtnPlay"]);
        Assert.Equal(expected, Live.Calls);
        Assert.Equal(logged is not null, world.Host.Log.Contains("SetGameExit"));
        // With EXIT as the previous level, the button only writes the log line; it does not ask
        // the platform to quit.
        Assert.False(world.Host.Platform.QuitRequested);
    }

    [Fact]
    public void Going_back_from_a_scene_without_a_previous_level_quits_at_once()
    {
        var (world, _, _) = Start(LEVEL_TYPE.Kitchen, useLoading: false);
        using var _ = world;
        world.Seconds(1.2f);
        Live._levelPrev = LEVEL_TYPE.EXIT;
        // Called directly and not through the button, so here EXIT does end in a quit request. It
        // is checked after 0.9 seconds, when a fade would be over.
        Live.SetLevelBack();
        world.Seconds(0.9f);
        Assert.True(world.Host.Platform.QuitRequested);
    }

    static WorldProbes World(GameTestWorld world) => new(world);

    readonly struct WorldProbes(GameTestWorld world)
    {
        public List<ProbeScene> FindAllProbes()
        {
            var all = new List<ProbeScene>();
            foreach (var name in new[] { "ProbeStart", "ProbeKitchen" })
            {
                // A name that is not found, an object without a probe and a destroyed probe are
                // all passed over, so a scene already left does not count.
                if (world.World.Find(name)?.GetComponent<ProbeScene>() is { IsDestroyed: false } probe) all.Add(probe);
            }
            return all;
        }
    }
}
