/*
 * Converts in-memory skeleton data into the entry classes that the JSON serializer writes,
 * replacing object references and indices with names. ToFile starts the work and the ToEntry
 * overloads each handle one level; the animation overload also takes the skeleton, because
 * timelines hold only target indices. A default value becomes null, which the serializer context
 * leaves out of the text. The bone, slot and attachment defaults have to match those
 * SkeletonJsonBuilder fills in for null, or a written skeleton would read back changed.
 */
namespace Playroom.Engine.Skeleton;

/// <summary>Turns skeleton data back into the file model, leaving out values that equal their defaults.</summary>
internal static class SkeletonFileWriter
{
    /// <summary>
    /// Bones go out in the order of the data, which matters because reading requires a parent to be
    /// listed before its children.
    /// </summary>
    public static SkeletonFile ToFile(SkeletonData data) => new()
    {
        Bones = [.. data.Bones.Select(ToEntry)],
        Slots = [.. data.Slots.Select(ToEntry)],
        Animations = [.. data.Animations.Select(a => ToEntry(a, data))],
    };

    static BoneEntry ToEntry(BoneData bone) => new()
    {
        Name = bone.Name,
        Parent = bone.Parent?.Name,
        X = Unless(bone.Setup.X, 0f),
        Y = Unless(bone.Setup.Y, 0f),
        Rotation = Unless(bone.Setup.Rotation, 0f),
        ScaleX = Unless(bone.Setup.ScaleX, 1f),
        ScaleY = Unless(bone.Setup.ScaleY, 1f),
        Length = Unless(bone.Length, 0f),
    };

    static SlotEntry ToEntry(SlotData slot) => new()
    {
        Name = slot.Name,
        Bone = slot.Bone.Name,
        Attachment = slot.SetupAttachment?.Name,
        Color = slot.SetupColor == Rendering.Color.White ? null : Rendering.ColorHex.Format(slot.SetupColor),
        Attachments = slot.Attachments.Count == 0 ? null : [.. slot.Attachments.Select(ToEntry)],
    };

    /// <summary>
    /// Width and height have no default and are always written. A pivot of 0 is written too, since
    /// its default is 0.5.
    /// </summary>
    static AttachmentEntry ToEntry(AttachmentData attachment) => new()
    {
        Name = attachment.Name,
        Picture = attachment.Picture,
        X = Unless(attachment.X, 0f),
        Y = Unless(attachment.Y, 0f),
        Rotation = Unless(attachment.Rotation, 0f),
        Width = attachment.Width,
        Height = attachment.Height,
        PivotX = Unless(attachment.PivotX, 0.5f),
        PivotY = Unless(attachment.PivotY, 0.5f),
    };

    static AnimationEntry ToEntry(AnimationData animation, SkeletonData data)
    {
        var bones = new List<BoneKeysEntry>();
        var slots = new List<SlotKeysEntry>();
        // Target is an index into the bones or into the slots, depending on the property. The
        // timelines are split by kind before grouping, otherwise bone 2 and slot 2 would share a
        // group.
        foreach (var group in animation.Timelines.Where(t => t.IsBoneProperty).GroupBy(t => t.Target))
        {
            bones.Add(new BoneKeysEntry
            {
                Bone = data.Bones[group.Key].Name,
                Rotate = Keys<RotateTimeline, AngleKey>(group, (t, i) => new AngleKey { Time = t.Times[i], Angle = t.Values[i], Curve = CurveAt(t, i) }),
                Translate = Keys<TranslateTimeline, VectorKey>(group, Vector),
                Scale = Keys<ScaleTimeline, VectorKey>(group, Vector),
            });
        }
        foreach (var group in animation.Timelines.Where(t => !t.IsBoneProperty).GroupBy(t => t.Target))
        {
            // Attachment keys index this slot's own attachment list, and a negative index becomes
            // a null name, which hides the slot. Colours take four floats per key, so key 2 reads
            // values 8 to 11.
            var slot = data.Slots[group.Key];
            slots.Add(new SlotKeysEntry
            {
                Slot = slot.Name,
                Attachment = Keys<AttachmentTimeline, AttachmentKey>(group, (t, i) => new AttachmentKey
                {
                    Time = t.Times[i],
                    Name = t.Attachments[i] < 0 ? null : slot.Attachments[t.Attachments[i]].Name,
                }),
                Color = Keys<ColorTimeline, ColorKey>(group, (t, i) => new ColorKey
                {
                    Time = t.Times[i],
                    Color = Rendering.ColorHex.Format(new(t.Values[i * 4], t.Values[i * 4 + 1], t.Values[i * 4 + 2], t.Values[i * 4 + 3])),
                    Curve = CurveAt(t, i),
                }),
            });
        }
        // The duration is written only when it outlasts the last key or event: with the last at
        // 1.5, a duration of 2 is written and one of 1.5 is left out. DefaultIfEmpty is needed
        // because Max throws on an empty sequence of floats.
        var lastKey = animation.Timelines.Select(t => t.LastKeyTime).Concat(animation.Events.Select(e => e.Time)).DefaultIfEmpty(0f).Max();
        return new AnimationEntry
        {
            Name = animation.Name,
            Duration = animation.Duration > lastKey ? animation.Duration : null,
            Bones = bones.Count == 0 ? null : bones,
            Slots = slots.Count == 0 ? null : slots,
            Events = animation.Events.Count == 0 ? null : [.. animation.Events.Select(e => new EventKey
            {
                Time = e.Time,
                Name = e.Name,
                Int = e.Int == 0 ? null : e.Int,
                Float = Unless(e.Float, 0f),
                String = e.String,
            })],
        };
    }

    /// <summary>
    /// Values holds X and Y side by side, so key 3 reads values 6 and 7.
    /// </summary>
    static VectorKey Vector(CurveTimeline timeline, int key) => new()
    {
        Time = timeline.Times[key],
        X = timeline.Values[key * 2],
        Y = timeline.Values[key * 2 + 1],
        Curve = CurveAt(timeline, key),
    };

    /// <summary>
    /// Picks the first timeline of the wanted type from one target's group, so it relies on a
    /// target having at most one per property. Null when there is none, which leaves the property
    /// out.
    /// </summary>
    static List<TKey>? Keys<TTimeline, TKey>(IEnumerable<Timeline> timelines, Func<TTimeline, int, TKey> key) where TTimeline : Timeline
    {
        var timeline = timelines.OfType<TTimeline>().FirstOrDefault();
        if (timeline is null) return null;
        var keys = new List<TKey>(timeline.Times.Length);
        for (var i = 0; i < timeline.Times.Length; i++) keys.Add(key(timeline, i));
        return keys;
    }

    static Curve? CurveAt(CurveTimeline timeline, int key) => timeline.Curves[key].Kind == CurveKind.Linear ? null : timeline.Curves[key];

    /// <summary>
    /// The comparison is exact, so a value only slightly off its default is still written.
    /// </summary>
    static float? Unless(float value, float fallback) => value == fallback ? null : value;
}
