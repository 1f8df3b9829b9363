using Playroom.AssetGen.Pictures;
using Playroom.AssetGen.Pictures.Bedroom;
using Playroom.AssetGen.Rig.Authoring;

namespace Playroom.AssetGen.Rig.Dreams;

/// <summary>
/// The dreams' one small skeleton: a bone and a slot for every part of every dream, all hidden in the
/// setup pose, so each dream's animation shows its own parts and nothing else. The origin is the
/// middle of the thought bubble; the parts rest where their dream starts.
/// </summary>
public static class DreamSkeleton
{
    /// <summary>Each bone with its parent, rest place (world units from the bubble's middle) and the part it draws.</summary>
    private static readonly (string Bone, string? Parent, float X, float Y, string Part)[] Layout =
    [
        ("fence", "root", 0f, -0.05f, "fence"),
        ("sheep", "root", -0.14f, -0.02f, "sheep"),
        ("air_1", "root", -0.12f, 0.02f, "air"),
        ("air_2", "root", -0.09f, 0.05f, "air"),
        ("fish_tail", "fish", 0.1f, 0f, "fish_tail"),
        ("fish", "root", 0f, 0f, "fish"),
        ("star_1", "root", -0.11f, 0.07f, "star"),
        ("star_2", "root", 0.1f, -0.06f, "star"),
        ("moon", "root", 0.02f, 0.01f, "moon"),
        ("ball", "root", 0f, -0.02f, "ball"),
    ];

    public static RigSetup Build()
    {
        var pictures = PictureCatalogue.All.ToDictionary(p => p.Path);
        var bones = new List<RigBone> { new("root", null, 0f, 0f, 0f) };
        // Parents first: the fish before its tail.
        foreach (var (bone, parent, x, y, _) in Layout.OrderBy(l => l.Parent == "root" ? 0 : 1))
            bones.Add(new RigBone(bone, parent, x, y, 0f));
        // Slots back to front in the listed order: the tail behind the fish, the stars behind the moon.
        var slots = Layout.Select(l => new RigSlot(l.Bone, l.Bone, null, [TailJoint(l.Part, RigPictures.Attachment(pictures[BedroomDreams.Folder + l.Part]))])).ToList();
        return new RigSetup(bones, slots);
    }

    /// <summary>The tail hangs from the fish by its left edge, so it wags about the joint.</summary>
    private static RigAttachment TailJoint(string part, RigAttachment attachment) =>
        part == "fish_tail" ? attachment with { PivotX = 0.1f } : attachment;
}
