using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Tests.Skeleton;

/// <summary>Writes down every event an animation state delivers, as readable lines and with the entries.</summary>
internal sealed class EventRecorder
{
    public EventRecorder(AnimationState state)
    {
        state.Started += e => Note($"start {e.AnimationName}", e);
        state.Completed += e => Note($"complete {e.AnimationName}", e);
        state.Ended += e => Note($"end {e.AnimationName}", e);
        state.KeyEvent += (e, key) => Note($"{e.AnimationName}:{key.Name}", e);
    }

    public List<string> Lines { get; } = [];

    public List<TrackEntry> Entries { get; } = [];

    /// <summary>What a completed entry answered when its completion was delivered.</summary>
    public List<(string Name, bool HasNext, bool IsLastAndNotLooping)> Completions { get; } = [];

    public int Count(string line) => Lines.Count(l => l == line);

    void Note(string line, TrackEntry entry)
    {
        Lines.Add(line);
        Entries.Add(entry);
        if (line.StartsWith("complete", StringComparison.Ordinal)) Completions.Add((entry.AnimationName, entry.HasNext, entry.IsLastAndNotLooping));
    }
}
