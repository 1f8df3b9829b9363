/*
 * Checks that HelperSkeleton.GetUtilityBone finds a follower by bone name on a skeleton read from
 * JSON, and gives null for an unknown bone or a null object.
 */
using Playroom.Engine.Skeleton;
using Playroom.Game.Motion;

namespace Playroom.Game.Tests.Motion;

public class HelperSkeletonTests
{
    const string Character = """
        { "bones": [ { "name": "root" }, { "name": "head", "parent": "root", "y": 1 }, { "name": "table", "parent": "root", "x": 2 } ] }
        """;

    [Theory]
    [InlineData("head", 0)]
    [InlineData("table", 1)]
    [InlineData("tail", -1)]
    public void The_first_follower_of_the_named_bone_is_found(string bone, int expected)
    {
        var host = new MotionHost();
        Assert.True(SkeletonJson.TryRead(Character, out var data, out var error), error);
        var skeleton = SkeletonAnimation.AddTo(host.Host.World.CreateObject("baby"), data);
        // Two followers share the head bone, so comparing by reference shows that the first added
        // is returned and not the last.
        BoneFollower[] followers = [skeleton.AddFollower("head"), skeleton.AddFollower("table"), skeleton.AddFollower("head")];

        var found = HelperSkeleton.GetUtilityBone(skeleton.SceneObject, bone);

        // An expected index of -1 stands for no follower.
        Assert.Same(expected < 0 ? null : followers[expected], found);
        Assert.Null(HelperSkeleton.GetUtilityBone(null, bone));
    }
}
