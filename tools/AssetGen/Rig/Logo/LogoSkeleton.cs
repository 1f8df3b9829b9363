using Playroom.AssetGen.Pictures;
using Playroom.AssetGen.Pictures.Logo;
using Playroom.AssetGen.Rig.Authoring;
using Playroom.AssetGen.Rig.Baby;

namespace Playroom.AssetGen.Rig.Logo;

/// <summary>
/// The animated mark's bones and slots, placed from the parts' own measures (<see cref="LogoMark"/>,
/// <see cref="LogoSun"/>) so the rig and the pictures agree. The skeleton's origin is the middle of
/// the screen; the "mark" bone carries the cloud and the sun resting on it, so the two float as one,
/// and the sparkles hang off the root around the sun. The setup pose is the finished logo: the sun on
/// its cloud, smiling, the sparkles hidden.
/// </summary>
public static class LogoSkeleton
{
    const float Unit = 1f / AssemblyPose.PixelsPerUnit;

    /// <summary>Where the cloud's base sits below the origin.</summary>
    public const float CloudBase = -0.44f;

    /// <summary>How deep the sun sits in the cloud's middle puff.</summary>
    const float Sink = 0.035f;

    public const float SunBottom = CloudBase + LogoMark.CloudTop * Unit - Sink;

    public const float Radius = LogoMark.FaceRadius * Unit;

    public static readonly string[] Sparkles = ["sparkle_1", "sparkle_2", "sparkle_3"];

    public static RigSetup Build()
    {
        var pictures = PictureCatalogue.All.ToDictionary(p => p.Path);
        RigAttachment Part(string name) => RigPictures.Attachment(pictures[LogoMark.Folder + name]);
        const float centre = SunBottom + Radius;
        var bones = new List<RigBone>
        {
            new("root", null, 0f, 0f, 0f),
            new("mark", "root", 0f, 0f, 0f),
            new("cloud", "mark", 0f, CloudBase, 0f),
            // The face's pivot is the bottom of its disc, so it squashes against the cloud where it lands.
            new("sun", "mark", 0f, SunBottom, 0f),
            new("rays", "sun", 0f, Radius, 0f),
            new("eye_left", "sun", -LogoSun.EyeX * Radius, Radius - LogoSun.EyeY * Radius, 0f),
            new("eye_right", "sun", LogoSun.EyeX * Radius, Radius - LogoSun.EyeY * Radius, 0f),
            new("mouth", "sun", 0f, Radius - LogoSun.MouthY * Radius, 0f),
            new("sparkle_1", "root", -0.42f, centre + 0.2f, 0f),
            new("sparkle_2", "root", 0.4f, centre + 0.3f, 0f),
            new("sparkle_3", "root", 0.5f, centre - 0.1f, 0f),
        };
        var slots = new List<RigSlot>
        {
            new("cloud", "cloud", "cloud", [Part("cloud")]),
            new("rays", "rays", "rays", [Part("rays")]),
            new("face", "sun", "face", [Part("face")]),
            new("eye_left", "eye_left", "eye_open", [.. LogoMark.Eyes.Select(Part)]),
            new("eye_right", "eye_right", "eye_open", [.. LogoMark.Eyes.Select(Part)]),
            new("mouth", "mouth", "mouth_smile", [.. LogoMark.Mouths.Select(Part)]),
        };
        slots.AddRange(Sparkles.Select(s => new RigSlot(s, s, null, [Part("sparkle")])));
        return new RigSetup(bones, slots);
    }
}
