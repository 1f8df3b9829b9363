using System.Collections;
using Playroom.Engine.Routines;
using Playroom.Engine.Timing;

namespace Playroom.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle, in order:
/// <see cref="OnCreated"/> as soon as it is added; <see cref="OnEnabled"/> whenever it becomes live
/// (enabled on an object active in the hierarchy); <see cref="OnStart"/> once, at the beginning of
/// the first update stage in which it is live, before its first <see cref="OnUpdate"/>;
/// <see cref="OnUpdate"/> every frame while live; <see cref="OnDisabled"/> when it stops being live;
/// <see cref="OnDestroyed"/> at the end of the frame in which it or its object was destroyed.
/// </summary>
public abstract class Component
{
    bool _enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;

    public World World => SceneObject.World;

    public Transform Transform => SceneObject.Transform;

    public GameTime Time => SceneObject.World.Time;

    /// <summary>The world's seeded random.</summary>
    public Random Random => SceneObject.World.Random;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject.World.RefreshLive(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not being destroyed.</summary>
    public bool IsLive { get; internal set; }

    public bool IsStarted { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool IsDestroyPending { get; set; }

    /// <summary>Components with a smaller order update first; equal orders update in the order they started.</summary>
    public virtual int UpdateOrder => 0;

    internal bool InUpdateList { get; set; }

    internal long Sequence { get; set; }

    internal void Attach(SceneObject owner) => SceneObject = owner;

    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => SceneObject.World.DestroyComponent(this);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>
    /// Runs <paramref name="routine"/> up to its first wait at once, then resumes it once per frame
    /// in the routine stage. It ends with this component, or when its object is deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine, string? name = null) =>
        SceneObject.World.Routines.Start(this, routine, name);

    public void StopRoutine(string name) => SceneObject.World.Routines.Stop(this, name);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines() => SceneObject.World.Routines.StopAll(this);

    public bool IsRoutineRunning(string name) => SceneObject.World.Routines.IsRunning(this, name);
}
