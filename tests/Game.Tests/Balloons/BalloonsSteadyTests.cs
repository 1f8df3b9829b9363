using Playroom.Game.Framework;
using Playroom.Game.Tests.Menu;
using Playroom.Game.Audio;
using Playroom.Game.Input;
using Xunit.Abstractions;

namespace Playroom.Game.Tests.Balloons;

/// <summary>The balloons game left to play by itself, and entered and left again and again.</summary>
public sealed class BalloonsSteadyTests(ITestOutputHelper output)
{
    /// <summary>
    /// A balloon coming from the pool, swaying, rising and going back allocates nothing. The few
    /// frames that do are those where more balloons are up at once than ever before: a new balloon
    /// is made, or a list of the engine's grows to hold one more.
    /// </summary>
    [Fact]
    public void A_frame_of_steady_play_allocates_nothing()
    {
        using var play = new BalloonsScene();
        play.World.Seconds(25f);
        const int frames = 30 * 60;
        var perFrame = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            play.World.Step();
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var quiet = perFrame.Count(b => b == 0);
        output.WriteLine($"{quiet} of {frames} frames allocate nothing; {perFrame.Average():F1} B a frame on average, {perFrame.Max()} B at most");
        Assert.True(quiet >= frames * 0.99, $"only {quiet} of {frames} frames allocated nothing");
        Assert.True(perFrame.Average() < 32, $"{perFrame.Average():F1} B a frame on average");
    }

    [Fact]
    public void A_round_replays_exactly_from_its_seed()
    {
        string Round(int seed)
        {
            using var play = new BalloonsScene(seed: seed);
            var trace = new List<string>();
            for (var second = 0; second < 20; second++)
            {
                play.World.Seconds(1f);
                trace.Add(string.Join(",", play.Generator._balloons.Select(b => $"{b.Name}@{b.Transform.Position.X:F3}")));
            }
            return string.Join(" ", trace);
        }

        Assert.Equal(Round(3), Round(3));
        Assert.NotEqual(Round(3), Round(4));
    }

    const int Visits = 100;
    const float ChangeTime = 4.5f;

    /// <summary>Balloons entered from the game select and left by its back button, a hundred times: the game select looks the same after each.</summary>
    [Fact]
    public void Entering_and_leaving_the_balloons_a_hundred_times_leaves_nothing_behind()
    {
        using var run = new SceneRun(LEVEL_TYPE.GameSelect);
        (int Objects, int Sounds, int Targets)? first = null;
        for (var visit = 0; visit < Visits; visit++)
        {
            run.Scene._levelNext = LEVEL_TYPE.Game_Balloons;
            run.Scene.SetLevelNext();
            run.World.Seconds(ChangeTime);
            Assert.True(run.WaitFor(LEVEL_TYPE.Game_Balloons), $"visit {visit}: the balloons never started");
            run.World.Seconds(2f);
            run.Scene.SetLevelBack();
            run.World.Seconds(ChangeTime);
            Assert.True(run.WaitFor(LEVEL_TYPE.GameSelect), $"visit {visit}: the game select never came back");
            run.World.Seconds(SceneRun.ShowTime);
            var counts = (run.World.World.ObjectCount, AudioController.instance!.List_PlaySound.Count, TouchController.instance!.WatchList.Count);
            first ??= counts;
            Assert.Equal(first, counts);
        }
        Assert.Equal(0, run.World.Host.Log.ErrorCount);
        Assert.Equal(0, run.World.Host.Log.ExceptionCount);
    }
}
