namespace Playroom.AssetGen.Rig.Authoring;

/// <summary>A bone in its setup pose relative to its parent: world units, degrees counter-clockwise, y up.</summary>
public sealed record RigBone(string Name, string? Parent, float X, float Y, float Rotation);

/// <summary>A picture a slot can show, placed by its pivot (fractions from the bottom-left) in the bone's space.</summary>
public sealed record RigAttachment(string Name, string Picture, float X, float Y, float Rotation, float Width, float Height, float PivotX, float PivotY);

/// <summary>A slot on a bone with the attachments it can switch between; <see cref="Attachment"/> shows in the setup pose (null: nothing).</summary>
public sealed record RigSlot(string Name, string Bone, string? Attachment, IReadOnlyList<RigAttachment> Attachments);

/// <summary>Bones (parent first) and slots (back to front) of a rig: what animations are authored against.</summary>
public sealed class RigSetup(IReadOnlyList<RigBone> bones, IReadOnlyList<RigSlot> slots)
{
    private readonly Dictionary<string, RigSlot> _slots = slots.ToDictionary(s => s.Name);
    private readonly HashSet<string> _bones = bones.Select(b => b.Name).ToHashSet();

    public IReadOnlyList<RigBone> Bones { get; } = bones;

    public IReadOnlyList<RigSlot> Slots { get; } = slots;

    public bool HasBone(string name) => _bones.Contains(name);

    public RigSlot? FindSlot(string name) => _slots.GetValueOrDefault(name);
}

/// <summary>A whole rig: its setup and its animations.</summary>
public sealed record RigSkeleton(RigSetup Setup, IReadOnlyList<Motion> Animations);
