using Playroom.Game.Framework;
using Playroom.Game.Games.Balloons;
using Playroom.Game.Widgets;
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

    /// <summary>Round after round by the popup's repeat button: each new round starts with the same objects and the same managed memory.</summary>
    [Fact]
    public void Playing_again_and_again_leaves_nothing_of_the_rounds_before()
    {
        using var play = new BalloonsScene();
        var room = play.Room;
        var rounds = new List<(int Objects, long Bytes)>();
        for (var round = 0; round < 10; round++)
        {
            var scene = (Balloons_General)GameMainClass.instance!;
            room.World.Seconds(8f);
            scene._score!.Set(Score_Main.TimeKey, 1, false);
            Assert.True(room.World.StepUntil(() => scene._popupComplete!.AnimationState == ANIMATION_STATE.show, 1200), $"round {round}: no popup");
            room.Tap(Start.RoomScene<Balloons_General>.At(scene._popupComplete!._buttons.Single(b => b.Name == Popup_Complete.AgainButtonName)));
            Assert.True(room.World.StepUntil(() => GameMainClass.instance is Balloons_General next && next != scene, 1200), $"round {round}: no new round");
            room.World.Step();
            Assert.True(room.World.StepUntil(() => !GameMainClass.instance!.IsSceneChange, 600), $"round {round}: the new round never started");
            GC.Collect();
            GC.WaitForPendingFinalizers();
            rounds.Add((room.World.World.ObjectCount, GC.GetTotalMemory(true)));
        }
        output.WriteLine(string.Join(", ", rounds.Select(r => $"{r.Objects} objects {r.Bytes / 1024} KB")));
        Assert.All(rounds.Skip(1), r => Assert.Equal(rounds[1].Objects, r.Objects));
        // A leak is growth; the heap may settle lower as the rounds go on.
        Assert.True(rounds[^1].Bytes - rounds[1].Bytes <= 256 * 1024, $"grew by {rounds[^1].Bytes - rounds[1].Bytes} B");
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
