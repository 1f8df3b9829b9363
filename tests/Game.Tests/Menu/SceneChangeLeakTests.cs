using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;
using Xunit.Abstractions;

namespace Playroom.Game.Tests.Menu;

public sealed class SceneChangeLeakTests(ITestOutputHelper output)
{
    const int Visits = 100;
    const float ChangeTime = 4.5f;

    /// <summary>Room for what a full collection leaves by chance (pictures decoded once, the log's lines); a leak of one scene per visit is far above it.</summary>
    const long HeapSlack = 1 << 20;

    /// <summary>Visits of each level after which the heap is first measured: the loading scene and every picture made by then.</summary>
    const int WarmVisits = 5;

    /// <summary>Pairs of levels entered and left in turn.</summary>
    public static TheoryData<LEVEL_TYPE, LEVEL_TYPE> Pairs => new()
    {
        { LEVEL_TYPE.Menu, LEVEL_TYPE.GameSelect },
        { LEVEL_TYPE.Start, LEVEL_TYPE.Gameroom },
        { LEVEL_TYPE.Game_Jump, LEVEL_TYPE.GameSelect },
    };

    /// <summary>
    /// Two levels entered and left in turn, each by its own scene change: every visit leaves the
    /// world as the last one did — the same objects, sounds and touch targets — and the heap stays flat.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Entering_and_leaving_two_levels_a_hundred_times_each_leaves_nothing_behind(LEVEL_TYPE first, LEVEL_TYPE second)
    {
        using var run = new SceneRun(first);
        var seen = new Dictionary<LEVEL_TYPE, (int Objects, int Sounds, int Targets)>();
        var level = first;
        long warmHeap = 0;
        for (var visit = 0; visit < Visits * 2; visit++)
        {
            var counts = (run.World.World.ObjectCount, AudioController.instance!.List_PlaySound.Count, TouchController.instance!.WatchList.Count);
            // The first change makes the loading scene, which is kept for the next ones: count from the second visit on.
            if (visit > 0)
            {
                if (seen.TryGetValue(level, out var before)) Assert.Equal(before, counts);
                seen[level] = counts;
            }
            if (visit == WarmVisits * 2) warmHeap = GC.GetTotalMemory(forceFullCollection: true);

            var next = level == first ? second : first;
            run.Scene._levelNext = next;
            run.Scene.SetLevelNext();
            // Cover in, the loading scene's reveal, its least time and cover, the next scene's reveal: then wait for what is left.
            run.World.Seconds(ChangeTime);
            Assert.True(run.WaitFor(next), $"visit {visit}: {next} never started");
            run.World.Seconds(SceneRun.ShowTime);
            level = next;
        }
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        output.WriteLine($"{first} and {second}: heap {warmHeap / 1024} KiB after {WarmVisits} visits each, {heap / 1024} KiB after {Visits}");
        Assert.True(heap - warmHeap < HeapSlack, $"the heap grew by {(heap - warmHeap) / 1024} KiB over {Visits - WarmVisits} visits each");
        Assert.Equal(Visits * 2 + 1, run.Created.Count);
        Assert.Equal(0, run.World.Host.Log.ErrorCount);
        Assert.Equal(0, run.World.Host.Log.ExceptionCount);
    }
}
