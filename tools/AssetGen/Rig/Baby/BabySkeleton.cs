using System.Numerics;
using Playroom.AssetGen.Pictures;
using Playroom.AssetGen.Pictures.Character;
using Playroom.AssetGen.Rig.Authoring;

namespace Playroom.AssetGen.Rig.Baby;

/// <summary>
/// The baby's bones and slots, built from its rest pose (<see cref="BabyLayout"/>) and the
/// pictures' pivots and anchors, so the rig and the pictures can never disagree. The skeleton's
/// origin is on the floor between the feet. Slots keep the layout's draw order: tail, ears, legs
/// and feet behind the body, arms in front of it, the face parts in front of the head.
/// </summary>
public static class BabySkeleton
{
    /// <summary>Slots drawn by a bone of another name; every other slot is drawn by its namesake bone.</summary>
    private static readonly Dictionary<string, string> SlotBones = new()
    {
        ["muzzle"] = "face",
        ["dirt_1"] = "face",
        ["dirt_2"] = "face",
        ["dirt_3"] = "face",
    };

    /// <summary>Slots that switch between a family of pictures of one size and pivot.</summary>
    private static readonly Dictionary<string, string> PictureFamilies = new()
    {
        ["eye_left"] = "eye_",
        ["eye_right"] = "eye_",
        ["mouth"] = "mouth_",
    };

    public static RigSetup Build()
    {
        var pictures = PictureCatalogue.All.ToDictionary(p => p.Path);
        var standing = new AssemblyPose(BabyLayout.Parts, pictures, Vector2.Zero);
        var floor = MathF.Min(standing.BottomMiddleOf("foot_left").Y, standing.BottomMiddleOf("foot_right").Y);
        var pose = new AssemblyPose(BabyLayout.Parts, pictures, new Vector2(0f, -floor));

        var bones = Bones(pose).ToList();
        var world = bones.ToDictionary(b => b.Name, b => b.World);
        var rigBones = bones.Select(b => Local(b.Name, b.Parent, b.World, b.Parent is null ? Matrix3x2.Identity : world[b.Parent])).ToList();
        var slots = BabyLayout.Parts.Select(part => Slot(part, pose, world)).ToList();
        return new RigSetup(rigBones, slots);
    }

    /// <summary>Every bone with its rest frame in skeleton space, parents first.</summary>
    private static IEnumerable<(string Name, string? Parent, Matrix3x2 World)> Bones(AssemblyPose pose)
    {
        static Matrix3x2 At(Vector2 point) => Matrix3x2.CreateTranslation(point);
        var hips = pose.FrameOf("body");

        yield return ("root", null, Matrix3x2.Identity);
        // The table's own root: the game hangs the kitchen table here, its top at the hips, so the
        // whole upper body shows above it. No animation moves it: the table stands still while the
        // baby bounces behind it.
        yield return ("table", null, hips);
        // The hips carry the legs and tail (hops move them); the body turns about the hips.
        yield return ("hips", "root", hips);
        yield return ("body", "hips", hips);
        yield return ("belly", "body", pose.FrameOf("belly"));
        yield return ("chest", "body", At(new Vector2(hips.Translation.X, pose.AnchorOf("body", "shoulder_left").Y)));
        foreach (var side in new[] { "left", "right" })
        {
            yield return ($"arm_{side}", "chest", pose.FrameOf($"arm_{side}"));
            yield return ($"hand_{side}", $"arm_{side}", pose.FrameOf($"hand_{side}"));
        }
        yield return ("head", "chest", pose.FrameOf("head"));
        yield return ("ear_left", "head", pose.FrameOf("ear_left"));
        yield return ("ear_right", "head", pose.FrameOf("ear_right"));
        // The face moves over the head to suggest turning and looking up.
        yield return ("face", "head", At(pose.AnchorOf("head", "face")));
        yield return ("eyes", "face", At((pose.PivotOf("eye_left") + pose.PivotOf("eye_right")) / 2f));
        yield return ("eye_left", "eyes", pose.FrameOf("eye_left"));
        yield return ("eye_right", "eyes", pose.FrameOf("eye_right"));
        yield return ("mouth", "face", pose.FrameOf("mouth"));
        yield return ("cheek_left", "face", pose.FrameOf("cheek_left"));
        yield return ("cheek_right", "face", pose.FrameOf("cheek_right"));
        foreach (var side in new[] { "left", "right" })
        {
            yield return ($"leg_{side}", "hips", pose.FrameOf($"leg_{side}"));
            yield return ($"foot_{side}", $"leg_{side}", pose.FrameOf($"foot_{side}"));
        }
        yield return ("tail", "hips", pose.FrameOf("tail"));
    }

    private static RigBone Local(string name, string? parent, Matrix3x2 world, Matrix3x2 parentWorld)
    {
        var (x, y, rotation) = Relative(world, parentWorld);
        return new RigBone(name, parent, x, y, rotation);
    }

    private static RigSlot Slot(PartPlacement part, AssemblyPose pose, Dictionary<string, Matrix3x2> bones)
    {
        var bone = SlotBones.GetValueOrDefault(part.Slot, part.Slot);
        if (!bones.TryGetValue(bone, out var boneWorld)) throw new InvalidOperationException($"the slot {part.Slot} has no bone {bone}");
        var (x, y, rotation) = Relative(pose.FrameOf(part.Slot), boneWorld);
        var family = PictureFamilies.TryGetValue(part.Slot, out var prefix)
            ? PictureCatalogue.All.Where(p => p.Path.StartsWith(BabyHead.Folder + prefix, StringComparison.Ordinal))
            : [pose.PictureOf(part.Slot)];
        var attachments = family.Select(p => RigPictures.Attachment(p, x, y, rotation)).ToList();
        return new RigSlot(part.Slot, bone, part.Visible ? RigPictures.NameOf(part.Picture) : null, attachments);
    }

    /// <summary>Where <paramref name="frame"/> sits in the space of <paramref name="parent"/>: offset and turn (frames only turn and move).</summary>
    private static (float X, float Y, float Rotation) Relative(Matrix3x2 frame, Matrix3x2 parent)
    {
        Matrix3x2.Invert(parent, out var inverse);
        var local = frame * inverse;
        return (local.M31, local.M32, MathF.Atan2(local.M12, local.M11) * (180f / MathF.PI));
    }
}
