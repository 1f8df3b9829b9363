using System.Numerics;

namespace Playroom.Engine.Scene;

/// <summary>
/// A recipe for an object tree. Scenes are built in code: each template builds a fresh tree of
/// objects and components every time it is instantiated.
/// </summary>
public abstract class Template
{
    /// <summary>Name given to the root object.</summary>
    public abstract string Name { get; }

    /// <summary>Adds components and children to the freshly made <paramref name="root"/>.</summary>
    protected abstract void Build(SceneObject root);

    public SceneObject Instantiate(World world, SceneObject? parent = null) => Instantiate(world, Vector3.Zero, parent);

    /// <summary>A fresh tree whose root stands at <paramref name="localPosition"/> before it is built, so its components see where they are from the start.</summary>
    public SceneObject Instantiate(World world, Vector3 localPosition, SceneObject? parent = null)
    {
        var root = world.CreateObject(Name, parent);
        root.Transform.LocalPosition = localPosition;
        Build(root);
        return root;
    }
}
