using Playroom.Engine.Rendering;

namespace Playroom.Engine.Skeleton;

/// <summary>The slot's colour (replacing its setup colour), channels red, green, blue, alpha.</summary>
public sealed class ColorTimeline : CurveTimeline
{
    internal ColorTimeline(int slot, float[] times, float[] channels, Curve[] curves)
        : base(TimelineProperty.Color, slot, 4, times, channels, curves)
    {
    }

    internal override void Apply(LocalPose pose, float time, float weight)
    {
        Locate(time, out var key, out var fraction);
        ref var slot = ref pose.Slots[Target];
        var value = new Color(Value(key, 0, fraction), Value(key, 1, fraction), Value(key, 2, fraction), Value(key, 3, fraction));
        slot.Color = weight >= 1f ? value : Color.Lerp(slot.Color, value, weight);
    }

    internal override void Fade(LocalPose pose, LocalPose toward, float weight)
    {
        ref var slot = ref pose.Slots[Target];
        slot.Color = Color.Lerp(slot.Color, toward.Slots[Target].Color, weight);
    }
}

/// <summary>
/// Which attachment the slot shows (−1: none). Each key holds until the next; blended with a weight
/// the switch happens at half weight, since a picture cannot be half shown.
/// </summary>
public sealed class AttachmentTimeline : Timeline
{
    readonly int[] _attachments;

    internal AttachmentTimeline(int slot, float[] times, int[] attachments)
        : base(TimelineProperty.Attachment, slot, times) => _attachments = attachments;

    public ReadOnlySpan<int> Attachments => _attachments;

    internal override void Apply(LocalPose pose, float time, float weight)
    {
        if (weight < PoseBlend.DiscreteSwitch) return;
        pose.Slots[Target].Attachment = _attachments[Math.Max(0, KeyAt(time))];
    }

    internal override void Fade(LocalPose pose, LocalPose toward, float weight)
    {
        if (weight < PoseBlend.DiscreteSwitch) return;
        pose.Slots[Target].Attachment = toward.Slots[Target].Attachment;
    }
}
