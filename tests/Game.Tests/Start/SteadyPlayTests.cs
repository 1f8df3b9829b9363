using Playroom.Game.Framework;
using Playroom.Game.Games.Gameroom;
using Playroom.Game.Games.Start;
using Playroom.Game.Widgets;
using Xunit.Abstractions;

namespace Playroom.Game.Tests.Start;

/// <summary>The hub and the game room left to play by themselves: what they draw comes from the world's seed, and a frame allocates nothing.</summary>
public sealed class SteadyPlayTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(LEVEL_TYPE.Start)]
    [InlineData(LEVEL_TYPE.Gameroom)]
    public void The_wishes_come_from_the_worlds_seed_so_a_seed_replays_them(LEVEL_TYPE level)
    {
        int[] seeds = [1, 2, 3, 4];
        var first = seeds.Select(s => Wishes(level, s)).ToArray();
        var again = seeds.Select(s => Wishes(level, s)).ToArray();

        Assert.Equal(first, again);
        Assert.All(first, w => Assert.True(w.Split(' ').Length >= 3, w));
        Assert.True(first.Distinct().Count() > 1, "every seed wished the same: " + first[0]);
    }

    /// <summary>
    /// Idle play, wishes and hints included, once everything has been made: a frame allocates nothing.
    /// The few frames that do are those where something new is made — a sound instance (each request
    /// makes its own, which is destroyed when it ends), the entries of the idle cycle's queue, a report
    /// of the ads service — about one frame in a hundred; the hint's hand cycles without allocating.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TYPE.Start)]
    [InlineData(LEVEL_TYPE.Gameroom)]
    public void A_frame_of_steady_play_allocates_nothing(LEVEL_TYPE level)
    {
        using var scene = Open(level, seed: 1, out var world, out _);
        world.Seconds(30f);
        const int frames = 60 * 60;
        var perFrame = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step();
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var quiet = perFrame.Count(b => b == 0);
        output.WriteLine($"{level}: {quiet} of {frames} frames allocate nothing; {perFrame.Average():F1} B a frame on average, {perFrame.Max()} B at most");
        Assert.True(quiet >= frames * 0.985, $"only {quiet} of {frames} frames allocated nothing");
        Assert.True(perFrame.Average() < 6, $"{perFrame.Average():F1} B a frame on average");
    }

    /// <summary>The pictures the bubble wished for over a minute, one per wish.</summary>
    static string Wishes(LEVEL_TYPE level, int seed)
    {
        using var scene = Open(level, seed, out var world, out var mound);
        var wishes = new List<string>();
        mound.OnMound_ShowComplete += () => wishes.Add(mound.CurIco!._spriteRenderer!.Sprite!.Texture.Name);
        world.Seconds(60f);
        return string.Join(" ", wishes);
    }

    static IDisposable Open(LEVEL_TYPE level, int seed, out GameTestWorld world, out Mound_Main mound)
    {
        if (level == LEVEL_TYPE.Start)
        {
            var hub = new RoomScene<Start_General>(level, seed: seed);
            (world, mound) = (hub.World, hub.Scene._character!._mound!);
            return hub;
        }
        var room = new RoomScene<Gameroom_General>(level, seed: seed);
        (world, mound) = (room.World, room.Scene._character!._mound!);
        return room;
    }
}
