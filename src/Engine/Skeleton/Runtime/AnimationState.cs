using Playroom.Engine.Logging;

namespace Playroom.Engine.Skeleton;

/// <summary>
/// Plays animations of one skeleton on numbered tracks; higher tracks are applied over lower ones.
/// Each track plays one entry and keeps a queue of entries to follow it. Changing entries
/// crossfades linearly over the mix duration of the pair (or <see cref="DefaultMix"/>).
/// Start, complete, end and key events are delivered during <see cref="Update"/>, in the order
/// they happened; handlers may set and queue animations, and their exceptions are logged.
/// </summary>
public sealed partial class AnimationState
{
    /// <summary>Track indices run from 0 to one below this.</summary>
    public const int MaxTracks = 16;

    readonly Log _log;
    readonly List<TrackEntry?> _tracks = [];
    readonly Dictionary<(AnimationData From, AnimationData To), float> _mixes = [];
    float _timeScale = 1f;
    float _defaultMix;

    public AnimationState(SkeletonData data, Log log)
    {
        Data = data;
        _log = log;
        _trackBase = new LocalPose(data);
    }

    public SkeletonData Data { get; }

    /// <summary>Multiplies the time given to <see cref="Update"/>; 0 freezes, never negative.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Crossfade seconds for pairs without their own mix; 0 switches at once.</summary>
    public float DefaultMix
    {
        get => _defaultMix;
        set => _defaultMix = NonNegative(value);
    }

    /// <summary>Crossfade seconds when <paramref name="to"/> follows <paramref name="from"/>; false (and a log line) for an unknown name.</summary>
    public bool SetMix(string from, string to, float duration)
    {
        var fromAnimation = Find(from, MixPurpose);
        var toAnimation = Find(to, MixPurpose);
        if (fromAnimation is null || toAnimation is null) return false;
        _mixes[(fromAnimation, toAnimation)] = NonNegative(duration);
        return true;
    }

    public float GetMix(AnimationData from, AnimationData to) => _mixes.GetValueOrDefault((from, to), _defaultMix);

    /// <summary>
    /// Plays <paramref name="name"/> on the track now, replacing what plays there (which fades out
    /// over the mix) and dropping what was queued. Unknown name: one log line, nothing changes, null.
    /// </summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        if (!CheckTrack(track)) return null;
        var animation = Find(name, track);
        if (animation is null) return null;
        var entry = NewEntry(animation, track, loop, 0f);
        var current = _tracks[track];
        if (current is not null)
        {
            DropQueue(current);
            if (current.HasStarted)
            {
                entry.MixDuration = GetMix(current.Animation, animation);
                HandOver(current, entry);
            }
            else Leave(current);
        }
        _tracks[track] = entry;
        Begin(entry);
        return entry;
    }

    /// <summary>
    /// Queues <paramref name="name"/> after the last entry of the track. With <paramref name="delay"/>
    /// above 0 it starts that many seconds after the entry before it started; otherwise when the
    /// entry before it completes its run (a looping one: the pass it is in). On an empty track it
    /// starts after the delay, or now. Unknown name: one log line, nothing changes, null.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        if (!CheckTrack(track)) return null;
        var animation = Find(name, track);
        if (animation is null) return null;
        delay = float.IsFinite(delay) ? delay : 0f;
        var entry = NewEntry(animation, track, loop, delay);
        var last = _tracks[track];
        if (last is null)
        {
            _tracks[track] = entry;
            if (delay > 0f) entry.TrackTime = -delay;
            else Begin(entry);
            return entry;
        }
        while (last.Next is not null) last = last.Next;
        last.Next = entry;
        entry.StartsAt = delay > 0f ? delay : EndOfRun(last);
        entry.MixDuration = GetMix(last.Animation, animation);
        return entry;
    }

    /// <summary>Stops the track at once: what plays there ends, what was queued is dropped.</summary>
    public void ClearTrack(int track)
    {
        if (track < 0 || track >= _tracks.Count || _tracks[track] is not { } current) return;
        DropQueue(current);
        _tracks[track] = null;
        if (current.HasStarted) EndWithMixes(current);
        else Leave(current);
    }

    public void ClearTracks()
    {
        for (var track = 0; track < _tracks.Count; track++) ClearTrack(track);
    }

    /// <summary>The entry playing (or waiting to start) on the track; null when it is empty.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>The name of the animation on the track; null when it is empty.</summary>
    public string? CurrentAnimationName(int track) => GetCurrent(track)?.AnimationName;

    static float EndOfRun(TrackEntry entry)
    {
        var duration = entry.Duration;
        if (!entry.Loop || duration <= 0f) return duration;
        var passes = MathF.Max(1f, MathF.Ceiling(MathF.Max(0f, entry.TrackTime) / duration));
        return passes * duration;
    }

    /// <summary>The outgoing entry fades out under the incoming one, or ends now when there is no mix.</summary>
    void HandOver(TrackEntry from, TrackEntry to)
    {
        if (to.MixDuration > 0f) to.MixingFrom = from;
        else EndWithMixes(from);
    }

    void Begin(TrackEntry entry)
    {
        entry.HasStarted = true;
        Queue(EntryEventKind.Start, entry);
    }

    void EndWithMixes(TrackEntry entry)
    {
        for (TrackEntry? e = entry; e is not null;)
        {
            e.HasEnded = true;
            Queue(EntryEventKind.End, e);
            Leave(e);
            var older = e.MixingFrom;
            e.MixingFrom = null;
            e = older;
        }
    }

    // For a mix rather than a track.
    const int MixPurpose = -1;

    // The purpose is a number, not text, so that finding an animation that exists (every queued idle,
    // again and again) makes nothing; the text is written only for the warning.
    AnimationData? Find(string name, int track)
    {
        var animation = Data.FindAnimation(name);
        if (animation is null) _log.Warning($"Skeleton animation '{name}' not found ({(track == MixPurpose ? "mix" : $"track {track}")}); nothing changed");
        return animation;
    }

    bool CheckTrack(int track)
    {
        if (track is < 0 or >= MaxTracks)
        {
            _log.Warning($"Skeleton track {track} is outside 0 … {MaxTracks - 1}; nothing changed");
            return false;
        }
        while (_tracks.Count <= track) _tracks.Add(null);
        return true;
    }

    static float NonNegative(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
}
