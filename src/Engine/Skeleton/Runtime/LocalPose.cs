using Playroom.Engine.Rendering;

namespace Playroom.Engine.Skeleton;

/// <summary>A bone's transform relative to its parent bone: position, rotation in degrees (counter-clockwise), scale.</summary>
public struct BonePose(float x, float y, float rotation, float scaleX, float scaleY)
{
    public float X = x;
    public float Y = y;
    public float Rotation = rotation;
    public float ScaleX = scaleX;
    public float ScaleY = scaleY;
}

/// <summary>What a slot shows: the index of its attachment (−1: nothing) and its colour.</summary>
public struct SlotPose(int attachment, Color color)
{
    public int Attachment = attachment;
    public Color Color = color;
}

/// <summary>The local pose of every bone and slot of one skeleton; what animations write into.</summary>
internal sealed class LocalPose
{
    public LocalPose(SkeletonData data)
    {
        Data = data;
        Bones = new BonePose[data.Bones.Count];
        Slots = new SlotPose[data.Slots.Count];
        SetToSetup();
    }

    public SkeletonData Data { get; }

    public BonePose[] Bones { get; }

    public SlotPose[] Slots { get; }

    public void SetToSetup()
    {
        for (var i = 0; i < Bones.Length; i++) Bones[i] = Data.BoneAt(i).Setup;
        for (var i = 0; i < Slots.Length; i++)
        {
            var slot = Data.SlotAt(i);
            Slots[i] = new SlotPose(slot.SetupAttachmentIndex, slot.SetupColor);
        }
    }

    public void CopyFrom(LocalPose other)
    {
        other.Bones.CopyTo(Bones, 0);
        other.Slots.CopyTo(Slots, 0);
    }
}
