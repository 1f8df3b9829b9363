using Xunit.Abstractions;

namespace Playroom.Game.Tests.Bedroom;

/// <summary>The bedroom left to itself in each part of the night: a frame allocates nothing.</summary>
public sealed class BedroomSteadyTests(ITestOutputHelper output)
{
    /// <summary>
    /// Shivering with the hint's hand coming and going, dreaming with the box's notes rising, and awake
    /// in the day. The few frames that allocate are those where something begins — a sound instance,
    /// the hint's clips, a tween, a queued animation.
    /// </summary>
    [Theory]
    [InlineData("cold")]
    [InlineData("dreaming")]
    [InlineData("day")]
    public void A_frame_of_steady_play_allocates_nothing(string phase)
    {
        using var room = new BedroomRoom();
        if (phase != "cold")
        {
            if (phase == "day") room.Character._dreams!._icons.Clear();
            room.Cover();
            room.LightOff();
            room.OpenBox();
        }
        room.World.Seconds(phase == "day" ? 12f : 4f);
        const int frames = 60 * 10;
        var perFrame = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            room.World.Step();
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var quiet = perFrame.Count(b => b == 0);
        output.WriteLine($"{phase}: {quiet} of {frames} frames allocate nothing; {perFrame.Average():F1} B a frame on average, {perFrame.Max()} B at most");
        Assert.True(quiet >= frames * 0.96, $"only {quiet} of {frames} frames allocated nothing");
        Assert.True(perFrame.Average() < 32, $"{perFrame.Average():F1} B a frame on average");
    }
}
