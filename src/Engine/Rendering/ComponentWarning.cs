using Playroom.Engine.Scene;

namespace Playroom.Engine.Rendering;

internal static class ComponentWarning
{
    /// <summary>One log line about a component; before it is attached there is no log, and nothing is said.</summary>
    public static void Write(Component component, string text)
    {
        if (component.SceneObject is SceneObject owner) owner.World.Log.Warning($"{component.GetType().Name} on '{owner.Name}': {text}");
    }
}
