using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games;
using Zumel.Setting;

namespace Playroom.Game.Tests.Settings;

/// <summary>The overlay as the game's scene 1: reached by loading it, left for a fresh main scene, and leaving nothing behind.</summary>
public sealed class OverlaySceneChangeTests
{
    [Fact]
    public void The_game_registers_the_overlay_as_scene_1_and_leaving_it_starts_the_main_scene_afresh()
    {
        using var world = new GameTestWorld();
        ZumelSetting.Forget();
        PlayroomGame.RegisterScenes(world.World);
        world.World.Scenes.Load(GameScenes.SettingsOverlay);
        world.Step();
        Assert.NotNull(ZumelSetting._get);
        // With no level manager during the overlay, the one found after leaving must come from the
        // main scene's load.
        Assert.Null(LevelManager.instance);

        ViewMain._get!.ExitScena();
        world.Seconds(1.2f);

        Assert.Equal(GameScenes.Main, world.World.Scenes.CurrentIndex);
        Assert.NotNull(LevelManager.instance);
        Assert.Null(ZumelSetting._get);
        Assert.Null(ViewMain._get);
        Assert.Null(ViewParentControl._get);
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }

    [Fact]
    public void Entering_and_leaving_it_a_hundred_times_keeps_the_object_count_and_memory_flat()
    {
        using var world = new GameTestWorld();
        ZumelSetting.Forget();
        world.World.Scenes.Register(GameScenes.Main, w => w.CreateObject("MainStandIn"));
        world.World.Scenes.Register(GameScenes.SettingsOverlay, w => ZumelSettingScene.Build(w));
        var counts = new List<int>();
        long memoryAtTen = 0;
        for (var visit = 0; visit < 100; visit++)
        {
            world.World.Scenes.Load(GameScenes.SettingsOverlay);
            world.Step(3);
            // Counted while the overlay is up, so a single object surviving each visit would make
            // the counts differ.
            counts.Add(world.World.ObjectCount);
            ViewMain._get!.ExitScena();
            world.Seconds(1.2f);
            Assert.Equal(GameScenes.Main, world.World.Scenes.CurrentIndex);
            Assert.Equal(1, world.World.ObjectCount);
            // Visits count from zero, so the baseline is taken after the eleventh, once first-use
            // allocations are made; 89 more visits follow it.
            if (visit == 10) memoryAtTen = Memory();
        }

        Assert.Single(counts.Distinct());
        // The limit is 4 << 20 = 4,194,304 bytes; the open lower end lets memory shrink.
        Assert.InRange(Memory() - memoryAtTen, long.MinValue, 4 << 20);
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }

    static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
