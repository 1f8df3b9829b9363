using Playroom.Engine.Logging;

namespace Playroom.Engine.Scene;

/// <summary>
/// The component half of the frame: starts components that became live, then updates every live
/// component in (<see cref="Component.UpdateOrder"/>, start order). Components that join while the
/// stage runs wait for the next frame; components that leave are skipped at once and swept out
/// after the stage, so the list is never changed while it is walked.
/// </summary>
internal sealed class UpdateSchedule(Log log)
{
    readonly List<Component> _pendingStart = [];
    readonly List<Component> _pendingJoin = [];
    readonly List<Component> _updating = [];
    readonly Dictionary<Type, bool> _hasUpdate = [];
    long _sequence;
    bool _needsSweep;

    public int UpdatingCount => _updating.Count;

    public void OnBecameLive(Component component)
    {
        if (!component.IsStarted) _pendingStart.Add(component);
        else if (!component.InUpdateList && HasUpdate(component)) _pendingJoin.Add(component);
    }

    public void OnLeftLive(Component component)
    {
        if (component.InUpdateList) _needsSweep = true;
    }

    public void Run()
    {
        StartPending();
        Join();
        for (var i = 0; i < _updating.Count; i++)
        {
            var component = _updating[i];
            if (!component.IsLive) continue;
            try
            {
                component.OnUpdate();
            }
            catch (Exception e)
            {
                log.Exception(e, $"{component.GetType().Name}.OnUpdate on '{component.SceneObject.Name}'");
            }
        }
        if (_needsSweep) Sweep();
    }

    void StartPending()
    {
        var count = _pendingStart.Count;
        if (count == 0) return;
        for (var i = 0; i < count; i++)
        {
            var component = _pendingStart[i];
            if (component.IsStarted || component.IsDestroyed) continue;
            if (!component.IsLive)
            {
                // Not live yet: it starts in the first update stage after it becomes live.
                continue;
            }
            component.IsStarted = true;
            try
            {
                component.OnStart();
            }
            catch (Exception e)
            {
                log.Exception(e, $"{component.GetType().Name}.OnStart on '{component.SceneObject.Name}'");
            }
            if (component.IsLive && HasUpdate(component)) _pendingJoin.Add(component);
        }
        _pendingStart.RemoveRange(0, count);
    }

    void Join()
    {
        foreach (var component in _pendingJoin)
        {
            if (component.InUpdateList || !component.IsLive) continue;
            component.InUpdateList = true;
            component.Sequence = ++_sequence;
            var index = FindInsertIndex(component);
            _updating.Insert(index, component);
        }
        _pendingJoin.Clear();
    }

    int FindInsertIndex(Component component)
    {
        // Appending is the usual case: a new component has the highest sequence of its order.
        var order = component.UpdateOrder;
        var i = _updating.Count;
        while (i > 0 && _updating[i - 1].UpdateOrder > order) i--;
        return i;
    }

    void Sweep()
    {
        var write = 0;
        for (var read = 0; read < _updating.Count; read++)
        {
            var component = _updating[read];
            if (!component.IsLive)
            {
                component.InUpdateList = false;
                continue;
            }
            _updating[write++] = component;
        }
        _updating.RemoveRange(write, _updating.Count - write);
        _needsSweep = false;
    }

    bool HasUpdate(Component component)
    {
        var type = component.GetType();
        if (!_hasUpdate.TryGetValue(type, out var has))
        {
            // The parameterless one: a component may well have an OnUpdate overload of its own.
            var method = type.GetMethod(nameof(Component.OnUpdate), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
            has = method is not null && method.DeclaringType != typeof(Component);
            _hasUpdate[type] = has;
        }
        return has;
    }
}
