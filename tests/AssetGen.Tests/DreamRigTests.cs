/*
 * Checks the dream animations of the generated rig by posing them at chosen times and looking at
 * the resulting draws. One test compares the start and end of each loop, slot by slot and matrix
 * by matrix; the other compares the sets of slot names the dreams draw halfway through their first
 * second. Both work from Names and share one loaded skeleton.
 */
using Playroom.AssetGen.Rig.Dreams;
using Playroom.Engine.Skeleton;

namespace Playroom.AssetGen.Tests;

/// <summary>The bedroom's dreams: each a seamless loop that draws its own parts and none of another dream's.</summary>
public class DreamRigTests
{
    /// <summary>
    /// Read on first use and then shared by the tests, so they must not change it.
    /// </summary>
    private static readonly Lazy<SkeletonData> Loaded = new(() => GeneratedRig.Read(DreamRig.ResourcePath));

    /// <summary>
    /// A new dream has to be added here for either test to cover it.
    /// </summary>
    private static readonly string[] Names = [DreamAnimations.Sheep, DreamAnimations.Fish, DreamAnimations.Moon, DreamAnimations.Ball];

    public static TheoryData<string> Dreams => new(Names);

    /// <summary>The slots a dream draws at a moment of its loop.</summary>
    private static HashSet<string> Drawn(string dream, float time) =>
        GeneratedRig.PoseAt(dream, time, Loaded.Value).Draws.ToArray().Select(d => Loaded.Value.Slots[d.SlotIndex].Name).ToHashSet();

    [Theory]
    [MemberData(nameof(Dreams))]
    public void A_dream_ends_drawn_as_it_starts(string dream)
    {
        var duration = Loaded.Value.FindAnimation(dream)!.Duration;
        Assert.InRange(duration, 1f, 3f);
        var first = GeneratedRig.PoseAt(dream, 0f, Loaded.Value).Draws.ToArray().Select(d => (d.SlotIndex, d.QuadToWorld)).ToList();
        var last = GeneratedRig.PoseAt(dream, duration, Loaded.Value).Draws.ToArray().Select(d => (d.SlotIndex, d.QuadToWorld)).ToList();
        // Zip pairs by position and stops at the shorter list, so equal slots in equal order must
        // be established first.
        Assert.Equal(first.Select(d => d.SlotIndex), last.Select(d => d.SlotIndex));
        foreach (var ((slot, a), (_, b)) in first.Zip(last))
        {
            // The largest absolute difference among the six matrix elements: differences of 0.0004
            // and -0.002 give 0.002, which fails the 0.001 limit.
            var gap = new[] { a.M11 - b.M11, a.M12 - b.M12, a.M21 - b.M21, a.M22 - b.M22, a.M31 - b.M31, a.M32 - b.M32 }.Max(MathF.Abs);
            Assert.True(gap < 1e-3f, $"{dream}: {Loaded.Value.Slots[slot].Name} ends {gap} away from where it starts");
        }
    }

    [Fact]
    public void Each_dream_draws_parts_no_other_dream_draws_and_the_setup_draws_none()
    {
        // Half a second falls inside every loop, as the other test requires at least 1 second.
        var parts = Names.Select(d => Drawn(d, 0.5f)).ToList();
        // An empty set shares nothing with any other, so without this a dream that draws nothing
        // would pass.
        Assert.All(parts, p => Assert.NotEmpty(p));
        for (var i = 0; i < parts.Count; i++)
        {
            // Starting at i + 1 compares each pair once: six pairs for four dreams.
            for (var j = i + 1; j < parts.Count; j++) Assert.Empty(parts[i].Intersect(parts[j]));
        }
        // No animation is applied, so these are the draws of the setup pose alone.
        var setup = new SkeletonInstance(Loaded.Value);
        setup.UpdateWorld(System.Numerics.Matrix3x2.Identity);
        Assert.Equal(0, setup.Draws.Length);
    }
}
