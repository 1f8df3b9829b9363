/*
 * Checks both loading modes: with DeterministicLoading off, the warm-up found in CompilesAhead
 * must be the very object the level manager later holds, and with PreloaderRun's default neither
 * of them has one.
 */
using Playroom.Game.Framework;

namespace Playroom.Game.Tests.Preloader;

/// <summary>Where frames run on the real clock, the main scene's code is compiled while the logo plays.</summary>
public sealed class PreloaderWarmupTests
{
    [Fact]
    public void The_levels_code_is_compiled_from_the_preloader_on_and_the_main_scene_waits_on_that_same_work()
    {
        // Set before the start, because the warm-up is looked up as soon as the constructor
        // returns.
        using var run = new PreloaderRun(beforeStart: world => world.Resources.DeterministicLoading = false);
        var started = run.World.CompilesAhead.Find(nameof(LevelManager_Warmup));
        Assert.NotNull(started);

        run.StepUntil(() => LevelManager.instance is not null);

        Assert.Same(started, LevelManager.instance!.Warmup);
    }

    [Fact]
    public void In_a_run_that_replays_nothing_is_compiled_ahead()
    {
        using var run = new PreloaderRun();

        run.StepUntil(() => LevelManager.instance is not null);

        Assert.Null(run.World.CompilesAhead.Find(nameof(LevelManager_Warmup)));
        Assert.Null(LevelManager.instance!.Warmup);
    }
}
