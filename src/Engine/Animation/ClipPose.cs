using System.Numerics;
using Playroom.Engine.Logging;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Animation;

/// <summary>
/// Puts one clip's values on the objects it drives. The tracks are bound to their objects (and
/// those objects' tintable components) when the clip starts, so sampling a frame looks nothing
/// up and allocates nothing; bindings are reused from clip to clip.
/// </summary>
internal sealed class ClipPose
{
    sealed class Binding
    {
        public ClipTrack Track = null!;
        public SceneObject? Target;
        public readonly List<ITintable> Tints = [];
    }

    readonly List<Binding> _bindings = [];
    int _count;

    /// <summary>Binds every track of <paramref name="clip"/> under <paramref name="root"/>; one log line per missing object.</summary>
    public void Bind(KeyframeClip clip, SceneObject root, Log log)
    {
        _count = clip.Tracks.Count;
        while (_bindings.Count < _count) _bindings.Add(new Binding());
        for (var i = 0; i < _count; i++)
        {
            var binding = _bindings[i];
            var track = clip.Tracks[i];
            binding.Track = track;
            binding.Target = track.Path.Length == 0 ? root : root.FindChild(track.Path);
            binding.Tints.Clear();
            if (binding.Target is null)
            {
                log.Warning($"Animator on '{root.Name}': clip '{clip.Name}' drives '{track.Path}', which is not there");
                continue;
            }
            if (track.Property is ClipProperty.Color or ClipProperty.Alpha) binding.Target.GetComponents(binding.Tints);
        }
    }

    public void Apply(float time)
    {
        Span<float> values = stackalloc float[4];
        for (var i = 0; i < _count; i++)
        {
            var binding = _bindings[i];
            var target = binding.Target;
            if (target is null || target.IsDestroyed) continue;
            var track = binding.Track;
            track.Sample(time, values);
            var transform = target.Transform;
            switch (track.Property)
            {
                case ClipProperty.Position:
                    transform.LocalPosition = Compose(values, track.Width, transform.LocalPosition);
                    break;
                case ClipProperty.Scale:
                    transform.LocalScale = Compose(values, track.Width, transform.LocalScale);
                    break;
                case ClipProperty.Rotation:
                    transform.LocalRotation = values[0];
                    break;
                case ClipProperty.Color:
                    foreach (var tint in binding.Tints) tint.Color = new Color(values[0], values[1], values[2], values[3]);
                    break;
                case ClipProperty.Alpha:
                    foreach (var tint in binding.Tints) tint.Color = tint.Color.WithAlpha(values[0]);
                    break;
                case ClipProperty.Active:
                    target.SetActive(values[0] >= 0.5f);
                    break;
            }
        }
    }

    /// <summary>Two values set x and y and keep z.</summary>
    static Vector3 Compose(ReadOnlySpan<float> values, int width, Vector3 current) =>
        new(values[0], values[1], width == 3 ? values[2] : current.Z);
}
