/*
 * Turns one parsed animation entry into an AnimationData, resolving bone, slot and attachment
 * names to indices on the way. Build handles bones, slots and events first, each raising the
 * shared _lastKey, and settles the duration last. Times, Values and Curves produce parallel arrays
 * with matching key order, which the timeline constructors take as they are. Broken input goes to
 * Fail, and the code after each such call counts on it not returning.
 */
using static Playroom.Engine.Skeleton.SkeletonJsonBuilder;

namespace Playroom.Engine.Skeleton;

/// <summary>Checks and builds one animation of a skeleton file: its timelines, events and duration.</summary>
internal sealed class AnimationTimelinesBuilder(AnimationEntry entry, BoneData[] bones, SlotData[] slots)
{
    readonly List<Timeline> _timelines = [];
    readonly string _where = $"animation '{entry.Name}'";
    /// <summary>
    /// Latest time of any timeline key or event so far. It starts at 0, so an animation with no
    /// keys, events or given duration lasts 0 s.
    /// </summary>
    float _lastKey;

    /// <summary>
    /// Call once per builder: _timelines is not cleared, so a second call would meet the first
    /// call's timelines in Add and fail on them as duplicates.
    /// </summary>
    public AnimationData Build()
    {
        foreach (var keys in entry.Bones ?? []) AddBone(keys);
        foreach (var keys in entry.Slots ?? []) AddSlot(keys);
        var events = BuildEvents();
        // Read only after the three steps above have raised _lastKey. With keys up to 1.5 s, no
        // given duration yields 1.5, a given 2 is kept, and a given 1 fails.
        var duration = _lastKey;
        if (entry.Duration is { } given)
        {
            duration = Finite(given, _where, "duration");
            if (duration < _lastKey) Fail($"{_where} lasts {duration} s but has keys up to {_lastKey} s");
        }
        return new AnimationData(entry.Name, duration, [.. _timelines], events, bones.Length, slots.Length);
    }

    void AddBone(BoneKeysEntry keys)
    {
        // The index becomes the timeline's Target, which later picks the bone in both the pose and
        // the setup data, so the array must be in the skeleton's bone order.
        var bone = Array.FindIndex(bones, b => b.Name == keys.Bone);
        if (bone < 0) Fail($"{_where} keys bone '{keys.Bone}', which does not exist");
        var where = $"{_where}, bone '{keys.Bone}'";
        if (keys.Rotate is { } rotate)
        {
            var times = Times(rotate, k => k.Time, $"{where} rotate");
            var values = Values(rotate, 1, (k, v) => v[0] = k.Angle, $"{where} rotate");
            Add(new RotateTimeline(bone, times, values, Curves(rotate, k => k.Curve, $"{where} rotate")));
        }
        if (keys.Translate is { } translate)
        {
            var (times, values, curves) = Vectors(translate, $"{where} translate");
            Add(new TranslateTimeline(bone, times, values, curves));
        }
        if (keys.Scale is { } scale)
        {
            var (times, values, curves) = Vectors(scale, $"{where} scale");
            Add(new ScaleTimeline(bone, times, values, curves));
        }
    }

    void AddSlot(SlotKeysEntry keys)
    {
        var slotIndex = Array.FindIndex(slots, s => s.Name == keys.Slot);
        if (slotIndex < 0) Fail($"{_where} keys slot '{keys.Slot}', which does not exist");
        var slot = slots[slotIndex];
        var where = $"{_where}, slot '{keys.Slot}'";
        if (keys.Attachment is { } attachment)
        {
            var times = Times(attachment, k => k.Time, $"{where} attachment");
            var shown = new int[attachment.Count];
            for (var i = 0; i < shown.Length; i++)
            {
                var name = attachment[i].Name;
                // A null name is a valid key that shows nothing. FindAttachment also returns −1
                // for an unknown name, so the check below looks at the name to tell the two apart.
                shown[i] = name is null ? -1 : slot.FindAttachment(name);
                if (shown[i] < 0 && name is not null) Fail($"{where} shows attachment '{name}', which the slot does not have");
            }
            Add(new AttachmentTimeline(slotIndex, times, shown));
        }
        if (keys.Color is { } color)
        {
            var times = Times(color, k => k.Time, $"{where} color");
            var values = Values(color, 4, (k, v) =>
            {
                var c = ParseColor(k.Color, where);
                (v[0], v[1], v[2], v[3]) = (c.R, c.G, c.B, c.A);
            }, $"{where} color");
            Add(new ColorTimeline(slotIndex, times, values, Curves(color, k => k.Curve, $"{where} color")));
        }
    }

    (float[] Times, float[] Values, Curve[] Curves) Vectors(List<VectorKey> keys, string where) => (
        Times(keys, k => k.Time, where),
        Values(keys, 2, (k, v) => (v[0], v[1]) = (k.X, k.Y), where),
        Curves(keys, k => k.Curve, where));

    /// <summary>
    /// Allows one timeline per property and target, since two would write the same fields and the
    /// later one would win at full weight. A bone may still appear in two entries if one keys
    /// rotate and the other translate.
    /// </summary>
    void Add(Timeline timeline)
    {
        foreach (var other in _timelines)
        {
            if (other.Property == timeline.Property && other.Target == timeline.Target)
            {
                var owner = timeline.IsBoneProperty ? $"bone '{bones[timeline.Target].Name}'" : $"slot '{slots[timeline.Target].Name}'";
                Fail($"{_where} keys {owner} {timeline.Property.ToString().ToLowerInvariant()} twice");
            }
        }
        _timelines.Add(timeline);
        // LastKeyTime reads the final array element, so this needs the non-empty, ordered array
        // that Times guarantees.
        _lastKey = Math.Max(_lastKey, timeline.LastKeyTime);
    }

    AnimationEvent[] BuildEvents()
    {
        var keys = entry.Events ?? [];
        // Times rejects an empty list, but an animation may have no events, so that case bypasses
        // it.
        var times = keys.Count == 0 ? [] : Times(keys, k => k.Time, $"{_where} events");
        var events = new AnimationEvent[keys.Count];
        for (var i = 0; i < events.Length; i++)
        {
            var key = keys[i];
            if (string.IsNullOrWhiteSpace(key.Name)) Fail($"{_where} has an event with an empty name");
            var value = Finite(key.Float ?? 0f, $"{_where}, event '{key.Name}'", "float");
            events[i] = new AnimationEvent(key.Name, times[i], key.Int ?? 0, value, key.String);
            // Events count toward the length too: with timeline keys up to 1 s and an event at 1.2
            // s, the default duration is 1.2 s.
            _lastKey = Math.Max(_lastKey, times[i]);
        }
        return events;
    }

    static float[] Times<TKey>(List<TKey> keys, Func<TKey, float> time, string where)
    {
        if (keys.Count == 0) Fail($"{where} has no keys");
        var times = new float[keys.Count];
        for (var i = 0; i < times.Length; i++)
        {
            // The finite check comes before the comparisons because both are false for NaN.
            times[i] = Finite(time(keys[i]), where, "a key time");
            if (times[i] < 0f) Fail($"{where} has a key at {times[i]} s, before the start");
            // Equal times pass and make a jump. KeyAt picks the last key at or before a time, so
            // the next key is strictly later and Locate does not divide by a zero gap.
            if (i > 0 && times[i] < times[i - 1]) Fail($"{where} has keys out of time order ({times[i - 1]} s, then {times[i]} s)");
        }
        return times;
    }

    /// <summary>
    /// Flattens the keys one after another, the layout CurveTimeline.Value reads: with 2 channels,
    /// channel 1 of key 3 lands at 3 * 2 + 1 = 7. The buffer is reused between keys, so the read
    /// callback must set every channel or the previous key's number carries over.
    /// </summary>
    static float[] Values<TKey>(List<TKey> keys, int channels, Action<TKey, float[]> read, string where)
    {
        var values = new float[keys.Count * channels];
        var one = new float[channels];
        for (var i = 0; i < keys.Count; i++)
        {
            read(keys[i], one);
            for (var c = 0; c < channels; c++) values[i * channels + c] = Finite(one[c], where, "a key value");
        }
        return values;
    }

    static Curve[] Curves<TKey>(List<TKey> keys, Func<TKey, Curve?> curve, string where)
    {
        var curves = new Curve[keys.Count];
        for (var i = 0; i < curves.Length; i++)
        {
            var c = curve(keys[i]) ?? Curve.Linear;
            if (c.Kind == CurveKind.Bezier)
            {
                // Tested apart from the range below, which NaN would pass and which does not look
                // at y1 and y2.
                if (!float.IsFinite(c.X1) || !float.IsFinite(c.Y1) || !float.IsFinite(c.X2) || !float.IsFinite(c.Y2))
                {
                    Fail($"{where} has a Bézier curve with a number that is not finite");
                }
                // Keeping x1 and x2 within 0 … 1 makes x monotonic, which Curve needs to solve for
                // a time fraction. The y values are free, so a curve may overshoot its keys.
                if (c.X1 is < 0f or > 1f || c.X2 is < 0f or > 1f) Fail($"{where} has a Bézier curve whose x1 or x2 lies outside 0 … 1");
            }
            curves[i] = c;
        }
        return curves;
    }
}
