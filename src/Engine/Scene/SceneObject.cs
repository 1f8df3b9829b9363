namespace Playroom.Engine.Scene;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a transform, children and components.
/// Objects are made by <see cref="World.CreateObject"/> (or a <see cref="Template"/>) and die at the
/// end of the frame in which <see cref="Destroy"/> is called, taking their children, components,
/// routines and tweens with them.
/// </summary>
public sealed class SceneObject
{
    readonly List<SceneObject> _children = [];
    readonly List<Component> _components = [];
    bool _activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    internal List<SceneObject> ChildList => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Destroy was called on it or an ancestor; it is gone at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Neither destroyed nor about to be.</summary>
    public bool IsAlive => !IsDestroyPending && !IsDestroyed;

    /// <summary>
    /// Kept, with all its children, when another scene is loaded (<see cref="SceneCatalogue"/>).
    /// Only top-level objects are asked: a marked object under an unmarked parent goes with the parent.
    /// </summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>Index in the world's registry of objects, for removal without a search.</summary>
    internal int RegistryIndex { get; set; } = -1;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (none: to the top). With
    /// <paramref name="keepWorldPosition"/> the object stays where it is on screen.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent || IsDestroyed) return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
        }
        var world = Transform.Position;
        var rotation = Transform.Rotation;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Transform.MarkDirty();
        if (keepWorldPosition)
        {
            Transform.Position = world;
            Transform.Rotation = rotation;
        }
        if (parent is not null && parent.IsDestroyPending) World.MarkDestroyPending(this);
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public void AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        component.Attach(this);
        _components.Add(component);
        World.OnComponentAdded(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found && !component.IsDestroyed) return found;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found && !component.IsDestroyed) results.Add(found);
        }
    }

    /// <summary>This object's component, else the first found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in _children) child.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first descendant with this name, depth-first; a '/' separated path walks child by child.</summary>
    public SceneObject? FindChild(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // Clips bind their tracks by path each time one starts: walk the parts without splitting the text.
            SceneObject? node = this;
            foreach (var part in nameOrPath.AsSpan().Split('/'))
            {
                node = node.ChildNamed(nameOrPath.AsSpan()[part]);
                if (node is null) return null;
            }
            return node;
        }
        foreach (var child in _children)
        {
            if (child.Name == nameOrPath) return child;
            var found = child.FindChild(nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name)) return child;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    public override string ToString() => Name;

    void RefreshActiveInHierarchy()
    {
        var active = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        World.OnActiveChanged(this);
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActiveInHierarchy();
    }
}
