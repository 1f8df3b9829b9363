namespace Playroom.AssetGen.Rig.Authoring;

/// <summary>An attachment switch of a slot (null hides the slot); always stepped.</summary>
public readonly record struct AttachmentKey(float Time, string? Name);

/// <summary>A named moment inside an animation that the game can act on.</summary>
public readonly record struct MotionEvent(float Time, string Name, int Value);

/// <summary>
/// One animation under construction: keys on the rig's bones and slots and named events, checked
/// against the rig as they are added, so a mistake stops the generator at the line that made it.
/// </summary>
public sealed class Motion(string name, float duration, RigSetup rig)
{
    private readonly List<Track> _tracks = [];
    private readonly Dictionary<string, List<AttachmentKey>> _slots = [];
    private readonly List<MotionEvent> _events = [];

    public string Name { get; } = name;

    public float Duration { get; } = duration;

    public IReadOnlyList<Track> Tracks => _tracks;

    /// <summary>Attachment keys by slot, in the order the slots were first keyed.</summary>
    public IEnumerable<(string Slot, IReadOnlyList<AttachmentKey> Keys)> SlotKeys => _slots.Select(s => (s.Key, (IReadOnlyList<AttachmentKey>)s.Value));

    public IReadOnlyList<MotionEvent> Events => _events;

    public Track Rotate(string bone) => TrackOf(bone, BoneProperty.Rotate);

    public Track Translate(string bone) => TrackOf(bone, BoneProperty.Translate);

    public Track Scale(string bone) => TrackOf(bone, BoneProperty.Scale);

    /// <summary>
    /// The slot shows <paramref name="attachment"/> (null: nothing) from <paramref name="time"/> on.
    /// A slot first switched after the start shows its setup attachment until then.
    /// </summary>
    public Motion Show(string slot, float time, string? attachment)
    {
        CheckTime(time, slot);
        var data = rig.FindSlot(slot) ?? throw new InvalidOperationException($"{Name}: no slot {slot}");
        if (attachment is not null && data.Attachments.All(a => a.Name != attachment))
            throw new InvalidOperationException($"{Name}: slot {slot} has no attachment {attachment}");
        if (!_slots.TryGetValue(slot, out var keys)) _slots[slot] = keys = [];
        if (keys.Count == 0 && time > 0f) keys.Add(new(0f, data.Attachment));
        if (keys.Count > 0 && time < keys[^1].Time)
            throw new InvalidOperationException($"{Name}: slot {slot} switches at {time} s, before its switch at {keys[^1].Time} s");
        if (keys.Count > 0 && keys[^1].Time == time) keys[^1] = new(time, attachment);
        else keys.Add(new(time, attachment));
        return this;
    }

    public Motion Event(float time, string name, int value = 0)
    {
        CheckTime(time, name);
        // Kept in time order; events at the same moment stay in the order they were added.
        _events.Insert(_events.FindLastIndex(e => e.Time <= time) + 1, new(time, name, value));
        return this;
    }

    internal void CheckTime(float time, string what)
    {
        if (!(time >= 0f && time <= Duration))
            throw new InvalidOperationException($"{Name}: {what} at {time} s lies outside 0 … {Duration} s");
    }

    private Track TrackOf(string bone, BoneProperty property)
    {
        if (!rig.HasBone(bone)) throw new InvalidOperationException($"{Name}: no bone {bone}");
        var track = _tracks.FirstOrDefault(t => t.Bone == bone && t.Property == property);
        if (track is null) _tracks.Add(track = new Track(this, bone, property));
        return track;
    }

    public override string ToString() => Name;
}
