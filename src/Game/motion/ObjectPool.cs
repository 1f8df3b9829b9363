using Playroom.Engine.Scene;

namespace Playroom.Game.Motion;

/// <summary>
/// Hands out copies of templates and takes them back, so that endlessly made items are reused:
/// a waiting item is inactive, under the pool's transform, in <see cref="Waiting"/>. The pool never destroys items.
/// </summary>
public class ObjectPool : Component
{
    public Transform? _transform;
    public ObjectPool_DefGet? _defGet;
    public List<Template> _templates = [];

    readonly List<ObjectPoolItem> _pools = [];

    public IReadOnlyList<ObjectPoolItem> Waiting => _pools;

    Transform Parent => _transform ?? Transform;

    public T? Get<T>() where T : class => Get<T>(_defGet?.GetTemplateId(this) ?? -1);

    public T? Get<T>(ObjectPool_DefGet? defGet) where T : class => defGet is null ? Get<T>() : Get<T>(defGet.GetTemplateId(this));

    /// <summary>A waiting copy of that template, else a new one; an index outside the list draws one at random.</summary>
    public T? Get<T>(int templateId) where T : class
    {
        if (_templates.Count > 0 && (templateId < 0 || templateId >= _templates.Count)) templateId = Random.Next(_templates.Count);
        return Activated<T>(GetItem(templateId) ?? CreateItem(templateId));
    }

    public T? Get<T>(Template template) where T : class => Activated<T>(GetItem(template) ?? CreateItem(template));

    /// <summary>Takes out the first waiting item of that template (of any template when the pool has none).</summary>
    public ObjectPoolItem? GetItem(int templateId) =>
        _templates.Count == 0 ? GetItem() : templateId >= 0 && templateId < _templates.Count ? GetItem(_templates[templateId]) : null;

    public ObjectPoolItem? GetItem(Template template) => TakeWaiting(template);

    public ObjectPoolItem? GetItem() => TakeWaiting(null);

    public ObjectPoolItem? CreateItem(int templateId) =>
        templateId >= 0 && templateId < _templates.Count ? CreateItem(_templates[templateId]) : null;

    public ObjectPoolItem? CreateItem(Template template)
    {
        var root = template.Instantiate(World, Parent.SceneObject);
        var item = root.GetComponent<ObjectPoolItem>();
        if (item is null)
        {
            World.Log.Error($"Pool template '{template.Name}' has no ObjectPoolItem on its root");
            root.Destroy();
            return null;
        }
        item.InitPool(this, template);
        return item;
    }

    /// <summary>Deactivates the item, puts it under the pool and lists it as waiting.</summary>
    public void Set(ObjectPoolItem item)
    {
        item.SceneObject.SetActive(false);
        item.SceneObject.SetParent(Parent.SceneObject);
        if (!_pools.Contains(item)) _pools.Add(item);
    }

    /// <summary>The first live waiting item of <paramref name="template"/> (of any, for null); taken without allocating, as endless scenery asks every few frames.</summary>
    ObjectPoolItem? TakeWaiting(Template? template)
    {
        for (var i = 0; i < _pools.Count; i++)
        {
            var item = _pools[i];
            if (item.IsDestroyed || !item.SceneObject.IsAlive)
            {
                _pools.RemoveAt(i--);
                continue;
            }
            if (template is not null && item.Template != template) continue;
            _pools.RemoveAt(i);
            return item;
        }
        return null;
    }

    static T? Activated<T>(ObjectPoolItem? item) where T : class
    {
        if (item is null) return null;
        if (!item.SceneObject.ActiveSelf) item.SceneObject.SetActive(true);
        return item as T ?? item.GetComponent<T>();
    }
}
