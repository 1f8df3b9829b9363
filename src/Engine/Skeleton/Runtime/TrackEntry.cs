namespace Playroom.Engine.Skeleton;

/// <summary>
/// One animation played on one track of an <see cref="AnimationState"/>: made by SetAnimation or
/// AddAnimation, carried by every event the state raises about it.
/// <para>
/// An entry is valid while it plays or waits on its track, and until the end of the update in which
/// it left the track (its end event, or being dropped from the queue unstarted). After that the state
/// may hand the same object out again for a later animation, so a character's idle cycle queues
/// without making new entries: keep an animation's name across frames, not its entry.
/// </para>
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(AnimationData animation, int trackIndex, bool loop, float delay) => Reset(animation, trackIndex, loop, delay);

    public AnimationData Animation { get; private set; } = null!;

    public string AnimationName => Animation.Name;

    public int TrackIndex { get; private set; }

    public bool Loop { get; private set; }

    /// <summary>The delay it was queued with (see AddAnimation).</summary>
    public float Delay { get; private set; }

    public float Duration => Animation.Duration;

    /// <summary>Seconds played so far, in the state's time; below 0 while it waits to start on an empty track.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Where in the animation it is: wrapped for a looping entry, held at the end for a single run.</summary>
    public float AnimationTime
    {
        get
        {
            if (TrackTime <= 0f) return 0f;
            if (!Loop) return MathF.Min(TrackTime, Duration);
            return Duration > 0f ? TrackTime % Duration : 0f;
        }
    }

    /// <summary>Seconds over which it crossfades from the entry before it; set from the state's mixes, may be changed before it starts.</summary>
    public float MixDuration { get; set; }

    /// <summary>The entry queued to play after this one; it stays set after this one has handed over.</summary>
    public TrackEntry? Next { get; internal set; }

    public bool HasNext => Next is not null;

    /// <summary>Nothing is queued after it and it does not loop: once it completes, the track holds its last pose.</summary>
    public bool IsLastAndNotLooping => !Loop && Next is null;

    public bool HasStarted { get; internal set; }

    /// <summary>A single run reached its end (a looping entry never completes).</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>It left the track: replaced, cleared, or faded out by the entry after it.</summary>
    public bool HasEnded { get; internal set; }

    /// <summary>The entry this one is still crossfading from.</summary>
    internal TrackEntry? MixingFrom { get; set; }

    internal float MixTime { get; set; }

    /// <summary>Set aside by the state for reuse (see the remarks above).</summary>
    internal bool HasLeft { get; set; }

    /// <summary>How far the crossfade from <see cref="MixingFrom"/> is, 0 … 1.</summary>
    internal float MixWeight => MixDuration > 0f ? MathF.Min(1f, MixTime / MixDuration) : 1f;

    /// <summary>The previous entry's track time at which this queued entry starts.</summary>
    internal float StartsAt { get; set; }

    /// <summary>As new, for another animation.</summary>
    internal void Reset(AnimationData animation, int trackIndex, bool loop, float delay)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
        Delay = delay;
        TrackTime = 0f;
        MixDuration = 0f;
        Next = null;
        HasStarted = false;
        IsComplete = false;
        HasEnded = false;
        MixingFrom = null;
        MixTime = 0f;
        StartsAt = 0f;
        HasLeft = false;
    }

    public override string ToString() => $"{AnimationName} (track {TrackIndex}{(Loop ? ", loop" : "")})";
}
