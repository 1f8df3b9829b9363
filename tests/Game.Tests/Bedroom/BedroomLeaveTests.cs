using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Bedroom;
using Playroom.Game.Input;
using Playroom.Game.Tests.Menu;

namespace Playroom.Game.Tests.Bedroom;

public sealed class BedroomLeaveTests
{
    const int Visits = 100;
    const float ChangeTime = 4.5f;

    /// <summary>
    /// The bedroom entered from the hub and left by its back button a hundred times, the coverlet
    /// pulled up and the box opened on each visit: every visit leaves the world as the last one did —
    /// the same objects, sounds and touch targets — and the memory does not grow with the visits.
    /// </summary>
    [Fact]
    public void Entering_and_leaving_the_bedroom_a_hundred_times_leaves_nothing_behind()
    {
        using var run = new SceneRun(LEVEL_TYPE.Start);
        var seen = new Dictionary<LEVEL_TYPE, (int Objects, int Sounds, int Targets)>();
        long memoryAfterFirstVisits = 0;
        for (var visit = 0; visit < Visits; visit++)
        {
            foreach (var level in new[] { LEVEL_TYPE.Bedroom, LEVEL_TYPE.Start })
            {
                var scene = run.Scene;
                scene._levelNext = level;
                scene.SetLevelNext();
                run.World.Seconds(ChangeTime);
                Assert.True(run.WaitFor(level), $"visit {visit}: {level} never started");
                run.World.Seconds(SceneRun.ShowTime);
                if (run.Scene is Bedroom_General bedroom) PlayABit(bedroom);
                var counts = (run.World.World.ObjectCount, AudioController.instance!.List_PlaySound.Count, TouchController.instance!.WatchList.Count);
                // The first change makes the loading scene, which is kept for the next ones: count from the second visit on.
                if (visit > 0)
                {
                    if (seen.TryGetValue(level, out var before)) Assert.Equal(before, counts);
                    seen[level] = counts;
                }
            }
            if (visit == 9) memoryAfterFirstVisits = GC.GetTotalMemory(forceFullCollection: true);
        }
        var growth = GC.GetTotalMemory(forceFullCollection: true) - memoryAfterFirstVisits;
        Assert.True(growth < 4 << 20, $"the memory grew by {growth / 1024} KiB over {Visits - 10} visits");
        Assert.Equal(0, run.World.Host.Log.ErrorCount);
        Assert.Equal(0, run.World.Host.Log.ExceptionCount);
    }

    /// <summary>The coverlet up and the box opened, without waiting for either.</summary>
    static void PlayABit(Bedroom_General bedroom)
    {
        bedroom._bed!._coverlet!.OnTouch_Swipe(bedroom._bed._coverlet._touchObject!, TouchObject_Swipe.SWIPE_DIRECTION.Up);
        bedroom._table!._musicbox!.SetOpen();
    }
}
