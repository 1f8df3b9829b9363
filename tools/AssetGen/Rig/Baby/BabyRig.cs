using Playroom.AssetGen.Pictures.Character;
using Playroom.AssetGen.Rig.Authoring;

namespace Playroom.AssetGen.Rig.Baby;

/// <summary>The baby's skeleton with every animation the kitchen, the start scene, the game room, the bedroom, the bathroom, the runner and the tree climb play.</summary>
public static class BabyRig
{
    /// <summary>The game's resource path of the skeleton file.</summary>
    public const string ResourcePath = BabyHead.Folder + "baby";

    public static RigSkeleton Build()
    {
        var setup = BabySkeleton.Build();
        return new RigSkeleton(setup, [.. KitchenAnimations.All(setup), .. StartAnimations.All(setup), .. GameroomAnimations.All(setup), .. RunnerAnimations.All(setup), .. JumpAnimations.All(setup), .. BedroomAnimations.All(setup), .. BathroomAnimations.All(setup)]);
    }
}
