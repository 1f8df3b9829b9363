/*
 * Checks the deserialized entries and resolves their names into object references and indices.
 * Build works in a fixed order, bones, then slots, then animations, because each stage looks names
 * up in the arrays finished before it. Optional numbers and colours that are absent get their
 * defaults here. The first problem throws a SkeletonFormatException whose text names the item at
 * fault; SkeletonJson turns that into an error text, so no half-built skeleton gets out.
 */
using System.Diagnostics.CodeAnalysis;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Skeleton;

/// <summary>Why a skeleton file was refused: a name that does not resolve, a number out of range, keys out of order.</summary>
internal sealed class SkeletonFormatException(string message) : Exception(message);

/// <summary>Checks a parsed skeleton file and turns it into <see cref="SkeletonData"/>; the first problem found is thrown.</summary>
internal static class SkeletonJsonBuilder
{
    public static SkeletonData Build(SkeletonFile file)
    {
        var bones = BuildBones(file.Bones);
        var slots = BuildSlots(file.Slots ?? [], bones);
        // A missing list counts as empty: the length is then 0 and the loop never runs, which is
        // why the null-forgiving access inside it holds.
        var animations = new AnimationData[file.Animations?.Count ?? 0];
        // Names compare ordinally, so "Walk" and "walk" are two different animations.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < animations.Length; i++)
        {
            var entry = file.Animations![i];
            RequireName(entry.Name, "an animation");
            if (!names.Add(entry.Name)) Fail($"animation '{entry.Name}' is listed twice");
            animations[i] = new AnimationTimelinesBuilder(entry, bones, slots).Build();
        }
        return new SkeletonData(bones, slots, animations);
    }

    /// <summary>
    /// Builds the bones in file order, with each parent before its children. A parent is looked up
    /// only among bones already built, so a forward reference, a bone naming itself and a cycle all
    /// fail: listing "arm" with parent "root" ahead of "root" is refused at "arm".
    /// </summary>
    static BoneData[] BuildBones(List<BoneEntry> entries)
    {
        if (entries.Count == 0) Fail("a skeleton needs at least one bone");
        var bones = new BoneData[entries.Count];
        var byName = new Dictionary<string, BoneData>(StringComparer.Ordinal);
        for (var i = 0; i < bones.Length; i++)
        {
            var entry = entries[i];
            RequireName(entry.Name, "a bone");
            var where = $"bone '{entry.Name}'";
            if (byName.ContainsKey(entry.Name)) Fail($"{where} is listed twice");
            BoneData? parent = null;
            if (entry.Parent is not null && !byName.TryGetValue(entry.Parent, out parent))
            {
                Fail($"{where} names parent '{entry.Parent}', which is not a bone listed before it");
            }
            // An absent scale means 1, while the other absent numbers mean 0. Scale only has to be
            // finite, so zero and negative values pass.
            var setup = new BonePose(
                Finite(entry.X ?? 0f, where, "x"),
                Finite(entry.Y ?? 0f, where, "y"),
                Finite(entry.Rotation ?? 0f, where, "rotation"),
                Finite(entry.ScaleX ?? 1f, where, "scaleX"),
                Finite(entry.ScaleY ?? 1f, where, "scaleY"));
            var length = Finite(entry.Length ?? 0f, where, "length");
            if (length < 0f) Fail($"{where} has a negative length");
            bones[i] = new BoneData(i, entry.Name, parent, setup, length);
            // Added only after the parent lookup above, so a bone cannot find itself as its
            // parent.
            byName.Add(entry.Name, bones[i]);
        }
        return bones;
    }

    static SlotData[] BuildSlots(List<SlotEntry> entries, BoneData[] bones)
    {
        var slots = new SlotData[entries.Count];
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < slots.Length; i++)
        {
            var entry = entries[i];
            RequireName(entry.Name, "a slot");
            var where = $"slot '{entry.Name}'";
            if (!names.Add(entry.Name)) Fail($"{where} is listed twice");
            var bone = Array.Find(bones, b => b.Name == entry.Bone) ?? throw new SkeletonFormatException($"{where} names bone '{entry.Bone}', which does not exist");
            var attachments = BuildAttachments(entry.Attachments ?? [], where);
            // -1 stands for no attachment in the setup pose. Otherwise this is the position in the
            // slot's own list: with "open" and "fist" listed, "fist" gives 1.
            var setupAttachment = -1;
            if (entry.Attachment is not null)
            {
                setupAttachment = Array.FindIndex(attachments, a => a.Name == entry.Attachment);
                if (setupAttachment < 0) Fail($"{where} shows attachment '{entry.Attachment}', which it does not have");
            }
            var color = entry.Color is null ? Color.White : ParseColor(entry.Color, where);
            slots[i] = new SlotData(i, entry.Name, bone, attachments, setupAttachment, color);
        }
        return slots;
    }

    /// <summary>
    /// Attachment names have to be unique only within their slot, as the set of names is new for
    /// each call. The slot's description goes into each message, as in "attachment 'open' of slot
    /// 'hand'".
    /// </summary>
    static AttachmentData[] BuildAttachments(List<AttachmentEntry> entries, string slotWhere)
    {
        var attachments = new AttachmentData[entries.Count];
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < attachments.Length; i++)
        {
            var entry = entries[i];
            RequireName(entry.Name, $"an attachment of {slotWhere}");
            var where = $"attachment '{entry.Name}' of {slotWhere}";
            if (!names.Add(entry.Name)) Fail($"{where} is listed twice");
            if (string.IsNullOrWhiteSpace(entry.Picture)) Fail($"{where} has no picture");
            // Finiteness is checked before the sign because NaN < 0 is false, so the sign check
            // alone would let NaN through. A size of zero is accepted.
            var width = Finite(entry.Width, where, "width");
            var height = Finite(entry.Height, where, "height");
            if (width < 0f || height < 0f) Fail($"{where} has a negative size");
            attachments[i] = new AttachmentData(
                entry.Name,
                entry.Picture,
                Finite(entry.X ?? 0f, where, "x"),
                Finite(entry.Y ?? 0f, where, "y"),
                Finite(entry.Rotation ?? 0f, where, "rotation"),
                width,
                height,
                Finite(entry.PivotX ?? 0.5f, where, "pivotX"),
                Finite(entry.PivotY ?? 0.5f, where, "pivotY"));
        }
        return attachments;
    }

    internal static Color ParseColor(string text, string where) =>
        ColorHex.TryParse(text, out var color) ? color : throw new SkeletonFormatException($"{where} has colour '{text}', which is not #RRGGBB or #RRGGBBAA");

    /// <summary>
    /// Returns the value it checked, so the check can sit directly in a constructor's argument
    /// list.
    /// </summary>
    internal static float Finite(float value, string where, string what) =>
        float.IsFinite(value) ? value : throw new SkeletonFormatException($"{where} has {what} {value}, which is not a finite number");

    static void RequireName(string name, string what)
    {
        if (string.IsNullOrWhiteSpace(name)) Fail($"{what} has an empty name");
    }

    /// <summary>
    /// The attribute tells the compiler's null analysis that code after a call is not reached.
    /// Where an expression has to yield a value, as in Finite or the slot's bone lookup, the
    /// exception is thrown in place instead.
    /// </summary>
    [DoesNotReturn]
    internal static void Fail(string message) => throw new SkeletonFormatException(message);
}
