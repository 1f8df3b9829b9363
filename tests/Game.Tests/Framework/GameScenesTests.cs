using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games;
using Playroom.Game.Input;
using Playroom.Game.Widgets;
using Zumel.Ads;

namespace Playroom.Game.Tests.Framework;

/// <summary>
/// The app's three scenes in turn: stand-ins for the preloader (it starts the ads service) and the
/// settings overlay, each a camera and a probe, and the game's real main scene.
/// </summary>
public sealed class GameScenesTests : IDisposable
{
    readonly GameTestWorld _world = new();
    readonly List<LEVEL_TYPE> _levelsCreated = [];
    /// <summary>
    /// Object count found on the first visit to each scene, by scene index. Later visits must match
    /// it, so anything left over shows up as a different number.
    /// </summary>
    readonly Dictionary<int, int> _objectsAfterLoad = [];
    /// <summary>
    /// Probes of the scenes already left, each with its counters at that moment; they are compared
    /// again on every later visit.
    /// </summary>
    readonly List<(VisitProbe Probe, (int, int, int) CountsWhenLeft)> _leftBehind = [];
    /// <summary>
    /// Probe of the scene now loaded. BuildStandIn sets it during the load; for the main scene it
    /// stays null until EnterFirstLevel.
    /// </summary>
    VisitProbe? _current;
    /// <summary>
    /// Singletons seen on the last visit to the main scene. It is empty before the first, so there
    /// is nothing to compare then.
    /// </summary>
    object?[] _mainSingletons = [];

    public GameScenesTests()
    {
        PlayroomGame.RegisterScenes(World, LEVEL_TYPE.Start, _levelsCreated.Add);
        World.Scenes.Register(GameScenes.Preloader, w => BuildStandIn(w, "preloader", startsAds: true));
        World.Scenes.Register(GameScenes.SettingsOverlay, w => BuildStandIn(w, "overlay", startsAds: false));
    }

    World World => _world.World;

    public void Dispose() => _world.Dispose();

    /// <summary>Textures only a scene draws: the stand-ins' probes; the main scene's cover and its probe.</summary>
    static readonly string[][] Marks = [["preloader"], ["overlay"], ["cover", "main"]];

    void BuildStandIn(World world, string name, bool startsAds)
    {
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.IsMain = true;
        _current = VisitProbe.Build(world, name, withTouchObject: false);
        // Only the preloader asks for this, and it is loaded once, so the ads object found later
        // must be the one made here.
        if (startsAds) ZumelAds.Create(world, null);
    }

    /// <summary>The main scene's singletons, in a fixed order; the level's own come with the level.</summary>
    static object?[] MainSingletons() =>
    [
        LevelManager.instance, TouchController.instance, CameraController.instance, CameraFadeController.instance,
        ConfigMain.instance, AudioController.instance, AudioClipCollector.instance,
    ];

    static object?[] LevelSingletons() => [GameMainClass.instance, TutorialController.instance];

    [Fact]
    public void Each_load_leaves_the_ads_object_and_nothing_else_of_the_scene_before()
    {
        // Loaded directly because there is no earlier scene to ask for it and no probe to leave
        // behind; Visit is told so and skips that part.
        World.Scenes.Load(GameScenes.Preloader);
        var ads = World.Find(ZumelAds.TemplateName);
        var service = ZumelAds.mi_ads;
        Assert.NotNull(ads);
        Assert.NotNull(service);
        Visit(GameScenes.Preloader, loadedAlready: true);

        // Main comes up three times and the overlay twice, so that returns can be compared with
        // earlier visits.
        foreach (var scene in new[] { GameScenes.Main, GameScenes.SettingsOverlay, GameScenes.Main, GameScenes.SettingsOverlay, GameScenes.Main })
        {
            Visit(scene);
            Assert.Same(ads, World.Find(ZumelAds.TemplateName));
            Assert.False(ads.IsDestroyed);
            Assert.Same(service, ZumelAds.mi_ads);
        }

        Assert.Equal([LEVEL_TYPE.Start, LEVEL_TYPE.Start, LEVEL_TYPE.Start], _levelsCreated);
        Assert.Equal(0, _world.Host.Log.ExceptionCount);
        Assert.Equal(0, _world.Host.Log.ErrorCount);
    }

    void Visit(int scene, bool loadedAlready = false)
    {
        if (!loadedAlready)
        {
            var previous = _current!;
            _current = null;
            World.CreateObject("LoadAsker").AddComponent(new LoadAsker(scene));
            _world.Step();
            // The frame that asks for the load runs to its end in the old scene; from the next on, nothing of it may run.
            _leftBehind.Add((previous, previous.Counts));
        }
        Assert.Equal(scene, World.Scenes.CurrentIndex);
        // Counted straight after the load, before the first level starts and before the main
        // scene's probe is added.
        if (_objectsAfterLoad.TryGetValue(scene, out var count)) Assert.Equal(count, World.ObjectCount);
        else _objectsAfterLoad[scene] = World.ObjectCount;
        CheckSingletons(scene);
        // The first mark is what shows right after a load, which for the main scene is its cover;
        // the last mark, checked at the end, is its probe. The directly loaded preloader has had
        // no step yet, so this check is skipped for it.
        if (!loadedAlready) CheckDrawn(scene, Marks[scene][0]);

        if (scene == GameScenes.Main) EnterFirstLevel();
        _world.Step(2);
        var at = VisitProbe.Spot;
        _world.Down(at.X, at.Y);
        _world.Up(at.X, at.Y);

        var probe = _current!;
        Assert.True(probe.Updates > 0);
        if (scene == GameScenes.Main) Assert.Equal(1, probe.TouchDowns);
        else Assert.Equal((1, 0), (probe.Presses, probe.TouchDowns));
        foreach (var (old, counts) in _leftBehind) Assert.Equal(counts, old.Counts);
        CheckDrawn(scene, Marks[scene][^1]);
    }

    void EnterFirstLevel()
    {
        // Both patterns also fail on a null instance, so the wait covers the time before the level
        // exists. It ends once the change of scene is over and the cover is fully transparent,
        // within 600 steps.
        Assert.True(_world.StepUntil(() => GameMainClass.instance is { IsSceneChange: false } && CameraFadeController.instance is { Alpha: 0f }, 600), "the first level never started");
        _current = VisitProbe.Build(World, "main", withTouchObject: true);
    }

    void CheckSingletons(int scene)
    {
        var now = MainSingletons();
        if (scene != GameScenes.Main)
        {
            // Outside the main scene the static instances must be cleared, the level's as well as
            // the main scene's own.
            Assert.All(now, Assert.Null);
            Assert.All(LevelSingletons(), Assert.Null);
            return;
        }
        Assert.All(now, Assert.NotNull);
        // Compared position by position, which is why MainSingletons keeps a fixed order: each has
        // to be a new object, not the one from the last visit.
        for (var i = 0; i < _mainSingletons.Length; i++) Assert.NotSame(_mainSingletons[i], now[i]);
        _mainSingletons = now;
    }

    /// <summary>This frame's render list draws <paramref name="expected"/> and nothing only other scenes draw.</summary>
    void CheckDrawn(int scene, string expected)
    {
        var drawn = new HashSet<string>();
        foreach (var pass in World.Render.Passes)
        {
            // An item without a texture adds an empty name, which matches none of the marks.
            for (var i = 0; i < pass.Count; i++) drawn.Add(pass[i].Texture?.Name ?? "");
        }
        Assert.Contains(expected, drawn);
        for (var other = 0; other < Marks.Length; other++)
        {
            if (other != scene) Assert.All(Marks[other], mark => Assert.DoesNotContain(mark, drawn));
        }
    }
}
