using System.Numerics;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Skeleton;

/// <summary>
/// One posed copy of a skeleton: the local pose of its bones and slots (which animations write),
/// the bones' world matrices and the frame's draw list. Nothing here allocates after construction.
/// </summary>
public sealed class SkeletonInstance
{
    readonly LocalPose _pose;
    readonly Matrix3x2[] _world;
    readonly SlotDraw[] _draws;
    int _drawCount;

    public SkeletonInstance(SkeletonData data)
    {
        Data = data;
        _pose = new LocalPose(data);
        _world = new Matrix3x2[data.Bones.Count];
        _draws = new SlotDraw[data.Slots.Count];
        UpdateWorld(Matrix3x2.Identity);
    }

    public SkeletonData Data { get; }

    /// <summary>Local bone transforms, by bone index. Applying an animation state rewrites them; a change by hand shows at the next <see cref="UpdateWorld"/>.</summary>
    public Span<BonePose> Bones => _pose.Bones;

    /// <summary>What each slot shows, by slot index.</summary>
    public Span<SlotPose> Slots => _pose.Slots;

    /// <summary>Multiplies the colour of every slot draw: fades the whole skeleton.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Bone to world matrices from the last <see cref="UpdateWorld"/>, by bone index.</summary>
    public ReadOnlySpan<Matrix3x2> BoneWorld => _world;

    /// <summary>The slots that show an attachment, back to front, as of the last <see cref="UpdateWorld"/>.</summary>
    public ReadOnlySpan<SlotDraw> Draws => _draws.AsSpan(0, _drawCount);

    internal LocalPose Pose => _pose;

    public void SetToSetupPose() => _pose.SetToSetup();

    /// <summary>Shows the slot's attachment by this name, or nothing for null; false when the slot or attachment is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = Data.FindSlot(slotName);
        if (slot is null) return false;
        var attachment = attachmentName is null ? -1 : slot.FindAttachment(attachmentName);
        if (attachment < 0 && attachmentName is not null) return false;
        _pose.Slots[slot.Index].Attachment = attachment;
        return true;
    }

    /// <summary>
    /// Works out every bone's world matrix, parent first, with <paramref name="skeletonToWorld"/>
    /// placing the skeleton's origin, then the draw list.
    /// </summary>
    public void UpdateWorld(in Matrix3x2 skeletonToWorld)
    {
        var bones = _pose.Bones;
        for (var i = 0; i < bones.Length; i++)
        {
            var parent = Data.BoneAt(i).Parent;
            var local = LocalMatrix(bones[i]);
            _world[i] = parent is null ? local * skeletonToWorld : local * _world[parent.Index];
        }
        BuildDraws();
    }

    void BuildDraws()
    {
        var count = 0;
        var slots = _pose.Slots;
        var tint = Tint;
        for (var i = 0; i < slots.Length; i++)
        {
            ref readonly var slot = ref slots[i];
            if (slot.Attachment < 0) continue;
            var data = Data.SlotAt(i);
            var attachment = data.AttachmentAt(slot.Attachment);
            _draws[count++] = new SlotDraw(attachment, attachment.QuadToBone * _world[data.Bone.Index], slot.Color * tint, i);
        }
        _drawCount = count;
    }

    // Scale, then rotate, then translate, as Transform does; written out to skip two matrix products.
    static Matrix3x2 LocalMatrix(in BonePose pose)
    {
        var (sin, cos) = MathF.SinCos(pose.Rotation * (MathF.PI / 180f));
        return new Matrix3x2(
            pose.ScaleX * cos, pose.ScaleX * sin,
            -pose.ScaleY * sin, pose.ScaleY * cos,
            pose.X, pose.Y);
    }
}
