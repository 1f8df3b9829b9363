using Playroom.Desktop.Hosting;
using Playroom.Desktop.Input;
using Playroom.Engine.Logging;
using Playroom.Engine.Scene;
using Playroom.Engine.Timing;
using Playroom.Game.Framework;
using Playroom.Game.Games.Bathroom;
using Playroom.Game.Motion;
using Zumel.Ads;

namespace Playroom.Desktop.Tests;

/// <summary>The game's singletons are process-wide: a run of a whole level in this process runs alone.</summary>
[CollectionDefinition(nameof(InProcessLevelRuns), DisableParallelization = true)]
public sealed class InProcessLevelRuns;

/// <summary>
/// An hour of seeded monkey play in the bathroom, put together as the headless app does for
/// <c>--headless --level Bathroom --monkey SEED --frames 216000 --ads off</c>, here in this process
/// so that the pools can be counted: the bubbles, the drops and the flakes of foam it ever made stay
/// few, and nothing is logged as an error. The back button is taken away once the bathroom has
/// started, so the whole hour is played there (the app's own monkey soon finds the way out).
/// </summary>
[Collection(nameof(InProcessLevelRuns))]
public sealed class BathroomMonkeyTests
{
    const int Hour = 60 * 60 * 60;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void An_hour_of_monkey_play_keeps_every_pool_bounded_and_logs_no_error(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("playroom-monkey-").FullName;
        try
        {
            GameSingletons.Reset();
            ZumelAds.Forget();
            var log = new Log();
            var clock = new ManualClock();
            var platform = new DesktopPlatform(log) { OpensBrowser = false };
            var world = new World(new WorldSetup
            {
                Clock = clock,
                Platform = platform,
                Input = new MonkeyInputSource(seed, platform),
                Log = log,
                DataFolder = folder,
                AssetFolder = Path.Combine(Path.GetDirectoryName(DesktopRun.GameDll)!, "Assets"),
            });
            ZumelAds.SwitchOff(world);
            LevelCatalog.Start(nameof(LEVEL_TYPE.Bathroom), world, _ => { });
            Step(clock, world);
            var bathroom = Assert.IsType<Bathroom_General>(GameMainClass.instance);
            bathroom._gameButtonsClass!._buttons[0].SceneObject.SetActive(false);

            for (var frame = 0; frame < Hour; frame++) Step(clock, world);

            Assert.Equal(0, log.ErrorCount);
            Assert.Equal(0, log.ExceptionCount);
            Assert.Same(bathroom, GameMainClass.instance);
            // Each pool grows to the most its things were ever in play at once, and no further: the
            // monkey rubbed, shot and lathered, yet the pools stay a few dozen at most.
            var (bubbles, drops, foam) = PoolSizes();
            Assert.InRange(bubbles, 1, 40);
            Assert.InRange(drops, 1, 6);
            Assert.InRange(foam, 1, bathroom._character!._foamController!._maxFoam);
        }
        finally
        {
            GameSingletons.Reset();
            ZumelAds.Forget();
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Step(ManualClock clock, World world)
    {
        clock.Advance(1f / 60f);
        world.Step();
    }

    /// <summary>Every pooled thing the scene holds, in use or waiting.</summary>
    static (int Bubbles, int Drops, int Foam) PoolSizes()
    {
        var scene = GameMainClass.instance!.SceneObject;
        return (Count<Bathroom_Bath_Bubble>(scene), Count<Bathroom_Character_PistolShot>(scene), Count<Bathroom_Character_Foam>(scene));
    }

    static int Count<T>(SceneObject scene) where T : ObjectPoolItem
    {
        var items = new List<T>();
        scene.GetComponentsInChildren(items, includeInactive: true);
        return items.Count;
    }
}
