namespace Playroom.Engine.Animation;

/// <summary>
/// A named clip of keyed object properties, made by <see cref="ClipBuilder"/> or read from JSON
/// (<see cref="ClipJson"/>). Its length is the time of its last key. Immutable, so one clip can
/// serve any number of animators.
/// </summary>
public sealed class KeyframeClip
{
    internal KeyframeClip(string name, bool loop, string? startOffsetParameter, IReadOnlyList<ClipTrack> tracks)
    {
        Name = name;
        Loop = loop;
        StartOffsetParameter = startOffsetParameter;
        Tracks = tracks;
        foreach (var track in tracks) Length = MathF.Max(Length, track.EndTime);
    }

    public string Name { get; }

    /// <summary>Seconds from the start to the last key.</summary>
    public float Length { get; }

    /// <summary>A looping clip starts over at its end and never completes.</summary>
    public bool Loop { get; }

    /// <summary>
    /// The animator's float parameter that says where the clip starts, as a fraction of its length,
    /// when it is played without an explicit start (by a trigger, say); none: from the beginning.
    /// </summary>
    public string? StartOffsetParameter { get; }

    public IReadOnlyList<ClipTrack> Tracks { get; }

    public override string ToString() => Name;
}
