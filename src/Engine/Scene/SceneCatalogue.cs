using Playroom.Engine.Logging;

namespace Playroom.Engine.Scene;

/// <summary>
/// The app's scenes by build index, each a builder that makes the scene's objects, and the one
/// scene that is current. Loading a scene destroys every object that is not marked
/// <see cref="SceneObject.SurvivesSceneLoads"/> (with its children), then builds the new one.
/// A load asked for during a frame waits for the frame's scene stage (after the destroys, before
/// the render list; see <see cref="World.Step"/>), so no scene disappears under a running update;
/// if more than one is asked for in a frame, the last one is loaded. A load asked for between frames
/// (a host starting the game) happens at once; one asked for while a load runs (by a builder, or by
/// a component leaving the old scene) waits for the next frame's scene stage. Objects made before
/// the first load belong to the first scene.
/// </summary>
public sealed class SceneCatalogue
{
    /// <summary><see cref="CurrentIndex"/> before the first load, and "no load waiting".</summary>
    public const int None = -1;

    readonly World _world;
    readonly Log _log;
    readonly Dictionary<int, Action<World>> _builders = [];
    int _requested = None;
    bool _switching;

    internal SceneCatalogue(World world, Log log)
    {
        _world = world;
        _log = log;
    }

    /// <summary>The build index of the scene loaded last; <see cref="None"/> before the first load.</summary>
    public int CurrentIndex { get; private set; } = None;

    /// <summary>
    /// Makes <paramref name="build"/> the builder of scene <paramref name="buildIndex"/>, in place of
    /// any earlier one: the game registers its scenes as they come to exist.
    /// </summary>
    public void Register(int buildIndex, Action<World> build)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        ArgumentNullException.ThrowIfNull(build);
        _builders[buildIndex] = build;
    }

    public bool IsRegistered(int buildIndex) => _builders.ContainsKey(buildIndex);

    /// <summary>Loads scene <paramref name="buildIndex"/> (see the class notes for when); an index without a builder changes nothing.</summary>
    public void Load(int buildIndex)
    {
        if (!_builders.ContainsKey(buildIndex))
        {
            _log.Error($"Scene {buildIndex} is not in the build; scene {CurrentIndex} stays");
            return;
        }
        if (_world.IsInFrame || _switching) _requested = buildIndex;
        else Switch(buildIndex);
    }

    /// <summary>The frame's scene stage.</summary>
    internal void RunRequested()
    {
        if (_requested == None) return;
        var index = _requested;
        _requested = None;
        Switch(index);
    }

    /// <summary>A load asked for while this one runs (by a builder, say) waits for the next frame's scene stage.</summary>
    void Switch(int buildIndex)
    {
        _switching = true;
        try
        {
            if (CurrentIndex != None) _world.DestroyAllButSurvivors();
            CurrentIndex = buildIndex;
            _builders[buildIndex](_world);
        }
        catch (Exception e)
        {
            _log.Exception(e, $"building scene {buildIndex}");
        }
        finally
        {
            _switching = false;
        }
    }
}
