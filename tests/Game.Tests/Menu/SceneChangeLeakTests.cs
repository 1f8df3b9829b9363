using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Tests.Menu;

public sealed class SceneChangeLeakTests
{
    const int Visits = 100;
    const float ChangeTime = 4.5f;

    /// <summary>
    /// A scene and the game select entered and left in turn, each by its own scene change: every
    /// visit leaves the world as the last one did — the same objects, sounds and touch targets.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TYPE.Menu)]
    [InlineData(LEVEL_TYPE.Game_Jump)]
    public void Entering_and_leaving_a_scene_and_the_game_select_a_hundred_times_leaves_nothing_behind(LEVEL_TYPE first)
    {
        using var run = new SceneRun(first);
        var seen = new Dictionary<LEVEL_TYPE, (int Objects, int Sounds, int Targets)>();
        var level = first;
        for (var visit = 0; visit < Visits * 2; visit++)
        {
            var counts = (run.World.World.ObjectCount, AudioController.instance!.List_PlaySound.Count, TouchController.instance!.WatchList.Count);
            // The first change makes the loading scene, which is kept for the next ones: count from the second visit on.
            if (visit > 0)
            {
                if (seen.TryGetValue(level, out var before)) Assert.Equal(before, counts);
                seen[level] = counts;
            }

            var next = level == first ? LEVEL_TYPE.GameSelect : first;
            run.Scene._levelNext = next;
            run.Scene.SetLevelNext();
            // Cover in, the loading scene's reveal, its least time and cover, the next scene's reveal: then wait for what is left.
            run.World.Seconds(ChangeTime);
            Assert.True(run.WaitFor(next), $"visit {visit}: {next} never started");
            run.World.Seconds(SceneRun.ShowTime);
            level = next;
        }
        Assert.Equal(Visits * 2 + 1, run.Created.Count);
        Assert.Equal(0, run.World.Host.Log.ErrorCount);
        Assert.Equal(0, run.World.Host.Log.ExceptionCount);
    }
}
