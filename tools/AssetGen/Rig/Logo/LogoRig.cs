using Playroom.AssetGen.Pictures.Logo;
using Playroom.AssetGen.Rig.Authoring;

namespace Playroom.AssetGen.Rig.Logo;

/// <summary>The preloader's animated mark: its skeleton with the entrance and the idle that follows it.</summary>
public static class LogoRig
{
    /// <summary>The game's resource path of the skeleton file.</summary>
    public const string ResourcePath = LogoMark.Folder + "mark";

    public const string Entrance = "entrance", Idle = "idle";

    /// <summary>The entrance's end event; the game relays it to the preloader by this name.</summary>
    public const string FinishEvent = "OnFinishAnime";

    public static RigSkeleton Build()
    {
        var setup = LogoSkeleton.Build();
        return new RigSkeleton(setup, [LogoAnimations.Entrance(setup), LogoAnimations.Idle(setup)]);
    }
}
