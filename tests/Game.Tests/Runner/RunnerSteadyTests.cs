using Playroom.Game.Audio;
using Playroom.Game.Widgets;
using Xunit.Abstractions;

namespace Playroom.Game.Tests.Runner;

public sealed class RunnerSteadyTests(ITestOutputHelper output)
{
    /// <summary>
    /// Running through groups of collectables and the pauses between them, after a minute and more: a frame
    /// allocates nothing. The frames that do are those where something begins: mostly a sound instance
    /// (the audio controller makes one for every sound it plays, and each star caught on the ground
    /// rings), and besides, one frame in a hundred or fewer, a new animation entry or one more copy in a
    /// scenery pool of a picture drawn at random.
    /// </summary>
    [Fact]
    public void A_frame_of_running_allocates_nothing()
    {
        using var run = new RunnerScene();
        var score = run.Scene._score!;
        score.Set(Score_Main.TimeKey, 900, false);
        run.World.Seconds(80f);
        var sounds = AudioController.instance!.List_PlaySound;
        const int frames = 60 * 60;
        var perFrame = new long[frames];
        var withSound = 0;
        for (var i = 0; i < frames; i++)
        {
            var playing = sounds.ToArray();
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.World.Step();
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            if (perFrame[i] != 0 && !sounds.SequenceEqual(playing)) withSound++;
        }
        var noisy = perFrame.Count(b => b != 0);
        output.WriteLine($"{frames - noisy} of {frames} frames allocate nothing; {withSound} of the others begin or end a sound; {perFrame.Average():F1} B a frame on average, {perFrame.Max()} B at most; score {score.Get(Score_Main.ScoreKey)}");
        Assert.True(score.Get(Score_Main.ScoreKey) > 20, "the character caught too few stars for the measure to mean anything");
        Assert.True(noisy - withSound <= frames / 100, $"{noisy - withSound} of {frames} frames allocated without a sound beginning or ending");
        Assert.True(perFrame.Average() < 32, $"{perFrame.Average():F1} B a frame on average");
    }
}
