using Playroom.Engine.Audio;
using Playroom.Engine.Bridge;
using Playroom.Engine.Input;
using Playroom.Engine.Logging;
using Playroom.Engine.Physics;
using Playroom.Engine.Platform;
using Playroom.Engine.Rendering;
using Playroom.Engine.Resources;
using Playroom.Engine.Routines;
using Playroom.Engine.Settings;
using Playroom.Engine.Threading;
using Playroom.Engine.Timing;
using Playroom.Engine.Tweens;

namespace Playroom.Engine.Scene;

/// <summary>
/// Everything that lives in one running game: the objects, the frame loop and the engine services.
/// Hosts (the window, the headless host, tests) call <see cref="Step"/> once per frame.
/// </summary>
public sealed class World
{
    readonly IClock _clock;
    readonly IInputSource? _inputSource;
    readonly List<SceneObject?> _objects = [];
    readonly List<SceneObject> _destroyQueue = [];
    readonly List<Component> _destroyComponents = [];
    readonly UpdateSchedule _updates;
    readonly string? _dataFolder;
    SettingsStore? _settings;
    bool _registryHasHoles;

    public World(WorldSetup? setup = null)
    {
        setup ??= new WorldSetup();
        _clock = setup.Clock;
        _inputSource = setup.Input;
        _dataFolder = setup.DataFolder;
        Log = setup.Log;
        Platform = setup.Platform;
        Seed = setup.Seed;
        Random = new Random(setup.Seed);
        Time = new GameTime(_clock);
        MainThread = new MainThreadQueue(Log);
        Bridge = new NativeBridge(MainThread, Log);
        Routines = new RoutineScheduler(Time, Log);
        Tweens = new TweenEngine(Time, Log);
        Physics = new PhysicsWorld(Log);
        Render = new RenderSystem(Log);
        Audio = new AudioMixer(Time, Log);
        Resources = new ResourceStore(setup.AssetFolder, MainThread, Log);
        _updates = new UpdateSchedule(Log);
        Scenes = new SceneCatalogue(this, Log);
        Templates = new TemplateRegistry(this, Log);
    }

    public Log Log { get; }

    public IPlatform Platform { get; }

    public GameTime Time { get; }

    public int Seed { get; }

    /// <summary>
    /// The one source of chance for everything the game decides, seeded from <see cref="Seed"/>
    /// (a seeded <see cref="System.Random"/> draws the same numbers on every machine and version).
    /// </summary>
    public Random Random { get; }

    public InputState Input { get; } = new();

    public MainThreadQueue MainThread { get; }

    /// <summary>The code compiled ahead on workers in this world, by name (none in deterministic runs, where nobody starts any).</summary>
    public CompileAheadRuns CompilesAhead { get; } = new();

    /// <summary>The way to the host's platform plugins (the ads plugin).</summary>
    public NativeBridge Bridge { get; }

    public RoutineScheduler Routines { get; }

    public TweenEngine Tweens { get; }

    public PhysicsWorld Physics { get; }

    public RenderSystem Render { get; }

    public AudioMixer Audio { get; }

    public ResourceStore Resources { get; }

    /// <summary>The app's scenes by build index and the one that is current.</summary>
    public SceneCatalogue Scenes { get; }

    /// <summary>Object trees the app ships, by resource path.</summary>
    public TemplateRegistry Templates { get; }

    /// <summary>The settings store, read from disk the first time it is asked for.
    /// On the real clock (<see cref="ResourceStore.DeterministicLoading"/> off) its bursts of saves write on a worker.</summary>
    public SettingsStore Settings => _settings ??= new SettingsStore(_dataFolder ?? SettingsStore.DefaultFolder(Platform.AppId), Log)
    {
        SavesOnWorker = !Resources.DeterministicLoading,
    };

    /// <summary>Writes the settings if anything asked for them during the run; hosts call it when the game ends.</summary>
    public void SaveSettings() => _settings?.Save();

    /// <summary>The game's touch controller; it sees the frame's touches before any component updates.</summary>
    public ITouchHandler? TouchHandler { get; set; }

    /// <summary>Raised when the window gains (true) or loses (false) focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised when the application is paused (true) or resumed (false).</summary>
    public event Action<bool>? PauseChanged;

    public int ObjectCount { get; private set; }

    /// <summary>Inside <see cref="Step"/>: scene loads asked for now wait for the frame's scene stage.</summary>
    internal bool IsInFrame { get; private set; }

    /// <summary>
    /// One frame, always in this order:
    /// 1. time advances; 2. input is read; 3. work queued for the main thread runs;
    /// 4. the touch controller dispatches the touches; 5. components start and update;
    /// 6. routines resume; 7. tweens advance; 8. trigger contacts are worked out;
    /// 9. audio advances; 10. destroyed objects and components go; 11. a scene load asked for
    /// during the frame happens: the old scene's objects go, the new scene is built (its
    /// components start in the next frame's stage 5); 12. the render list is built, so the
    /// frame that loads a scene shows the new one.
    /// </summary>
    public void Step()
    {
        IsInFrame = true;
        try
        {
            Time.BeginFrame(_clock);
            Log.Frame = Time.FrameCount;
            ReadInput();
            MainThread.Drain();
            DispatchTouches();
            _updates.Run();
            Routines.Resume();
            Tweens.Advance();
            Physics.UpdateContacts();
            Audio.Update();
            DestroyPending();
            Scenes.RunRequested();
            Render.Build();
        }
        finally
        {
            IsInFrame = false;
        }
    }

    void ReadInput()
    {
        Input.Clear();
        try
        {
            _inputSource?.Read(Input);
        }
        catch (Exception e)
        {
            Log.Exception(e, "input");
        }
    }

    void DispatchTouches()
    {
        try
        {
            TouchHandler?.ProcessTouches(Input);
        }
        catch (Exception e)
        {
            Log.Exception(e, "touch controller");
        }
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name) { RegistryIndex = _objects.Count };
        _objects.Add(obj);
        ObjectCount++;
        if (parent is not null) obj.SetParent(parent);
        return obj;
    }

    /// <summary>The first active object with this name, in creation order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var obj in _objects)
        {
            if (obj is { IsAlive: true, ActiveInHierarchy: true } && obj.Name == name) return obj;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in _objects)
        {
            if (obj is { IsAlive: true, ActiveInHierarchy: true } && obj.Tag == tag) return obj;
        }
        return null;
    }

    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (var obj in _objects)
        {
            if (obj is { IsAlive: true, ActiveInHierarchy: true } && obj.Tag == tag) results.Add(obj);
        }
    }

    /// <summary>The first live component of this type or interface on any active object.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var obj in _objects)
        {
            if (obj is not { IsAlive: true, ActiveInHierarchy: true }) continue;
            var found = obj.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void Destroy(SceneObject obj)
    {
        if (!obj.IsAlive) return;
        MarkDestroyPending(obj);
        _destroyQueue.Add(obj);
    }

    public void NotifyFocus(bool focused) => Raise(FocusChanged, focused, "focus");

    public void NotifyPause(bool paused) => Raise(PauseChanged, paused, "pause");

    internal void DestroyComponent(Component component)
    {
        if (component.IsDestroyPending || component.IsDestroyed) return;
        component.IsDestroyPending = true;
        _destroyComponents.Add(component);
        Routines.StopAll(component);
        RefreshLive(component);
    }

    internal void MarkDestroyPending(SceneObject obj)
    {
        obj.IsDestroyPending = true;
        Routines.StopAll(obj);
        RefreshComponents(obj);
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++) MarkDestroyPending(children[i]);
    }

    internal void OnComponentAdded(Component component)
    {
        Guard(static c => c.OnCreated(), component, nameof(Component.OnCreated));
        RefreshLive(component);
    }

    internal void OnActiveChanged(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) Routines.StopAll(obj);
        RefreshComponents(obj);
    }

    void RefreshComponents(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) RefreshLive(components[i]);
    }

    /// <summary>Works out whether a component is live and tells it (and the update stage) when that changes.</summary>
    internal void RefreshLive(Component component)
    {
        var obj = component.SceneObject;
        var live = component.Enabled && obj.ActiveInHierarchy && obj.IsAlive && !component.IsDestroyPending && !component.IsDestroyed;
        if (live == component.IsLive) return;
        component.IsLive = live;
        try
        {
            if (live) component.OnEnabled();
            else component.OnDisabled();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{component.GetType().Name}.{(live ? nameof(Component.OnEnabled) : nameof(Component.OnDisabled))} on '{obj.Name}'");
        }
        if (live) _updates.OnBecameLive(component);
        else _updates.OnLeftLive(component);
    }

    /// <summary>
    /// Leaving a scene: every top-level object not marked to survive goes at once, with its children.
    /// Walked by index, since an object's last words may make another (which goes too).
    /// </summary>
    internal void DestroyAllButSurvivors()
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            if (_objects[i] is { IsAlive: true, Parent: null, SurvivesSceneLoads: false } obj) Destroy(obj);
        }
        DestroyPending();
    }

    void DestroyPending()
    {
        // Destroying can destroy more (a component's last words may destroy another object): walk by index.
        for (var i = 0; i < _destroyComponents.Count; i++) TearDown(_destroyComponents[i]);
        _destroyComponents.Clear();
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var obj = _destroyQueue[i];
            if (obj.IsDestroyed) continue;
            obj.Parent?.ChildList.Remove(obj);
            TearDown(obj);
        }
        _destroyQueue.Clear();
        if (_registryHasHoles) CompactRegistry();
    }

    void TearDown(SceneObject obj)
    {
        for (var i = obj.ChildList.Count - 1; i >= 0; i--) TearDown(obj.ChildList[i]);
        for (var i = obj.Components.Count - 1; i >= 0; i--) TearDown(obj.Components[i]);
        Tweens.OnObjectDestroyed(obj);
        obj.IsDestroyed = true;
        _objects[obj.RegistryIndex] = null;
        _registryHasHoles = true;
        ObjectCount--;
    }

    void TearDown(Component component)
    {
        if (component.IsDestroyed) return;
        Guard(static c => c.OnDestroyed(), component, nameof(Component.OnDestroyed));
        component.IsDestroyed = true;
        component.IsDestroyPending = false;
        if (!component.SceneObject.IsDestroyPending) component.SceneObject.RemoveComponent(component);
    }

    void CompactRegistry()
    {
        var write = 0;
        for (var read = 0; read < _objects.Count; read++)
        {
            var obj = _objects[read];
            if (obj is null) continue;
            obj.RegistryIndex = write;
            _objects[write++] = obj;
        }
        _objects.RemoveRange(write, _objects.Count - write);
        _registryHasHoles = false;
    }

    void Raise(Action<bool>? handlers, bool value, string what)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            Guard(() => ((Action<bool>)handler)(value), what);
        }
    }

    void Guard(Action action, string where)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, where);
        }
    }

    // A static hook rather than a delegate bound to the component: components come and go during
    // play (every sound makes two), and a bound delegate would be a new object each time.
    void Guard(Action<Component> hook, Component component, string method)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{component.GetType().Name}.{method} on '{component.SceneObject.Name}'");
        }
    }
}
