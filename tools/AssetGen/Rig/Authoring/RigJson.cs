/*
 * Turns a finished rig into JSON text in one forward pass: bones, then slots, then animations,
 * each in the order the rig holds them. Each Write method emits one complete object or property
 * into the shared writer, so calls must follow the nesting of the output. Nothing is checked
 * against the rig here; Motion does that while keys are added. Float values go through Round,
 * which also decides whether an optional one counts as its default.
 */
using System.Text;
using System.Text.Json;

namespace Playroom.AssetGen.Rig.Authoring;

/// <summary>
/// Writes a rig in the game's skeleton JSON format (src/Engine/Skeleton/FORMAT.md), leaving out
/// values that equal the format's defaults. Numbers are rounded to 4 decimals (a tenth of a
/// picture pixel), so the file stays readable; the same rig gives the same bytes.
/// </summary>
public static class RigJson
{
    public static string Write(RigSkeleton rig)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes its buffer into the stream, so this block has to close
        // before the bytes are read below.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("bones");
            foreach (var bone in rig.Setup.Bones) WriteBone(json, bone);
            json.WriteEndArray();
            json.WriteStartArray("slots");
            foreach (var slot in rig.Setup.Slots) WriteSlot(json, slot);
            json.WriteEndArray();
            json.WriteStartArray("animations");
            foreach (var motion in rig.Animations) WriteAnimation(json, motion);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    private static void WriteBone(Utf8JsonWriter json, RigBone bone)
    {
        json.WriteStartObject();
        json.WriteString("name", bone.Name);
        // A root bone has no parent property at all.
        if (bone.Parent is not null) json.WriteString("parent", bone.Parent);
        Optional(json, "x", bone.X, 0f);
        Optional(json, "y", bone.Y, 0f);
        Optional(json, "rotation", bone.Rotation, 0f);
        json.WriteEndObject();
    }

    private static void WriteSlot(Utf8JsonWriter json, RigSlot slot)
    {
        json.WriteStartObject();
        json.WriteString("name", slot.Name);
        json.WriteString("bone", slot.Bone);
        // A slot that starts empty leaves the property out, unlike an animation key, which writes
        // an explicit null.
        if (slot.Attachment is not null) json.WriteString("attachment", slot.Attachment);
        json.WriteStartArray("attachments");
        foreach (var a in slot.Attachments)
        {
            json.WriteStartObject();
            json.WriteString("name", a.Name);
            json.WriteString("picture", a.Picture);
            Optional(json, "x", a.X, 0f);
            Optional(json, "y", a.Y, 0f);
            Optional(json, "rotation", a.Rotation, 0f);
            // Width and height have no default to fall back on, so they are written even when
            // zero.
            Number(json, "width", a.Width);
            Number(json, "height", a.Height);
            Optional(json, "pivotX", a.PivotX, 0.5f);
            Optional(json, "pivotY", a.PivotY, 0.5f);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteAnimation(Utf8JsonWriter json, Motion motion)
    {
        json.WriteStartObject();
        json.WriteString("name", motion.Name);
        Number(json, "duration", motion.Duration);
        if (motion.Tracks.Count > 0)
        {
            json.WriteStartArray("bones");
            // Groups follow the order in which bones were first keyed. Motion keeps one track per
            // bone and property, so no property name repeats within a bone's object.
            foreach (var bone in motion.Tracks.GroupBy(t => t.Bone))
            {
                json.WriteStartObject();
                json.WriteString("bone", bone.Key);
                // Sorting by enum value makes the order independent of which property was keyed
                // first.
                foreach (var track in bone.OrderBy(t => t.Property)) WriteTrack(json, track);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        // SlotKeys is a lazy query; the list lets it be counted and then walked without running it
        // twice.
        var slots = motion.SlotKeys.ToList();
        if (slots.Count > 0)
        {
            json.WriteStartArray("slots");
            foreach (var (slot, keys) in slots)
            {
                json.WriteStartObject();
                json.WriteString("slot", slot);
                json.WriteStartArray("attachment");
                foreach (var key in keys)
                {
                    json.WriteStartObject();
                    Number(json, "time", key.Time);
                    // Null is a real value here: it hides the slot from this time on.
                    if (key.Name is null) json.WriteNull("name");
                    else json.WriteString("name", key.Name);
                    json.WriteEndObject();
                }
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        if (motion.Events.Count > 0)
        {
            json.WriteStartArray("events");
            foreach (var e in motion.Events)
            {
                json.WriteStartObject();
                Number(json, "time", e.Time);
                json.WriteString("name", e.Name);
                // Zero is also the default value in Motion.Event, so a plain event carries only
                // time and name.
                if (e.Value != 0) json.WriteNumber("int", e.Value);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    private static void WriteTrack(Utf8JsonWriter json, Track track)
    {
        // The last arm takes everything that is not rotate or translate, so a new BoneProperty
        // would be written as scale until it gets its own arm.
        json.WriteStartArray(track.Property switch
        {
            BoneProperty.Rotate => "rotate",
            BoneProperty.Translate => "translate",
            _ => "scale",
        });
        foreach (var key in track.Keys)
        {
            json.WriteStartObject();
            Number(json, "time", key.Time);
            // A rotation uses only X, as its angle. Key values are written even when they are
            // zero.
            if (track.Property == BoneProperty.Rotate) Number(json, "angle", key.X);
            else
            {
                Number(json, "x", key.X);
                Number(json, "y", key.Y);
            }
            // The ease belongs to the key it leaves and shapes the way to the next one.
            WriteCurve(json, key.Ease);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static void WriteCurve(Utf8JsonWriter json, Ease ease)
    {
        // Linear has no case and writes nothing, so a key without a curve is linear.
        switch (ease.Kind)
        {
            case EaseKind.Stepped:
                json.WriteString("curve", "stepped");
                break;
            case EaseKind.Bezier:
                json.WriteStartArray("curve");
                // The order is x1, y1, x2, y2; Ease.Overshoot becomes 0.34, 1.56, 0.64, 1. The y
                // values may lie outside 0 to 1.
                foreach (var v in new[] { ease.X1, ease.Y1, ease.X2, ease.Y2 }) json.WriteNumberValue(Round(v));
                json.WriteEndArray();
                break;
        }
    }

    private static void Optional(Utf8JsonWriter json, string name, float value, float fallback)
    {
        // Both sides are rounded before comparing, so a value that would print as the default is
        // dropped: 0.00004 against 0 is left out, 0.00006 is written as 0.0001.
        if (Round(value) != Round(fallback)) Number(json, name, value);
    }

    /// <summary>
    /// Rounding happens after widening to double, so 0.1f is written as 0.1 and not
    /// 0.10000000149011612. The writer throws on NaN or infinity.
    /// </summary>
    private static void Number(Utf8JsonWriter json, string name, float value) => json.WriteNumber(name, Round(value));

    // Adding 0 turns a negative zero into a plain one.
    private static double Round(float value) => Math.Round(value, 4) + 0.0;
}
