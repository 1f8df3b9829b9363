using System.Diagnostics;
using Playroom.Game.Framework;
using Playroom.Game.Games.Bathroom;
using Playroom.Game.Tests.Start;
using Xunit.Abstractions;

namespace Playroom.Game.Tests.Bathroom;

/// <summary>The bathroom left to itself once everything has been made: the duck swims and bobs, the hint's hand cycles.</summary>
public sealed class BathroomSteadyPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void A_frame_of_idle_play_allocates_nothing()
    {
        using var scene = new RoomScene<Bathroom_General>(LEVEL_TYPE.Bathroom);
        scene.World.Seconds(30f);
        const int frames = 60 * 60;
        var quiet = 0;
        long total = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            scene.World.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes == 0) quiet++;
        }
        output.WriteLine($"{quiet} of {frames} frames allocate nothing; {total / (double)frames:F1} B a frame on average; {watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} µs a frame");
        // The few frames that do are those where something begins: a length of the duck's swim, a cycle of the hint.
        Assert.True(quiet >= frames * 0.96, $"only {quiet} of {frames} frames allocated nothing");
        Assert.True(total / (double)frames < 32, $"{total / (double)frames:F1} B a frame on average");
    }
}
