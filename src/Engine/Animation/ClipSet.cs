namespace Playroom.Engine.Animation;

/// <summary>
/// The clips an animator can play, by name, in the order they were added, with the float
/// parameters they declare and their starting values. One set may be shared by many animators;
/// each animator keeps its own parameter values and its own clip overrides.
/// </summary>
public sealed class ClipSet
{
    readonly List<KeyframeClip> _clips = [];
    readonly Dictionary<string, float> _floats = [];

    public IReadOnlyList<KeyframeClip> Clips => _clips;

    /// <summary>Declared float parameters and the value each animator starts with.</summary>
    public IReadOnlyDictionary<string, float> Floats => _floats;

    /// <summary>Adds a clip; a clip of the same name is replaced in its place.</summary>
    public ClipSet Add(KeyframeClip clip)
    {
        var index = _clips.FindIndex(c => c.Name == clip.Name);
        if (index < 0) _clips.Add(clip);
        else _clips[index] = clip;
        return this;
    }

    public ClipSet DeclareFloat(string name, float value = 0f)
    {
        _floats[name] = value;
        return this;
    }

    public KeyframeClip? Find(string name)
    {
        foreach (var clip in _clips)
        {
            if (clip.Name == name) return clip;
        }
        return null;
    }
}
