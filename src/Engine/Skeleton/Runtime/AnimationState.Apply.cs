namespace Playroom.Engine.Skeleton;

// Posing: tracks in order over the setup pose; a track that is crossfading blends its entries.
public sealed partial class AnimationState
{
    // The pose before a crossfading track was applied: what a property falls back to when the
    // animation that keyed it fades out and the incoming one does not key it.
    readonly LocalPose _trackBase;
    // The crossfading entries of one track, oldest first.
    readonly List<TrackEntry> _chain = [];

    /// <summary>Poses <paramref name="skeleton"/> (setup pose, then every track) as of the last update.</summary>
    public void Apply(SkeletonInstance skeleton)
    {
        if (skeleton.Data != Data)
        {
            _log.Error("Skeleton animation state applied to an instance of another skeleton; pose left as it was");
            return;
        }
        var pose = skeleton.Pose;
        pose.SetToSetup();
        foreach (var entry in _tracks)
        {
            if (entry is not { HasStarted: true }) continue;
            if (entry.MixingFrom is null) entry.Animation.Apply(pose, entry.AnimationTime, 1f);
            else ApplyCrossfade(pose, entry);
        }
    }

    // Each entry moves the pose toward its own pose by its mix weight: where it keys a property,
    // toward its value; where only older entries keyed it, back toward the track's base. With two
    // entries that is lerp(outgoing, incoming, weight) for every property, a linear crossfade.
    void ApplyCrossfade(LocalPose pose, TrackEntry newest)
    {
        _trackBase.CopyFrom(pose);
        _chain.Clear();
        for (TrackEntry? e = newest; e is not null; e = e.MixingFrom) _chain.Add(e);
        _chain.Reverse();
        _chain[0].Animation.Apply(pose, _chain[0].AnimationTime, 1f);
        for (var j = 1; j < _chain.Count; j++)
        {
            var entry = _chain[j];
            var weight = entry.MixWeight;
            entry.Animation.Apply(pose, entry.AnimationTime, weight);
            for (var i = 0; i < j; i++)
            {
                foreach (var timeline in _chain[i].Animation.TimelineSpan)
                {
                    if (!KeyedBetween(timeline, i + 1, j)) timeline.Fade(pose, _trackBase, weight);
                }
            }
        }
    }

    /// <summary>Whether an entry of the chain from <paramref name="first"/> to <paramref name="last"/> keys the timeline's property (that one already took it over).</summary>
    bool KeyedBetween(Timeline timeline, int first, int last)
    {
        for (var k = first; k <= last; k++)
        {
            if (_chain[k].Animation.Keys(timeline)) return true;
        }
        return false;
    }
}
