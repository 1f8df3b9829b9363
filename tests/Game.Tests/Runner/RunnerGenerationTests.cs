/*
 * Checks which kinds of item Runner_ParalaxLayer draws and how a running scene groups them. Kinds
 * asks a bare layer for types without placing any item, which lets sixty seeds be tried with 200
 * draws each. The grouping test watches a full runner frame by frame for 30 seconds and sorts new
 * items into groups by the pauses between them.
 */
using Playroom.Game.Games.Runner;
using static Playroom.Game.Games.Runner.Runner_ParalaxItem.ITEM_TYPE;

namespace Playroom.Game.Tests.Runner;

public sealed class RunnerGenerationTests
{
    /// <summary>The kinds a defaults layer hands out, item after item, on the world's random of that seed.</summary>
    static List<Runner_ParalaxItem.ITEM_TYPE> Kinds(int seed, int count)
    {
        using var world = new GameTestWorld(seed: seed);
        var layer = world.World.CreateObject("Items").AddComponent<Runner_ParalaxLayer>();
        // The list is filled before the world is disposed; a lazy sequence would call the layer
        // afterwards.
        return [.. Enumerable.Range(0, count).Select(_ => layer.GetTemplateType())];
    }

    [Fact]
    public void The_first_item_is_a_star_and_with_the_defaults_the_first_speed_bonus_comes_between_the_22nd_and_31st_item()
    {
        var firsts = new HashSet<int>();
        for (var seed = 1; seed <= 60; seed++)
        {
            var kinds = Kinds(seed, 200);
            Assert.Equal(star, kinds[0]);
            // Turns the index into an item number. With no speed bonus the result is 0, which
            // fails the range below.
            var first = kinds.IndexOf(speed) + 1;
            Assert.InRange(first, 22, 31);
            firsts.Add(first);

            // Between two speed bonuses 20 to 29 items; between two time bonuses 60 to 69 items that are not speed bonuses.
            var speeds = kinds.Select((k, i) => (k, i)).Where(p => p.k == speed).Select(p => p.i).ToList();
            // Zip pairs each position with the one before it, and the 1 taken off leaves the items
            // strictly between: positions 24 and 50 have 25.
            Assert.All(speeds.Skip(1).Zip(speeds), pair => Assert.InRange(pair.First - pair.Second - 1, 20, 29));
            var others = kinds.Where(k => k != speed).ToList();
            var times = others.Select((k, i) => (k, i)).Where(p => p.k == time).Select(p => p.i).ToList();
            Assert.NotEmpty(times);
            // The index equals the number of items before the first time bonus: the opening star
            // plus 60 to 69 others.
            Assert.InRange(times[0], 61, 70);
            Assert.All(times.Skip(1).Zip(times), pair => Assert.InRange(pair.First - pair.Second - 1, 60, 69));
        }
        // The range 22 to 31 has ten values; at least five of them must turn up over the sixty
        // seeds.
        Assert.True(firsts.Count >= 5, "the first speed bonus comes at nearly the same item for every seed");
    }

    [Fact]
    public void Collectables_come_in_groups_of_four_to_seven_at_one_height_with_a_pause_between_groups()
    {
        using var run = new RunnerScene();
        // The heights of the items of each group, as each is placed.
        var groups = new List<List<float>>();
        var paused = true;
        var counted = run.Items.TotalGenItemsCount;
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            run.World.Step();
            // Remembered across frames, so that the next item to arrive opens a new group even if
            // generation is active again by then.
            if (!run.Items._isActiveGeneration) paused = true;
            var added = (int)(run.Items.TotalGenItemsCount - counted);
            counted = run.Items.TotalGenItemsCount;
            if (added == 0) continue;
            if (paused) groups.Add([]);
            paused = false;
            var items = run.Items.Items;
            // New items stand at the end of the list: with 12 items and 2 added, indices 10 and 11
            // are read.
            for (var i = items.Count - added; i < items.Count; i++) groups[^1].Add(items[i].Transform.Position.Y);
        }
        // The group under way when the watch ends may be short.
        var whole = groups.SkipLast(1).ToList();
        Assert.True(whole.Count >= 5, $"{whole.Count} groups in 30 s");
        Assert.All(whole, g => Assert.InRange(g.Count, 4, 7));
        Assert.All(whole, g => Assert.Single(g.Distinct()));
        // The pairs start at the second group, so the first two groups are not compared with each
        // other.
        Assert.All(whole.Skip(1).Zip(whole.Skip(2)), pair => Assert.NotEqual(pair.First[0], pair.Second[0]));
    }
}
