using Playroom.Engine.Scene;

namespace Playroom.Engine.Animation;

/// <summary>
/// Plays one <see cref="KeyframeClip"/> at a time from its <see cref="Clips"/> on its object and
/// the object's descendants, advancing in game time × <see cref="Speed"/> during the update
/// stage. Triggers: <see cref="SetTrigger"/> with a clip's name plays that clip in the next
/// update and is used up (one trigger per update, in the order they were set). A clip played
/// explicitly takes effect at once. Clips can be replaced per animator by name
/// (<see cref="Override"/>), e.g. with versions loaded at run time. Unknown clip names give one
/// log line and change nothing.
/// </summary>
public sealed class Animator : Component
{
    readonly ClipPose _pose = new();
    readonly Dictionary<string, KeyframeClip> _overrides = [];
    readonly Dictionary<string, float> _floats = [];
    readonly List<string> _triggers = [];
    ClipSet _clips = new();
    float _speed = 1f;

    /// <summary>The clips this animator knows. Setting a set adds its declared floats that are not set yet.</summary>
    public ClipSet Clips
    {
        get => _clips;
        set
        {
            _clips = value;
            foreach (var (name, start) in value.Floats) _floats.TryAdd(name, start);
        }
    }

    /// <summary>Playback rate: 1 is as keyed, 0 holds; negative or non-finite values count as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>The clip playing or last played (a completed clip stays, holding its last pose).</summary>
    public KeyframeClip? CurrentClip { get; private set; }

    public string CurrentClipName => CurrentClip?.Name ?? "";

    /// <summary>Playing and not yet complete (looping clips play until another is played).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current clip (within the current round of a looping clip).</summary>
    public float ClipTime { get; private set; }

    /// <summary>Position in the current clip from 0 to 1; 1 once a clip has completed.</summary>
    public float NormalizedTime => CurrentClip switch
    {
        null => 0f,
        { Length: > 0f } clip => ClipTime / clip.Length,
        _ => IsPlaying ? 0f : 1f,
    };

    /// <summary>Raised with the clip's name when a non-looping clip reaches its end.</summary>
    public event Action<string>? ClipCompleted;

    public int FloatCount => _floats.Count;

    /// <summary>The clip played for <paramref name="name"/>: its override if one is set, else the set's.</summary>
    public KeyframeClip? GetClip(string name) => _overrides.TryGetValue(name, out var clip) ? clip : _clips.Find(name);

    public bool HasClip(string name) => GetClip(name) is not null;

    /// <summary>Length in seconds of the clip played for that name; 0 (and one log line) when there is none.</summary>
    public float GetClipLength(string name)
    {
        var clip = GetClip(name);
        if (clip is null) LogUnknown(name);
        return clip?.Length ?? 0f;
    }

    /// <summary>Plays the clip from its start offset parameter (if it has one), else from the beginning.</summary>
    public bool Play(string name)
    {
        var clip = Resolve(name);
        return clip is not null && Start(clip, clip.StartOffsetParameter is { } parameter ? GetFloat(parameter) : 0f);
    }

    /// <summary>Plays the clip from <paramref name="normalizedStart"/> (0 … 1 of its length; wraps for looping clips).</summary>
    public bool Play(string name, float normalizedStart)
    {
        var clip = Resolve(name);
        return clip is not null && Start(clip, normalizedStart);
    }

    /// <summary>Makes <paramref name="replacement"/> play wherever the set's clip <paramref name="name"/> would.</summary>
    public bool Override(string name, KeyframeClip replacement)
    {
        if (_clips.Find(name) is null)
        {
            LogUnknown(name);
            return false;
        }
        _overrides[name] = replacement;
        return true;
    }

    public void ClearOverrides() => _overrides.Clear();

    public void SetTrigger(string name)
    {
        if (!_triggers.Contains(name)) _triggers.Add(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void ResetAllTriggers() => _triggers.Clear();

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The parameter's value; 0 for a parameter never declared or set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    protected internal override void OnUpdate()
    {
        if (_triggers.Count > 0)
        {
            var name = _triggers[0];
            _triggers.RemoveAt(0);
            // A clip started by its trigger shows its first pose in this update and moves on from the next.
            if (Play(name)) return;
        }
        Advance(Time.DeltaTime * _speed);
    }

    KeyframeClip? Resolve(string name)
    {
        var clip = GetClip(name);
        if (clip is null) LogUnknown(name);
        return clip;
    }

    bool Start(KeyframeClip clip, float normalizedStart)
    {
        if (!float.IsFinite(normalizedStart)) normalizedStart = 0f;
        var fraction = clip.Loop ? normalizedStart - MathF.Floor(normalizedStart) : Math.Clamp(normalizedStart, 0f, 1f);
        CurrentClip = clip;
        ClipTime = fraction * clip.Length;
        IsPlaying = true;
        _pose.Bind(clip, SceneObject, World.Log);
        _pose.Apply(ClipTime);
        return true;
    }

    void Advance(float delta)
    {
        var clip = CurrentClip;
        if (!IsPlaying || clip is null) return;
        var time = ClipTime + delta;
        if (clip.Loop)
        {
            ClipTime = clip.Length > 0f ? time % clip.Length : 0f;
            _pose.Apply(ClipTime);
            return;
        }
        if (time < clip.Length)
        {
            ClipTime = time;
            _pose.Apply(time);
            return;
        }
        ClipTime = clip.Length;
        IsPlaying = false;
        _pose.Apply(ClipTime);
        ClipCompleted?.Invoke(clip.Name);
    }

    void LogUnknown(string name) => World.Log.Warning($"Animator on '{Name}': no clip '{name}'");
}
