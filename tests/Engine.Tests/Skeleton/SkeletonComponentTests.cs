/*
 * Runs skeleton animation inside a headless world and checks where bones and their followers end
 * up. Each test starts from a host that has already made its empty first step, adds a
 * SkeletonAnimation to an object, sets "raise", then steps frames of 0.125 s. The expected
 * positions combine the object's transform, the setup pose of the arm and the animated angle.
 */
using System.Numerics;
using Playroom.Engine.Hosting;
using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Tests.Skeleton;

public sealed class SkeletonComponentTests
{
    // Turns the upper arm from pointing up to pointing right over one second.
    static readonly SkeletonData Data = TestSkeletons.Arm("""
        { "name": "raise", "bones": [ { "bone": "upper", "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": -90 } ] } ] }
        """);

    readonly HeadlessHost _host = new() { FrameTime = 0.125f };

    // The world's first frame has no length; after it every step is one FrameTime of game time.
    public SkeletonComponentTests() => _host.Step();

    [Fact]
    public void FollowersSitOnTheirBonesAfterTheSkeletonHasPosedThisFrame()
    {
        // Made before the skeleton, so only the update order puts it after the skeleton.
        var loose = _host.World.CreateObject("loose").AddComponent<BoneFollower>();
        var baby = _host.World.CreateObject("baby");
        baby.Transform.LocalPosition = new Vector3(10, 5, 0);
        var animation = SkeletonAnimation.AddTo(baby, Data);
        loose.Skeleton = animation;
        loose.BoneName = "lower";
        // This follower takes the bone's rotation as well as its position; the loose one does not
        // ask for rotation and is expected to stay at 0°.
        var hand = animation.AddFollower("hand", followRotation: true);
        // The depth offset must survive following: the bone sets x and y, and z is checked to be
        // still −0.01 below.
        hand.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        var completed = 0;
        animation.State.Completed += _ => completed++;

        animation.State.SetAnimation(0, "raise", false);
        // Four frames make 0.5 s, half of the raise: 90° − 45° = 45° for upper. The hand is turned
        // back by 90°, hence the −45° expected for its follower.
        _host.Step(4);

        // Upper points at 45°; lower starts 2 along it, and the hand 2 further (lower is stretched ×2).
        var along = new Vector2(MathF.Sqrt(0.5f));
        AssertClose(new Vector2(10, 5) + 4 * along, hand.Transform.Position);
        Assert.Equal(-0.01f, hand.Transform.Position.Z, 1e-6f);
        Assert.Equal(-45f, hand.Transform.Rotation, 1e-3f);
        AssertClose(new Vector2(10, 5) + 2 * along, loose.Transform.Position);
        Assert.Equal(0f, loose.Transform.Rotation);
        Assert.Equal(2, animation.Skeleton.Draws.Length);

        baby.Transform.LocalPosition = Vector3.Zero;
        // Eight more frames bring the time to 1.5 s, past the end at 1 s, so the last key holds
        // and upper points right. With the object back at the origin the hand sits at 2 + 2 = 4
        // along x, and completion must have been reported once.
        _host.Step(8);
        AssertClose(new Vector2(4, 0), hand.Transform.Position);
        Assert.Equal(1, completed);
        Assert.Equal(0, _host.Log.WarningCount + _host.Log.ErrorCount);
    }

    [Fact]
    public void AFollowerOfAnUnknownBoneSaysSoOnceAndStaysPut()
    {
        var animation = SkeletonAnimation.AddTo(_host.World.CreateObject("baby"), Data);
        var tail = animation.AddFollower("tail");
        tail.Transform.LocalPosition = new Vector3(3, 4, 0);

        _host.Step(5);

        // Five frames ran, yet the log holds a single entry, so the complaint is not repeated per
        // frame.
        Assert.Contains("'tail'", Assert.Single(_host.Log.Entries).Text);
        Assert.Equal(new Vector3(3, 4, 0), tail.Transform.Position);
    }

    [Theory]
    [InlineData(1f, 1f, 45f)]
    [InlineData(0.5f, 1f, 67.5f)]
    [InlineData(1f, 2f, 0f)]
    [InlineData(0f, 1f, 90f)]
    public void TheSkeletonPlaysInGameTimeTimesItsOwnTimeScale(float worldTimeScale, float stateTimeScale, float upperWorldAngle)
    {
        // The angle is 90 − 90 × (0.5 s × world scale × state scale). With scales 0.5 and 1 that
        // is 0.25 s, so 67.5°; the object's own 10° comes on top.
        var baby = _host.World.CreateObject("baby");
        baby.Transform.LocalRotation = 10f;
        var animation = SkeletonAnimation.AddTo(baby, Data);
        _host.World.Time.TimeScale = worldTimeScale;
        animation.State.TimeScale = stateTimeScale;

        animation.State.SetAnimation(0, "raise", false);
        _host.Step(4);

        // Index 1 is upper. The first matrix row is the bone's x axis, so its angle is the bone's
        // world rotation.
        var upper = animation.Skeleton.BoneWorld[1];
        Assert.Equal(10f + upperWorldAngle, MathF.Atan2(upper.M12, upper.M11) * 180f / MathF.PI, 1e-3f);
    }

    static void AssertClose(Vector2 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < 1e-4f, $"expected {expected}, got {actual}");
}
