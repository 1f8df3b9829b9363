using System.Numerics;
using Playroom.Engine.Logging;

namespace Playroom.Engine.Scene;

/// <summary>
/// Templates the app ships, keyed by resource path ("preloader/anime"): the way a resource that is
/// an object tree is loaded and instantiated. Paths are matched exactly. The registry belongs to
/// the world, not to a scene, so what one scene registers another can instantiate.
/// </summary>
public sealed class TemplateRegistry
{
    readonly World _world;
    readonly Log _log;
    readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    internal TemplateRegistry(World world, Log log)
    {
        _world = world;
        _log = log;
    }

    /// <summary>Makes <paramref name="template"/> the one at <paramref name="path"/>, in place of any earlier one.</summary>
    public void Register(string path, Template template)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(template);
        _templates[path] = template;
    }

    public Template? Find(string path) => _templates.GetValueOrDefault(path);

    /// <summary>A fresh object tree of the template at <paramref name="path"/>, its root at <paramref name="position"/>; none (and one log line) when no template is there.</summary>
    public SceneObject? Instantiate(string path, Vector3 position)
    {
        if (Find(path) is not { } template)
        {
            _log.Error($"No template at '{path}'; nothing is made");
            return null;
        }
        return template.Instantiate(_world, position);
    }
}
