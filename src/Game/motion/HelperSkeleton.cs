using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;

namespace Playroom.Game.Motion;

/// <summary>Look-ups into a character's skeleton.</summary>
public static class HelperSkeleton
{
    /// <summary>
    /// The first bone follower (depth first, inactive ones included) on <paramref name="skeletonUtility"/>
    /// or below it that follows the bone <paramref name="name"/> ("head", "table"); null when none does.
    /// </summary>
    public static BoneFollower? GetUtilityBone(SceneObject? skeletonUtility, string name)
    {
        if (skeletonUtility is null) return null;
        foreach (var component in skeletonUtility.Components)
        {
            if (component is BoneFollower { IsDestroyed: false } follower && follower.BoneName == name) return follower;
        }
        foreach (var child in skeletonUtility.Children)
        {
            var found = GetUtilityBone(child, name);
            if (found is not null) return found;
        }
        return null;
    }
}
