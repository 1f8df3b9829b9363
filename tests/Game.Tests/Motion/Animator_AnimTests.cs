/*
 * Tests Animator_Anim by itself, with no player or world. GetNext hands out one clip name per call
 * and an empty string once the entry is finished; delay, cycle offset and speed are read through
 * separate getters. Tests that draw random values give the entry a seeded Random, so they repeat
 * exactly.
 */
using Playroom.Game.Motion;
using static Playroom.Game.Motion.Animator_Player;

namespace Playroom.Game.Tests.Motion;

public class Animator_AnimTests
{
    /// <summary>
    /// Advances the entry itself, so a second Take goes on where the first stopped.
    /// </summary>
    static List<string> Take(Animator_Anim anim, int count) => [.. Enumerable.Range(0, count).Select(_ => anim.GetNext())];

    [Theory]
    [InlineData(LOOP_TYPE.none, "a b c - - - - - -")]
    [InlineData(LOOP_TYPE.loop, "a b c a b c a b c")]
    [InlineData(LOOP_TYPE.pingpong, "a b c c b a a b c")]
    public void Passes_follow_the_loop_type(LOOP_TYPE loop, string expected)
    {
        var anim = new Animator_Anim(["a", "b", "c"], loop);

        // Empty names become dashes so that a finished entry shows in the joined text. Pingpong
        // turns at the ends and repeats the end clip: a b c, then c b a, then a b c.
        var names = Take(anim, 9).Select(n => n.Length == 0 ? "-" : n);

        Assert.Equal(expected, string.Join(' ', names));
    }

    [Fact]
    public void A_random_entry_plays_every_clip_once_per_pass_in_every_order_over_time()
    {
        var anim = new Animator_Anim(["a", "b", "c"], LOOP_TYPE.random) { Random = new Random(5) };
        var orders = new HashSet<string>();

        for (var pass = 0; pass < 300; pass++)
        {
            var names = Take(anim, 3);
            // Sorting removes the order, leaving only the check that no clip is missing or doubled
            // within a pass.
            Assert.Equal(["a", "b", "c"], names.Order());
            orders.Add(string.Concat(names));
        }

        // Three clips have 3 × 2 × 1 = 6 orders, and 300 passes give each ample chance to come up.
        Assert.Equal(6, orders.Count);
        Assert.Equal(300, anim.GenNumber);
    }

    [Theory]
    [InlineData(LOOP_TYPE.none)]
    [InlineData(LOOP_TYPE.loop)]
    [InlineData(LOOP_TYPE.random)]
    public void An_entry_without_names_is_finished_at_once(LOOP_TYPE loop)
    {
        var anim = new Animator_Anim([], loop);

        Assert.Equal(["", ""], Take(anim, 2));
        Assert.Equal("", anim.PlayAnimName);
    }

    [Fact]
    public void Added_and_removed_names_count_from_the_next_pass()
    {
        var anim = new Animator_Anim(["a", "b"], LOOP_TYPE.loop);
        Assert.Equal("a", anim.GetNext());

        anim.Add("c").Remove("a");

        // The pass under way keeps its old names, so b still comes from "a b"; the following pass
        // is "b c".
        Assert.Equal(["b", "b", "c"], Take(anim, 3));
    }

    [Fact]
    public void The_start_delay_comes_before_the_first_clip_of_the_first_pass_only()
    {
        var anim = new Animator_Anim(["a", "b"], 1.5f);
        var delays = new List<float>();

        for (var i = 0; i < 2; i++)
        {
            anim.GetNext();
            // Read after GetNext, because the delay belongs to the clip just handed out: 1.5 for
            // a, then 0 for b.
            delays.Add(anim.GetStartPlayDelay());
        }

        Assert.Equal([1.5f, 0f], delays);
        // Without a loop type the entry plays a single pass.
        Assert.Equal("", anim.GetNext());
    }

    [Fact]
    public void A_drawn_cycle_offset_goes_to_the_first_clip_and_an_even_one_to_every_clip()
    {
        var drawn = new Animator_Anim(["a"]) { Random = new Random(1) }.SetCycleOffsetRange(0.2f, 0.4f);
        var even = new Animator_Anim(["a"]).SetCycleOffsetRange(0.3f, 0.3f);

        Assert.InRange(drawn.GetCycleOffset(), 0.2f, 0.4f);
        // The first read used up the drawn offset, so later reads give 0; with equal limits, as in
        // the even entry, the value stays.
        Assert.Equal([0f, 0f], [drawn.GetCycleOffset(), drawn.GetCycleOffset()]);
        Assert.Equal([0.3f, 0.3f], [even.GetCycleOffset(), even.GetCycleOffset()]);
    }

    [Fact]
    public void A_speed_range_is_drawn_for_every_clip()
    {
        var anim = new Animator_Anim(["a"]) { Random = new Random(2) }.SetSpeedRange(new(0.5f, 2f));

        var speeds = Enumerable.Range(0, 50).Select(_ => anim.GetSpeed()).ToList();

        Assert.All(speeds, s => Assert.InRange(s, 0.5f, 2f));
        // A speed drawn once and kept would give one distinct value; asking for more than 40 of 50
        // leaves room for chance repeats.
        Assert.True(speeds.Distinct().Count() > 40);
        Assert.Equal(1f, new Animator_Anim(["a"]).GetSpeed());
        Assert.Equal(3f, new Animator_Anim(["a"]).SetSpeed(3f).GetSpeed());
    }
}
