using System.Diagnostics;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games;
using Zumel.Ads;
using Xunit.Abstractions;

namespace Playroom.Game.Tests.Menu;

/// <summary>
/// The whole map walked round and round from the menu, a thousand scene changes in all, by the touches
/// and back keys of tests/Scripts/thousand_changes.json (the window and the headless executable run
/// the same file): every change lands where it should, the hub is the same number of objects at every
/// return, the heap after a full collection is as high after the last round as after the first
/// returns to the menu, and nothing is logged as an error.
/// </summary>
public sealed class MapWalkTests(ITestOutputHelper output)
{
    /// <summary>Returns to the menu (two a round) before the heap is first measured: every level seen and every pool filled by then.</summary>
    const int WarmReturns = 2;

    /// <summary>Room for what a full collection leaves by chance; a scene kept per round would be far above it.</summary>
    const long HeapSlack = 1 << 20;

    /// <summary>Set to 1, the test writes the script anew from <see cref="MapWalk"/> (after a change of the walk or of a scene's layout).</summary>
    const string WriteVariable = "PLAYROOM_WRITE_WALK";

    [Fact]
    public void The_script_is_the_walk()
    {
        var path = TouchScriptFile.PathOf(MapWalk.ScriptName);
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1") File.WriteAllText(path, MapWalk.ScriptText());
        Assert.True(File.Exists(path) && File.ReadAllText(path) == MapWalk.ScriptText(), $"{MapWalk.ScriptName} is not the walk: run this test with {WriteVariable}=1 to write it");
    }

    [Fact]
    public void A_thousand_scene_changes_round_the_map_leave_the_hub_and_the_heap_as_they_were()
    {
        var clock = Stopwatch.StartNew();
        using var world = new GameTestWorld();
        world.World.Resources.TrimsMemory = false;
        ZumelAds.mi_ads = new RecordingAds(call => world.Host.Log.Info(SceneRun.AdsLine + call));
        var created = new List<LEVEL_TYPE>();
        PlayroomGame.RegisterScenes(world.World, LEVEL_TYPE.Menu, created.Add);
        world.World.Scenes.Load(GameScenes.Main);
        TouchScriptFile.Feed(world.Host, TouchScriptFile.Read(MapWalk.ScriptName));

        int? hubObjects = null;
        var returns = 0;
        long warmHeap = 0;
        var heap = 0L;
        for (var change = 0; change < MapWalk.Levels.Length; change++)
        {
            StepTo(world, MapWalk.LeaveFrame(change) - 1);
            var level = MapWalk.Levels[change];
            Assert.True(GameMainClass.instance is { IsSceneChange: false } scene && scene._levelCur == level, $"change {change}: {level} is not playing");
            if (level == LEVEL_TYPE.Start)
            {
                hubObjects ??= world.World.ObjectCount;
                Assert.True(hubObjects == world.World.ObjectCount, $"change {change}: the hub is {world.World.ObjectCount} objects, {hubObjects} at its first visit");
            }
            if (level == LEVEL_TYPE.Menu && change > 0)
            {
                returns++;
                heap = GC.GetTotalMemory(forceFullCollection: true);
                if (returns == WarmReturns) warmHeap = heap;
            }
        }
        output.WriteLine($"{MapWalk.Changes} changes in {clock.Elapsed.TotalSeconds:F1} s: the hub {hubObjects} objects, heap {warmHeap / 1024} KiB at the menu's return {WarmReturns}, {heap / 1024} KiB at return {returns}");
        Assert.True(heap - warmHeap < HeapSlack, $"the heap grew by {(heap - warmHeap) / 1024} KiB from the menu's return {WarmReturns} to return {returns}");
        Assert.Equal(MapWalk.Levels, created);
        Assert.Equal(0, world.Host.Log.ErrorCount);
        Assert.Equal(0, world.Host.Log.ExceptionCount);
    }

    static void StepTo(GameTestWorld world, long frame) => world.Step((int)(frame - world.World.Time.FrameCount));
}
