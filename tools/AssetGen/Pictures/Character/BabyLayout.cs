namespace Playroom.AssetGen.Pictures.Character;

/// <summary>
/// Where a part goes when the character is assembled: its parent part, the parent's anchor it
/// hangs from, its rest rotation (degrees counter-clockwise, y up) and whether it shows at rest.
/// List order is drawing order, back to front.
/// </summary>
public sealed record PartPlacement(string Slot, string Picture, string? Parent, string? Anchor, float Rotation = 0f, bool Visible = true);

/// <summary>The rest pose of the baby, so a rig (and the contact sheet) can put the parts together.</summary>
public static class BabyLayout
{
    public const string Name = "characters/baby";

    public static IReadOnlyList<PartPlacement> Parts { get; } = Build();

    private static List<PartPlacement> Build()
    {
        const string f = BabyHead.Folder;
        return
        [
            new("tail", f + "tail", "body", "tail", -40f),
            new("ear_left", f + "ear_left", "head", "ear_left", 28f),
            new("ear_right", f + "ear_right", "head", "ear_right", -28f),
            new("leg_left", f + "leg_left", "body", "hip_left", -6f),
            new("leg_right", f + "leg_right", "body", "hip_right", 6f),
            new("foot_left", f + "foot_left", "leg_left", "foot"),
            new("foot_right", f + "foot_right", "leg_right", "foot"),
            new("body", f + "body", null, null),
            new("belly", f + "belly", "body", "belly"),
            new("arm_left", f + "arm_left", "body", "shoulder_left", -24f),
            new("hand_left", f + "hand_left", "arm_left", "hand"),
            new("arm_right", f + "arm_right", "body", "shoulder_right", 24f),
            new("hand_right", f + "hand_right", "arm_right", "hand"),
            new("head", f + "head", "body", "neck"),
            new("muzzle", f + "muzzle", "head", "muzzle"),
            new("cheek_left", f + "cheek", "head", "cheek_left"),
            new("cheek_right", f + "cheek", "head", "cheek_right"),
            new("eye_left", f + "eye_open", "head", "eye_left"),
            new("eye_right", f + "eye_open", "head", "eye_right"),
            new("mouth", f + "mouth_smile", "head", "mouth"),
            new("dirt_1", f + "face_dirt_1", "head", "face", Visible: false),
            new("dirt_2", f + "face_dirt_2", "head", "face", Visible: false),
            new("dirt_3", f + "face_dirt_3", "head", "face", Visible: false),
        ];
    }
}
