/*
 * Checks the pose arithmetic from bones to drawn quads. A SkeletonInstance holds local bone and
 * slot values, which start as the setup pose and which AnimationState.Apply changes; UpdateWorld
 * turns them into BoneWorld matrices and the Draws list. The tests therefore change the pose
 * first, call UpdateWorld, and only then read matrices or draws.
 */
using System.Numerics;
using Playroom.Engine.Logging;
using Playroom.Engine.Rendering;
using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Tests.Skeleton;

public sealed class SkeletonPoseTests
{
    /// <summary>
    /// Absolute, in world units. Near 10 neighbouring floats are about 1e-6 apart, so this leaves
    /// room for several roundings.
    /// </summary>
    const float Tolerance = 1e-5f;

    public static TheoryData<string, Matrix3x2> SetupWorld => new()
    {
        { "root", new Matrix3x2(1, 0, 0, 1, 10, 5) },
        // Turned 90°: its x axis points up.
        { "upper", new Matrix3x2(0, 1, -1, 0, 10, 5) },
        // 2 along upper (so 2 up), stretched ×2 along its own x axis.
        { "lower", new Matrix3x2(0, 2, -1, 0, 10, 7) },
        // 1 along lower, which counts double: 2 further up; turned back to level, and the stretch now runs along its y axis.
        { "hand", new Matrix3x2(1, 0, 0, 2, 10, 9) },
    };

    [Theory]
    [MemberData(nameof(SetupWorld))]
    public void WorldMatricesChainRotationAndScaleParentFirst(string bone, Matrix3x2 expected)
    {
        var skeleton = new SkeletonInstance(TestSkeletons.Arm());

        // The matrix passed in places the whole skeleton, so the 10 and 5 reach all four bones.
        skeleton.UpdateWorld(Matrix3x2.CreateTranslation(10, 5));

        AssertClose(expected, skeleton.BoneWorld[skeleton.Data.FindBone(bone)!.Index]);
    }

    [Fact]
    public void DrawsShowAttachedSlotsBackToFrontWithQuadsInWorldSpace()
    {
        var skeleton = new SkeletonInstance(TestSkeletons.Arm());
        // Alpha alone is halved, so the tint must multiply the slot colour: red stays 1 and the
        // alpha becomes 128 / 255 × 0.5.
        skeleton.Tint = new Color(1, 1, 1, 0.5f);

        skeleton.UpdateWorld(Matrix3x2.Identity);

        // Three slots but two draws, because the badge shows nothing in the setup pose.
        Assert.Equal(2, skeleton.Draws.Length);
        var arm = skeleton.Draws[0];
        Assert.Equal(("characters/test/arm", 0), (arm.Picture, arm.SlotIndex));
        // The arm's pivot is its left middle; the bone points up, so the picture's bottom-left lands right of the bone.
        AssertClose(new Vector2(0.25f, 0), Vector2.Transform(Vector2.Zero, arm.QuadToWorld));
        // QuadToWorld maps the unit square onto the picture, with (0, 0) bottom-left and (1, 1)
        // top-right. The arm is 2 × 0.5 around its left middle, so its top right is (2, 0.25) on
        // the bone, and the 90° turn makes that (−0.25, 2).
        AssertClose(new Vector2(-0.25f, 2), Vector2.Transform(Vector2.One, arm.QuadToWorld));
        Assert.Equal(new Color(1, 0, 0, 128 / 255f * 0.5f), arm.Color);
        var glove = skeleton.Draws[1];
        Assert.Equal(("characters/test/glove_open", 1), (glove.Picture, glove.SlotIndex));
        // The glove is 1 × 1 around its middle, on a hand at height 4 whose y axis is stretched
        // ×2: −0.5 × 2 + 4 = 3 for the bottom and 0.5 × 2 + 4 = 5 for the top.
        AssertClose(new Vector2(-0.5f, 3), Vector2.Transform(Vector2.Zero, glove.QuadToWorld));
        AssertClose(new Vector2(0.5f, 5), Vector2.Transform(Vector2.One, glove.QuadToWorld));
    }

    [Fact]
    public void AnAttachmentsOffsetAndRotationPlaceItOnItsBone()
    {
        var skeleton = new SkeletonInstance(TestSkeletons.Arm());

        Assert.True(skeleton.SetAttachment("glove", "fist"));
        // An unknown attachment or slot answers false, and the refused "mitten" leaves the fist in
        // place, as the draw below shows.
        Assert.False(skeleton.SetAttachment("glove", "mitten"));
        Assert.False(skeleton.SetAttachment("sock", null));
        skeleton.UpdateWorld(Matrix3x2.Identity);

        // The last step from (1.5, −0.5) on the hand to the world: the hand is at height 4 with y
        // doubled, so y = 4 − 1 = 3.
        var fist = skeleton.Draws[1];
        Assert.Equal("characters/test/glove_fist", fist.Picture);
        // Bottom-left corner: (−0.5, −1) from the pivot, turned 90° → (1, −0.5), moved by the offset → (1.5, −0.5) on the hand.
        AssertClose(new Vector2(1.5f, 3), Vector2.Transform(Vector2.Zero, fist.QuadToWorld));
    }

    [Fact]
    public void AnimatedValuesAddToAndMultiplyTheSetupPose()
    {
        var data = TestSkeletons.Arm("""
            { "name": "move",
              "bones": [
                { "bone": "lower", "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 30 } ],
                                   "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 2, "y": 4 } ] },
                { "bone": "hand", "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1, "x": 3, "y": 5 } ] } ],
              "slots": [
                { "slot": "arm", "color": [ { "time": 0, "color": "#00000000" }, { "time": 1, "color": "#FFFFFFFF" } ],
                                 "attachment": [ { "time": 0.5, "name": null } ] },
                { "slot": "badge", "attachment": [ { "time": 0, "name": "star" } ] } ] }
            """);
        var skeleton = new SkeletonInstance(data);
        var state = new AnimationState(data, new Log());

        state.SetAnimation(0, "move", false);
        // Half a second is the middle of the linear keys and exact in binary, so the checks below
        // can compare without a tolerance. It is also exactly the time of the arm's attachment
        // key, which must already count.
        state.Update(0.5f);
        state.Apply(skeleton);

        var lower = skeleton.Bones[2];
        // Translation and rotation are added to the setup: x is 2 + 1, y is 0 + 2 and the angle 0
        // + 15.
        Assert.Equal((3f, 2f, 15f), (lower.X, lower.Y, lower.Rotation));
        var hand = skeleton.Bones[3];
        Assert.Equal((2f, 3f), (hand.ScaleX, hand.ScaleY));
        // Colour replaces the setup value instead of multiplying it: the arm's setup green is 0,
        // yet the result is 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), skeleton.Slots[0].Color);
        Assert.Equal(-1, skeleton.Slots[0].Attachment);
        Assert.Equal(0, skeleton.Slots[2].Attachment);

        skeleton.SetToSetupPose();
        Assert.Equal((2f, 0f, 0f), (skeleton.Bones[2].X, skeleton.Bones[2].Y, skeleton.Bones[2].Rotation));
        // Going back restores attachments as well as bones: the arm shows its first picture again
        // and the badge nothing.
        Assert.Equal((0, -1), (skeleton.Slots[0].Attachment, skeleton.Slots[2].Attachment));
    }

    static void AssertClose(Matrix3x2 expected, Matrix3x2 actual)
    {
        // Three rows of two: i / 2 is the row and i % 2 the column, so i = 4 and 5 compare the
        // translation.
        for (var i = 0; i < 6; i++)
        {
            Assert.True(MathF.Abs(expected[i / 2, i % 2] - actual[i / 2, i % 2]) < Tolerance, $"expected {expected}, got {actual}");
        }
    }

    static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
