/*
 * Defines the shape of the skeleton JSON as plain classes, together with the source-generated
 * context that reads and writes them. The skeleton nests bones, slots and animations, animations
 * nest lists of keys, and items refer to each other by name. The context's options are part of the
 * format: names are camel case, unknown or duplicate properties are refused, and nulls are left
 * out on writing. A new property therefore needs matching code in both SkeletonFileWriter and the
 * building side.
 */
using System.Text.Json.Serialization;

namespace Playroom.Engine.Skeleton;

// The file as written (see FORMAT.md). Optional numbers are null when absent so the writer can
// leave defaults out; SkeletonJsonBuilder checks these and turns them into the immutable data.

internal sealed class SkeletonFile
{
    /// <summary>
    /// Leaving this out, or giving null, already fails in the deserializer; an empty list gets
    /// through and is refused by SkeletonJsonBuilder.
    /// </summary>
    public required List<BoneEntry> Bones { get; init; }
    public List<SlotEntry>? Slots { get; init; }
    public List<AnimationEntry>? Animations { get; init; }
}

/// <summary>
/// Only the name is required: { "name": "root" } is a complete bone without a parent, at scale 1
/// and with its other numbers 0.
/// </summary>
internal sealed class BoneEntry
{
    public required string Name { get; init; }
    public string? Parent { get; init; }
    public float? X { get; init; }
    public float? Y { get; init; }
    public float? Rotation { get; init; }
    public float? ScaleX { get; init; }
    public float? ScaleY { get; init; }
    public float? Length { get; init; }
}

internal sealed class SlotEntry
{
    public required string Name { get; init; }
    public required string Bone { get; init; }
    /// <summary>
    /// Has to name one of the attachments listed in this same slot; null shows none in the setup
    /// pose.
    /// </summary>
    public string? Attachment { get; init; }
    public string? Color { get; init; }
    public List<AttachmentEntry>? Attachments { get; init; }
}

internal sealed class AttachmentEntry
{
    public required string Name { get; init; }
    public required string Picture { get; init; }
    public float? X { get; init; }
    public float? Y { get; init; }
    public float? Rotation { get; init; }
    /// <summary>
    /// Width and height are not nullable, so a file that omits either is refused rather than given
    /// a default size.
    /// </summary>
    public required float Width { get; init; }
    public required float Height { get; init; }
    public float? PivotX { get; init; }
    public float? PivotY { get; init; }
}

internal sealed class AnimationEntry
{
    public required string Name { get; init; }
    /// <summary>
    /// The writer leaves this null unless the animation runs on past its last key or event.
    /// </summary>
    public float? Duration { get; init; }
    public List<BoneKeysEntry>? Bones { get; init; }
    public List<SlotKeysEntry>? Slots { get; init; }
    public List<EventKey>? Events { get; init; }
}

internal sealed class BoneKeysEntry
{
    public required string Bone { get; init; }
    public List<AngleKey>? Rotate { get; init; }
    public List<VectorKey>? Translate { get; init; }
    public List<VectorKey>? Scale { get; init; }
}

internal sealed class SlotKeysEntry
{
    public required string Slot { get; init; }
    public List<AttachmentKey>? Attachment { get; init; }
    public List<ColorKey>? Color { get; init; }
}

internal sealed class AngleKey
{
    public required float Time { get; init; }
    public required float Angle { get; init; }
    /// <summary>
    /// The converter is needed because a curve takes two forms in the JSON: a word such as
    /// "stepped", or an array of four numbers.
    /// </summary>
    [JsonConverter(typeof(CurveJsonConverter))]
    public Curve? Curve { get; init; }
}

internal sealed class VectorKey
{
    public required float Time { get; init; }
    public required float X { get; init; }
    public required float Y { get; init; }
    [JsonConverter(typeof(CurveJsonConverter))]
    public Curve? Curve { get; init; }
}

/// <summary>
/// The colour is required here, whereas a slot's setup colour falls back to white when absent.
/// </summary>
internal sealed class ColorKey
{
    public required float Time { get; init; }
    public required string Color { get; init; }
    [JsonConverter(typeof(CurveJsonConverter))]
    public Curve? Curve { get; init; }
}

/// <summary>
/// The name has to be present but may be null: { "time": 0.5 } is refused, while adding "name":
/// null hides the slot. There is no curve, so a "curve" property here is refused as unknown.
/// </summary>
internal sealed class AttachmentKey
{
    public required float Time { get; init; }
    /// <summary>The attachment to show; null hides the slot, so it is written even when null.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public required string? Name { get; init; }
}

internal sealed class EventKey
{
    public required float Time { get; init; }
    public required string Name { get; init; }
    /// <summary>
    /// The writer turns 0 into null for both numbers, so an event carrying zeros is written without
    /// them.
    /// </summary>
    public int? Int { get; init; }
    public float? Float { get; init; }
    public string? String { get; init; }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    AllowDuplicateProperties = false,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    WriteIndented = true)]
[JsonSerializable(typeof(SkeletonFile))]
internal sealed partial class SkeletonJsonContext : JsonSerializerContext;
