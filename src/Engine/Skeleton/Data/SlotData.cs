using Playroom.Engine.Rendering;

namespace Playroom.Engine.Skeleton;

/// <summary>
/// A place on a bone where one of the slot's attachments is drawn. Slots draw in the order they are
/// stored: the first is at the back.
/// </summary>
public sealed class SlotData
{
    readonly AttachmentData[] _attachments;

    internal SlotData(int index, string name, BoneData bone, AttachmentData[] attachments, int setupAttachment, Color setupColor)
    {
        Index = index;
        Name = name;
        Bone = bone;
        _attachments = attachments;
        SetupAttachmentIndex = setupAttachment;
        SetupColor = setupColor;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public IReadOnlyList<AttachmentData> Attachments => _attachments;

    /// <summary>Index into <see cref="Attachments"/> shown in the setup pose; −1 shows nothing.</summary>
    public int SetupAttachmentIndex { get; }

    public AttachmentData? SetupAttachment => SetupAttachmentIndex < 0 ? null : _attachments[SetupAttachmentIndex];

    public Color SetupColor { get; }

    /// <summary>Index of the attachment with this name, −1 when the slot has none by that name.</summary>
    public int FindAttachment(string name)
    {
        for (var i = 0; i < _attachments.Length; i++)
        {
            if (_attachments[i].Name == name) return i;
        }
        return -1;
    }

    internal AttachmentData AttachmentAt(int index) => _attachments[index];

    public override string ToString() => Name;
}
