namespace Playroom.Engine.Skeleton;

/// <summary>What a timeline animates: the first three act on a bone, the last two on a slot.</summary>
public enum TimelineProperty
{
    Rotate = 0,
    Translate = 1,
    Scale = 2,
    Attachment = 3,
    Color = 4,
}

/// <summary>
/// Keys of one property of one bone or slot, in time order. A timeline writes its value blended
/// into the pose with a weight (1 sets it); <see cref="Fade"/> moves the same property toward
/// another pose, which is how an animation that is mixed out lets go of what it keyed.
/// </summary>
public abstract class Timeline
{
    readonly float[] _times;

    private protected Timeline(TimelineProperty property, int target, float[] times)
    {
        Property = property;
        Target = target;
        _times = times;
    }

    public TimelineProperty Property { get; }

    /// <summary>Index of the bone (rotate, translate, scale) or slot (attachment, colour).</summary>
    public int Target { get; }

    public bool IsBoneProperty => Property <= TimelineProperty.Scale;

    public ReadOnlySpan<float> Times => _times;

    public float LastKeyTime => _times[^1];

    internal abstract void Apply(LocalPose pose, float time, float weight);

    internal abstract void Fade(LocalPose pose, LocalPose toward, float weight);

    /// <summary>Index of the last key at or before <paramref name="time"/>; −1 before the first key.</summary>
    private protected int KeyAt(float time)
    {
        int low = 0, high = _times.Length;
        while (low < high)
        {
            var middle = (low + high) >> 1;
            if (_times[middle] <= time) low = middle + 1;
            else high = middle;
        }
        return low - 1;
    }
}
