/*
 * Drives whole levels through level changes and checks what their asset sets hold, release and
 * load again. Each test starts the game with PlayroomGame.Start, steps frames until Arrive sees
 * the level running with its cover fully lifted, then leaves through SetLevelBack or SetLevelNext
 * and inspects World.Resources and LevelManager's Assets.Current. What is on screen is read back
 * from the render passes by Drawn. The running level, the cover and the audio are reached through
 * static instances, so a reference taken before a change still points to the old level, which the
 * release checks rely on.
 */
using Playroom.Engine.Audio;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Framework.GameSelect;
using Playroom.Game.Framework.Menu;
using Playroom.Game.Games;
using Playroom.Game.Games.Kitchen;
using Playroom.Game.Games.Start;

namespace Playroom.Game.Tests.Framework;

/// <summary>The levels' pictures and clips over level changes: what is let go, what comes back, and decoding off the main thread.</summary>
public sealed class LevelAssetsTests : IDisposable
{
    /// <summary>
    /// The kitchen draws this picture and the hub does not, so it must be released on leaving. The
    /// shared one is drawn by both and must stay the same object throughout.
    /// </summary>
    const string KitchenOnly = "kitchen/table";
    const string Shared = "ui/buttons/back";

    readonly GameTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    World World => _world.World;

    /// <summary>
    /// Reads the render passes as the last step left them. Entries without a texture are skipped,
    /// and a texture used by many entries counts once.
    /// </summary>
    static HashSet<Texture> Drawn(World world)
    {
        var textures = new HashSet<Texture>();
        foreach (var pass in world.Render.Passes)
        {
            for (var i = 0; i < pass.Count; i++)
            {
                if (pass[i].Texture is { } texture) textures.Add(texture);
            }
        }
        return textures;
    }

    /// <summary>
    /// Fails when nothing drawn has the name, and also when two different texture objects share it,
    /// so a picture loaded twice under one name is caught here.
    /// </summary>
    static Texture DrawnNamed(World world, string path) => Assert.Single(Drawn(world), t => t.Name == path);

    /// <summary>
    /// Waits for both the end of the scene change and a cover at exactly 0, as the new level
    /// already exists while the cover still hides it. With T as GameMainClass any level satisfies
    /// it, so that form suits only the first level of a test.
    /// </summary>
    T Arrive<T>() where T : GameMainClass
    {
        Assert.True(_world.StepUntil(() => GameMainClass.instance is T { IsSceneChange: false } && CameraFadeController.instance is { Alpha: 0f }, 2000), $"{typeof(T).Name} never started");
        return (T)GameMainClass.instance!;
    }

    [Fact]
    public void Leaving_the_kitchen_lets_go_of_what_the_next_level_does_not_use_and_coming_back_loads_it_afresh()
    {
        PlayroomGame.Start(World, LEVEL_TYPE.Kitchen);
        var kitchen = Arrive<Kitchen_General>();
        var table = DrawnNamed(World, KitchenOnly);
        var backButton = DrawnNamed(World, Shared);
        // The clip is taken while the kitchen lives, because the collector no longer has an entry
        // for this sound once the level is left.
        AudioController.instance!.PlaySound(SOUND_TYPE.kitchen_eat_apple);
        var bite = AudioClipCollector.instance!.FindStruct(SOUND_TYPE.kitchen_eat_apple)!.audioClip;

        kitchen.SetLevelBack();
        var hub = Arrive<Start_General>();

        // The kept objects and the cache are checked separately: a picture could drop out of the
        // cache and still hold its memory.
        Assert.True(table.IsReleased);
        Assert.False(World.Resources.IsCached<Texture>(KitchenOnly));
        Assert.True(bite.IsReleased);
        Assert.False(World.Resources.IsCached<AudioClip>("Sounds/Effects/kitchen/eat_apple"));
        Assert.Null(AudioClipCollector.instance.FindStruct(SOUND_TYPE.kitchen_eat_apple));
        Assert.False(backButton.IsReleased);
        Assert.Same(backButton, DrawnNamed(World, Shared));

        BackToKitchen(hub);
        Arrive<Kitchen_General>();

        var again = DrawnNamed(World, KitchenOnly);
        Assert.NotSame(table, again);
        Assert.False(again.IsReleased);
        // Four bytes for each pixel, so a 10 by 10 picture would need 400. The next check rules
        // out a buffer of the right length that was never filled.
        Assert.Equal(again.Width * again.Height * 4, again.Pixels!.Length);
        Assert.Contains(again.Pixels!.Span.ToArray(), b => b != 0);
        Assert.Same(backButton, DrawnNamed(World, Shared));
        Assert.True(LevelManager.instance!.Assets.Current!.Contains<Playroom.Engine.Skeleton.SkeletonData>("characters/baby/baby"));
        Assert.Equal(0, _world.Host.Log.ErrorCount);
    }

    [Fact]
    public void With_real_time_loading_the_pictures_decode_off_the_main_thread_and_the_cover_opens_only_once_they_are_in()
    {
        // Set before the start, so that the first level's own loads already go through the
        // background path.
        World.Resources.DeterministicLoading = false;
        PlayroomGame.Start(World, LEVEL_TYPE.Kitchen);
        var cover = CameraFadeController.instance!;
        var mostAllocated = 0L;
        var drawnWithoutPixels = 0;
        // Workers compile the levels' code and decode the pictures meanwhile: a generous bound in real time, which a busy machine only stretches.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Ends when the kitchen runs with its cover fully open, or after a minute, in which case
        // the assertions below fail instead of the test hanging.
        for (var frame = 0; waited.Elapsed < TimeSpan.FromMinutes(1) && (GameMainClass.instance is not Kitchen_General { IsSceneChange: false } || cover.Alpha > 0f); frame++)
        {
            // The counter covers this thread only, so memory that workers allocate for decoding
            // stays out. The largest single step is kept, not the sum: steps of 1, 3 and 2 MB give
            // 3 MB.
            var before = GC.GetAllocatedBytesForCurrentThread();
            _world.Step();
            mostAllocated = Math.Max(mostAllocated, GC.GetAllocatedBytesForCurrentThread() - before);
            // A picture may lack pixels while the cover is fully opaque; from the first frame that
            // lets anything through, each one counts as a failure.
            if (cover.Alpha < 1f) drawnWithoutPixels += Drawn(World).Count(t => t.Pixels is null);
            // Workers need real time; the frames here take none.
            if (frame > 10) Thread.Sleep(1);
        }

        Assert.IsType<Kitchen_General>(GameMainClass.instance);
        Assert.Equal(0, drawnWithoutPixels);
        Assert.Equal(0f, cover.Alpha);
        // The kitchen's pictures decode to about 35 MB; the main thread reads only their headers (building the scene is about 3 MB).
        Assert.InRange(mostAllocated, 0, 6_000_000);
    }

    [Fact]
    public void The_first_level_is_built_under_its_cover_only_once_the_levels_code_is_compiled_ahead()
    {
        var manager = PlayroomGame.Start(World, LEVEL_TYPE.Menu);
        // Completed only by hand below, so the 120 steps show that the level waits for the task
        // itself and not for some number of frames.
        var compiled = new TaskCompletionSource();
        manager.Warmup = compiled.Task;

        _world.Step(120);
        Assert.Null(GameMainClass.instance);
        Assert.Equal(1f, CameraFadeController.instance!.Alpha);

        compiled.SetResult();
        Arrive<Menu_General>();
    }

    [Fact]
    public void A_level_seen_before_is_decoded_again_while_the_loading_scene_shows_so_its_build_finds_every_picture()
    {
        World.Resources.DeterministicLoading = false;
        var manager = PlayroomGame.Start(World, LEVEL_TYPE.Kitchen);
        var readyWhenBuilt = new List<bool>();
        // Called once for each level created, and notes whether that level's pictures were all in
        // at the moment of its build.
        manager.OnLevelManager_LevelCreated += _ => readyWhenBuilt.Add(manager.Assets.Current!.IsReady);
        Arrive<Kitchen_General>().SetLevelBack();
        BackToKitchen(Arrive<Start_General>());
        Arrive<Kitchen_General>();

        // The entries are kitchen, hub and kitchen again. On a first visit the pictures are not
        // ready at the build; on the second visit to the kitchen they are.
        Assert.Equal([false, false, true], readyWhenBuilt);
    }

    /// <summary>Pictures a level asks for after its build: the games' sprites made as they play, the tree climb's sky.</summary>
    public static TheoryData<LEVEL_TYPE, string> PicturesLoadedInPlay => new()
    {
        { LEVEL_TYPE.Game_Balloons, "balloons/balloon_orange" },
        { LEVEL_TYPE.Game_Runner, "runner/cloud_1" },
        { LEVEL_TYPE.Game_Jump, "jump/sky_day" },
    };

    [Theory]
    [MemberData(nameof(PicturesLoadedInPlay))]
    public void Pictures_a_level_loads_while_it_plays_are_let_go_with_it_and_decoded_ahead_when_it_comes_again(LEVEL_TYPE level, string picture)
    {
        PlayroomGame.Start(World, level);
        var game = Arrive<GameMainClass>();
        // Reaching the level is not enough here, as these pictures may load only some time into
        // play.
        Assert.True(_world.StepUntil(() => World.Resources.IsCached<Texture>(picture), 3000), $"{picture} never loaded");
        var first = DrawnNamed(World, picture);
        Assert.NotNull(first.Pixels);

        game.SetLevelBack();
        var select = Arrive<GameSelect_General>();

        Assert.True(first.IsReleased);
        Assert.False(World.Resources.IsCached<Texture>(picture));
        select._levelNext = level;
        select.SetLevelNext();
        // Compared by level, since the game selection being left is a GameMainClass too. The check
        // that follows comes as soon as the change ends, without waiting for play to ask for the
        // picture again.
        Assert.True(_world.StepUntil(() => GameMainClass.instance is { IsSceneChange: false } scene && scene._levelCur == level, 2000));
        Assert.True(LevelManager.instance!.Assets.Current!.Contains<Texture>(picture));
        Assert.Equal(0, _world.Host.Log.ErrorCount);
    }

    /// <summary>
    /// What a level draws as its cover begins to lift is held by its set, the pictures its objects
    /// load as they start included (the first items of the arcade games' pools): so they decoded in
    /// the background under the cover, and go when the level is left.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TYPE.Menu)]
    [InlineData(LEVEL_TYPE.Start)]
    [InlineData(LEVEL_TYPE.GameSelect)]
    [InlineData(LEVEL_TYPE.Kitchen)]
    [InlineData(LEVEL_TYPE.Gameroom)]
    [InlineData(LEVEL_TYPE.Bathroom)]
    [InlineData(LEVEL_TYPE.Bedroom)]
    [InlineData(LEVEL_TYPE.Game_Balloons)]
    [InlineData(LEVEL_TYPE.Game_Runner)]
    [InlineData(LEVEL_TYPE.Game_Jump)]
    public void Every_picture_a_level_shows_as_its_cover_lifts_is_held_by_its_set(LEVEL_TYPE level)
    {
        PlayroomGame.Start(World, level);
        // Stops at the first step where the cover is no longer opaque, earlier than Arrive would,
        // so that pictures loaded later in play do not blur the result.
        Assert.True(_world.StepUntil(() => GameMainClass.instance?._levelCur == level && CameraFadeController.instance is { Alpha: < 1f }, 2000), $"{level} never started");

        var set = LevelManager.instance!.Assets.Current!;
        var sprites = new List<SpriteRenderer>();
        GameMainClass.instance!.SceneObject.GetComponentsInChildren(sprites, includeInactive: false);
        // Renderers without a sprite give a null name, which OfType drops. Inactive objects were
        // left out above, since they show nothing.
        var notHeld = sprites.Select(s => s.Sprite?.Texture.Name).OfType<string>().Distinct().Where(name => !set.Contains<Texture>(name)).ToList();
        Assert.True(notHeld.Count == 0, $"not held by the level's set: {string.Join(", ", notHeld)}");
        // The store still records into the level's set at this point, so loads made in play will
        // join it, while the set's background decoding is already off.
        Assert.Same(set, World.Resources.Recording);
        Assert.False(set.DecodesInBackground);
    }

    /// <summary>From the hub to the kitchen, the way its kitchen button leads.</summary>
    static void BackToKitchen(Start_General hub)
    {
        // SetLevelNext goes to whatever level this field holds, so it has to be set first.
        hub._levelNext = LEVEL_TYPE.Kitchen;
        hub.SetLevelNext();
    }
}
