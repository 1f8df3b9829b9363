using Playroom.Engine.Scene;

namespace Playroom.Game.Motion;

/// <summary>Base of every pooled object: it knows its pool and the template it was copied from.</summary>
public class ObjectPoolItem : Component
{
    public Transform? _transform;
    ObjectPool? _objectPool;
    Template? _template;

    public Template? Template => _template;

    public ObjectPool? Pool => _objectPool;

    /// <summary>Hook: the item is going back to its pool.</summary>
    public virtual void SetPool_Virtual()
    {
    }

    /// <summary>Hook: the copy has just been made.</summary>
    public virtual void InitPool_Virtual()
    {
    }

    public void InitPool(ObjectPool objectPool, Template template)
    {
        _objectPool = objectPool;
        _template = template;
        InitPool_Virtual();
    }

    public void SetPool()
    {
        SetPool_Virtual();
        _objectPool?.Set(this);
    }
}
