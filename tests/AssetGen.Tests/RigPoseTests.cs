using Playroom.Engine.Skeleton;

namespace Playroom.AssetGen.Tests;

/// <summary>The rig's poses as the engine works them out: the rest pose stands up right, idle-cycle animations join up.</summary>
public class RigPoseTests
{
    /// <summary>The idle cycles and loops, and the game room's toy plays and joy, which join the idle cycle at both ends.</summary>
    public static TheoryData<string> Looping() =>
        new([.. RigFileTests.IdleCycle, .. RigFileTests.RunnerCycles, "kitchen_clean_0", "kitchen_clean_2", "gameroom_ball", "gameroom_drum", "gameroom_rattle", "gameroom_happy",
            "bedroom_cold", "bedroom_sleep", "bedroom_idle_sleep2"]);

    [Theory]
    [MemberData(nameof(Looping))]
    public void Looping_animation_ends_in_the_pose_it_starts(string name)
    {
        var duration = GeneratedRig.Data.FindAnimation(name)!.Duration;
        var first = GeneratedRig.PoseAt(name, 0f);
        var last = GeneratedRig.PoseAt(name, duration);
        foreach (var bone in GeneratedRig.Data.Bones)
        {
            var (a, b) = (first.Bones[bone.Index], last.Bones[bone.Index]);
            var gap = new[] { a.X - b.X, a.Y - b.Y, a.Rotation - b.Rotation, a.ScaleX - b.ScaleX, a.ScaleY - b.ScaleY }.Max(MathF.Abs);
            Assert.True(gap < 1e-4f, $"{name}: {bone.Name} ends {gap} away from where it starts");
        }
        Assert.Equal(GeneratedRig.Shown(first), GeneratedRig.Shown(last));
    }

    [Fact]
    public void Rest_pose_stands_on_the_floor_with_the_head_on_top()
    {
        var skeleton = new SkeletonInstance(GeneratedRig.Data);
        skeleton.UpdateWorld(System.Numerics.Matrix3x2.Identity);
        var bounds = new Dictionary<string, (float Bottom, float Top, float Middle)>();
        foreach (var draw in skeleton.Draws)
        {
            var ys = new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) }
                .Select(c => System.Numerics.Vector2.Transform(new(c.Item1, c.Item2), draw.QuadToWorld).Y).ToList();
            var centre = System.Numerics.Vector2.Transform(new(0.5f, 0.5f), draw.QuadToWorld).Y;
            bounds[GeneratedRig.Data.Slots[draw.SlotIndex].Name] = (ys.Min(), ys.Max(), centre);
        }
        var feet = MathF.Min(bounds["foot_left"].Bottom, bounds["foot_right"].Bottom);
        // The skeleton's origin is the floor; a picture's rectangle has a clear margin around the sole.
        Assert.InRange(feet, -0.02f, 0.02f);
        Assert.All(bounds, b => Assert.True(b.Value.Bottom >= feet - 1e-4f, $"{b.Key} reaches below the feet"));
        Assert.True(bounds["head"].Middle > bounds["body"].Top, "the head's middle is not above the body");
        Assert.True(bounds["body"].Middle > bounds["leg_left"].Middle && bounds["leg_left"].Middle > bounds["foot_left"].Middle, "body, legs and feet are not stacked");
        Assert.True(bounds["ear_left"].Middle > bounds["head"].Middle && bounds["eye_left"].Middle > bounds["mouth"].Middle, "the face is upside down");
    }
}
