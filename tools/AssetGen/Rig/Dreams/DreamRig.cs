using Playroom.AssetGen.Pictures.Bedroom;
using Playroom.AssetGen.Rig.Authoring;

namespace Playroom.AssetGen.Rig.Dreams;

/// <summary>The bedroom's dreams: one small skeleton with an animation per dream, each dream in the bubble an instance of it.</summary>
public static class DreamRig
{
    /// <summary>The game's resource path of the skeleton file.</summary>
    public const string ResourcePath = BedroomDreams.Folder + "dreams";

    public static RigSkeleton Build()
    {
        var setup = DreamSkeleton.Build();
        return new RigSkeleton(setup, [.. DreamAnimations.All(setup)]);
    }
}
