namespace Playroom.Engine.Skeleton;

/// <summary>A named animation: timelines for bones and slots, and key events, over a duration in seconds.</summary>
public sealed class AnimationData
{
    readonly Timeline[] _timelines;
    readonly AnimationEvent[] _events;
    // One flag per property a timeline can drive (three per bone, two per slot): which ones this animation keys.
    readonly bool[] _keyed;
    readonly int _boneCount;

    internal AnimationData(string name, float duration, Timeline[] timelines, AnimationEvent[] events, int boneCount, int slotCount)
    {
        Name = name;
        Duration = duration;
        _timelines = timelines;
        _events = events;
        _boneCount = boneCount;
        _keyed = new bool[boneCount * 3 + slotCount * 2];
        foreach (var timeline in timelines) _keyed[PropertySlot(timeline)] = true;
    }

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>Key events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal ReadOnlySpan<Timeline> TimelineSpan => _timelines;

    internal ReadOnlySpan<AnimationEvent> EventSpan => _events;

    /// <summary>Whether this animation drives the property that <paramref name="timeline"/> (of any animation of the skeleton) drives.</summary>
    internal bool Keys(Timeline timeline) => _keyed[PropertySlot(timeline)];

    internal void Apply(LocalPose pose, float time, float weight)
    {
        foreach (var timeline in _timelines) timeline.Apply(pose, time, weight);
    }

    int PropertySlot(Timeline timeline) => timeline.IsBoneProperty
        ? timeline.Target * 3 + (int)timeline.Property
        : _boneCount * 3 + timeline.Target * 2 + (timeline.Property - TimelineProperty.Attachment);

    public override string ToString() => Name;
}
