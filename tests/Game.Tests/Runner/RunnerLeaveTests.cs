using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;
using Playroom.Game.Tests.Menu;

namespace Playroom.Game.Tests.Runner;

public sealed class RunnerLeaveTests
{
    [Fact]
    public void Once_the_runner_is_left_a_tap_in_the_next_scene_reaches_no_runner()
    {
        using var run = new SceneRun(LEVEL_TYPE.Game_Runner);
        run.Press(BackKey.BackButtonName);
        // Cover in, the loading scene, the game select's reveal.
        run.World.Seconds(4.5f);
        Assert.True(run.WaitFor(LEVEL_TYPE.GameSelect), "the game select never came");

        run.World.Down(0f, -0.95f);
        run.World.Up(0f, -0.95f);
        run.World.Step(5);

        Assert.DoesNotContain(run.Lines, line => line.Contains("OnJump"));
        Assert.False(AudioController.instance!.IsSoundPlay(SOUND_TYPE.tablet_ostrich_fly));
    }

    /// <summary>
    /// The runner and the game select entered and left in turn: every visit to the game select finds the
    /// world as the last one did (the runner's own count varies with what its pools drew), and the heap stays flat.
    /// </summary>
    [Fact]
    public void Entering_and_leaving_the_runner_a_hundred_times_leaves_nothing_behind()
    {
        const int visits = 100;
        using var run = new SceneRun(LEVEL_TYPE.Game_Runner);
        var seen = new Dictionary<LEVEL_TYPE, (int Objects, int Sounds, int Targets)>();
        var level = LEVEL_TYPE.Game_Runner;
        var memory = new List<long>();
        for (var visit = 0; visit < visits * 2; visit++)
        {
            var counts = (run.World.World.ObjectCount, AudioController.instance!.List_PlaySound.Count, TouchController.instance!.WatchList.Count);
            // The first change makes the loading scene, which is kept for the next ones: count from the second visit on.
            if (visit > 0 && level == LEVEL_TYPE.GameSelect)
            {
                if (seen.TryGetValue(level, out var before)) Assert.Equal(before, counts);
                seen[level] = counts;
            }
            if (level == LEVEL_TYPE.GameSelect && visit % 10 == 1) memory.Add(GC.GetTotalMemory(forceFullCollection: true));

            var next = level == LEVEL_TYPE.Game_Runner ? LEVEL_TYPE.GameSelect : LEVEL_TYPE.Game_Runner;
            run.Scene._levelNext = next;
            run.Scene.SetLevelNext();
            run.World.Seconds(4.5f);
            Assert.True(run.WaitFor(next), $"visit {visit}: {next} never started");
            run.World.Seconds(SceneRun.ShowTime);
            level = next;
        }
        // Pictures are decoded on workers and let go as levels change, so one sample may hold a level's
        // pictures more or less: the least of each half of the visits is compared, after the first
        // visits have filled the caches that last (clips, the loading scene).
        var settled = memory.Skip(2).ToList();
        var (early, late) = (settled.Take(settled.Count / 2).Min(), settled.Skip(settled.Count / 2).Min());
        Assert.True(late - early < 1_000_000, $"the managed heap grew from {early} to {late} B: " + string.Join(" ", memory));
        Assert.Equal(0, run.World.Host.Log.ErrorCount);
        Assert.Equal(0, run.World.Host.Log.ExceptionCount);
    }
}
