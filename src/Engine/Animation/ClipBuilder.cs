using System.Numerics;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Animation;

/// <summary>
/// Builds a <see cref="KeyframeClip"/> in code, key by key, in any order:
/// <code>
/// var show = new ClipBuilder("show")
///     .Scale(0f, Vector2.Zero).Scale(0.25f, Vector2.One)
///     .Alpha(0f, 0f, "hand").Alpha(0.25f, 1f, "hand")
///     .Active(0f, true, "hand/glow").Active(0.2f, false, "hand/glow")
///     .Build();
/// </code>
/// Keys of one path and property form one track. A key that does not fit (a wrong number of
/// values, a negative or non-finite time or value) throws at once: clips in code are fixed data.
/// </summary>
public sealed class ClipBuilder(string name)
{
    readonly List<(string Path, ClipProperty Property, int Width, List<(float Time, float[] Values)> Keys)> _tracks = [];
    bool _loop;
    string? _startOffsetParameter;

    public ClipBuilder Looping(bool loop = true)
    {
        _loop = loop;
        return this;
    }

    /// <summary>See <see cref="KeyframeClip.StartOffsetParameter"/>.</summary>
    public ClipBuilder StartOffsetFrom(string? floatParameter)
    {
        _startOffsetParameter = floatParameter;
        return this;
    }

    public ClipBuilder Position(float time, Vector2 position, string path = "") => Key(path, ClipProperty.Position, time, [position.X, position.Y]);

    public ClipBuilder Position(float time, Vector3 position, string path = "") => Key(path, ClipProperty.Position, time, [position.X, position.Y, position.Z]);

    public ClipBuilder Scale(float time, Vector2 scale, string path = "") => Key(path, ClipProperty.Scale, time, [scale.X, scale.Y]);

    public ClipBuilder Scale(float time, Vector3 scale, string path = "") => Key(path, ClipProperty.Scale, time, [scale.X, scale.Y, scale.Z]);

    public ClipBuilder Rotation(float time, float degrees, string path = "") => Key(path, ClipProperty.Rotation, time, [degrees]);

    public ClipBuilder Color(float time, Color color, string path = "") => Key(path, ClipProperty.Color, time, [color.R, color.G, color.B, color.A]);

    public ClipBuilder Alpha(float time, float alpha, string path = "") => Key(path, ClipProperty.Alpha, time, [alpha]);

    public ClipBuilder Active(float time, bool active, string path = "") => Key(path, ClipProperty.Active, time, [active ? 1f : 0f]);

    /// <summary>One key of any property: what the typed calls and the JSON reader go through.</summary>
    public ClipBuilder Key(string path, ClipProperty property, float time, ReadOnlySpan<float> values)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentException($"a key time must be 0 or more seconds, got {time}");
        foreach (var value in values)
        {
            if (!float.IsFinite(value)) throw new ArgumentException($"{Describe(property)} values must be finite numbers");
        }
        if (!Fits(property, values.Length)) throw new ArgumentException($"{Describe(property)} needs {Widths(property)} values, got {values.Length}");
        var index = _tracks.FindIndex(t => t.Path == path && t.Property == property);
        if (index < 0)
        {
            _tracks.Add((path, property, values.Length, []));
            index = _tracks.Count - 1;
        }
        var track = _tracks[index];
        if (track.Width != values.Length)
        {
            throw new ArgumentException($"{Describe(property)} of '{path}' mixes keys of {track.Width} and {values.Length} values");
        }
        track.Keys.Add((time, values.ToArray()));
        return this;
    }

    public KeyframeClip Build()
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("a clip needs a name");
        var tracks = new List<ClipTrack>(_tracks.Count);
        foreach (var (path, property, width, keys) in _tracks)
        {
            // A stable sort: keys given at one time keep their order, the later one holding after it.
            var sorted = keys.OrderBy(k => k.Time).ToArray();
            var times = new float[sorted.Length];
            var values = new float[sorted.Length * width];
            for (var i = 0; i < sorted.Length; i++)
            {
                times[i] = sorted[i].Time;
                sorted[i].Values.CopyTo(values, i * width);
            }
            tracks.Add(new ClipTrack(path, property, width, times, values));
        }
        return new KeyframeClip(name, _loop, _startOffsetParameter, tracks);
    }

    static bool Fits(ClipProperty property, int width) => property switch
    {
        ClipProperty.Position or ClipProperty.Scale => width is 2 or 3,
        ClipProperty.Color => width == 4,
        _ => width == 1,
    };

    static string Widths(ClipProperty property) => property switch
    {
        ClipProperty.Position or ClipProperty.Scale => "2 or 3",
        ClipProperty.Color => "4",
        _ => "1",
    };

    static string Describe(ClipProperty property) => property.ToString().ToLowerInvariant();
}
