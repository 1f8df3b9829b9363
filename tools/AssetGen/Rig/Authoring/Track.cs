namespace Playroom.AssetGen.Rig.Authoring;

/// <summary>One key of a bone property: the value at <see cref="Time"/> and the ease toward the next key.</summary>
public readonly record struct Key(float Time, float X, float Y, Ease Ease);

public enum BoneProperty
{
    Rotate,
    Translate,
    Scale,
}

/// <summary>
/// The keys of one bone property in time order. A track whose first key comes after the start
/// gets a key at the rest value at time 0, so the property rests until its first move.
/// </summary>
public sealed class Track
{
    private readonly List<Key> _keys = [];
    private readonly Motion _motion;

    internal Track(Motion motion, string bone, BoneProperty property)
    {
        _motion = motion;
        Bone = bone;
        Property = property;
    }

    public string Bone { get; }

    public BoneProperty Property { get; }

    public IReadOnlyList<Key> Keys => _keys;

    /// <summary>The value a property has at rest: no turn or shift, a scale of 1.</summary>
    public float Rest => Property == BoneProperty.Scale ? 1f : 0f;

    /// <summary>A rotation key (degrees added to the setup rotation).</summary>
    public Track Key(float time, float angle, Ease? ease = null) => Key(time, angle, 0f, ease);

    /// <summary>
    /// A key; <paramref name="ease"/> shapes the way to the next key. A key at the time and value of
    /// the last one only replaces its ease, so moves can start where the one before ended.
    /// </summary>
    public Track Key(float time, float x, float y, Ease? ease = null)
    {
        _motion.CheckTime(time, $"{Bone} {Property}");
        if (_keys.Count == 0 && time > 0f) _keys.Add(new(0f, Rest, Rest, Ease.Linear));
        var key = new Key(time, x, y, ease ?? Ease.Linear);
        if (_keys.Count > 0)
        {
            var last = _keys[^1];
            if (time < last.Time)
                throw new InvalidOperationException($"{_motion.Name}: {Bone} {Property} key at {time} s comes before the key at {last.Time} s");
            if (time == last.Time && x == last.X && y == last.Y)
            {
                _keys[^1] = key;
                return this;
            }
        }
        _keys.Add(key);
        return this;
    }

    /// <summary>
    /// There and back: from rest to (x, y) in <paramref name="reach"/> s (by default overshooting a
    /// little), held for <paramref name="hold"/> s, back to rest in <paramref name="back"/> s.
    /// </summary>
    public Track Swing(float at, float reach, float hold, float back, float x, float y, Ease? there = null, Ease? home = null)
    {
        Key(at, Rest, Rest, there ?? Ease.Overshoot);
        if (hold > 0f) Key(at + reach, x, y).Key(at + reach + hold, x, y, home ?? Ease.Smooth);
        else Key(at + reach, x, y, home ?? Ease.Smooth);
        return Key(at + reach + hold + back, Rest, Rest);
    }

    /// <summary>A turn there and back, see <see cref="Swing(float, float, float, float, float, float, Ease?, Ease?)"/>.</summary>
    public Track Swing(float at, float reach, float hold, float back, float angle, Ease? there = null, Ease? home = null) =>
        Swing(at, reach, hold, back, angle, 0f, there, home);

    /// <summary>Keeps the property at one value for the whole animation: a held pose of a looping animation.</summary>
    public Track Hold(float x, float y) => Key(0f, x, y).Key(_motion.Duration, x, y);
}
