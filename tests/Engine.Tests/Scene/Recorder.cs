/*
 * Notes its lifecycle calls under its object's name, so that recorders sharing one list show the
 * order of calls across objects.
 */
using Playroom.Engine.Scene;

namespace Playroom.Engine.Tests.Scene;

/// <summary>A component that writes every lifecycle call into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// OnCreated already writes here, so a shared list must be assigned before the component is
    /// added.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public Action<Recorder>? OnUpdateAction { get; set; }

    void Note(string what) => Journal.Add($"{SceneObject.Name}.{what}");

    protected internal override void OnCreated() => Note("created");

    protected internal override void OnEnabled() => Note("enabled");

    protected internal override void OnStart() => Note("start");

    protected internal override void OnUpdate()
    {
        Note("update");
        // Runs after the note, so an update whose action throws is still in the journal.
        OnUpdateAction?.Invoke(this);
    }

    protected internal override void OnDisabled() => Note("disabled");

    protected internal override void OnDestroyed() => Note("destroyed");
}
