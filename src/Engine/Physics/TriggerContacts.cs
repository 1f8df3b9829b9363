using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Playroom.Engine.Logging;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Physics;

/// <summary>
/// Works out trigger contacts once per frame and tells the receivers. Broad phase: sort and sweep
/// on x (the collider list stays nearly sorted between frames, so the insertion sort is close to
/// linear), then the bounds in y, then the exact shapes. Events are collected first and delivered
/// after, so receivers may disable, destroy or move colliders freely: a collider that leaves the
/// world ends its contacts at once and gets no further begin or stay. Nothing is allocated once the
/// buffers have grown to the scene's size.
/// </summary>
internal sealed class TriggerContacts(Log log)
{
    enum Kind
    {
        Entered,
        Staying,
        Exited,
    }

    readonly record struct Pair(Collider First, Collider Second)
    {
        public static Pair Of(Collider a, Collider b) => a.Id < b.Id ? new Pair(a, b) : new Pair(b, a);
    }

    readonly record struct ContactEvent(Pair Pair, Kind Kind);

    struct Contact
    {
        public int Pass;
        public bool Entered;
    }

    readonly Dictionary<Pair, Contact> _contacts = [];
    readonly List<ContactEvent> _events = [];
    readonly List<ITriggerReceiver> _receivers = [];
    int _pass;

    public int Count => _contacts.Count;

    public void Update(List<Collider> colliders)
    {
        _pass++;
        RefreshAndSort(colliders);
        FindOverlaps(colliders);
        EndStale();
        Deliver();
    }

    /// <summary>Ends every contact of a collider leaving the world; the ends are told in the next delivery.</summary>
    public void OnLeft(Collider collider)
    {
        if (collider.ContactCount == 0) return;
        foreach (var (pair, contact) in _contacts)
        {
            if (pair.First != collider && pair.Second != collider) continue;
            End(pair, contact);
        }
    }

    static void RefreshAndSort(List<Collider> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            _ = collider.Shape;
            var key = collider.CachedShape.Min.X;
            var j = i - 1;
            while (j >= 0 && colliders[j].CachedShape.Min.X > key)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }
            colliders[j + 1] = collider;
        }
    }

    void FindOverlaps(List<Collider> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            var shapeA = a.CachedShape;
            var aTakesPart = TakesPart(a);
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                var shapeB = b.CachedShape;
                if (shapeB.Min.X > shapeA.Max.X) break;
                if (!(a.IsTrigger || b.IsTrigger) || !aTakesPart || a.SceneObject == b.SceneObject) continue;
                if (!TakesPart(b) || !shapeA.Overlaps(shapeB)) continue;
                Touch(Pair.Of(a, b));
            }
        }
    }

    static bool TakesPart(Collider collider) => collider.GetComponent<Body2D>() is not { Simulated: false };

    void Touch(Pair pair)
    {
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, pair, out var existed);
        contact.Pass = _pass;
        if (!existed)
        {
            pair.First.ContactCount++;
            pair.Second.ContactCount++;
        }
        _events.Add(new ContactEvent(pair, existed ? Kind.Staying : Kind.Entered));
    }

    void EndStale()
    {
        // Removing while walking is allowed for Dictionary and does not disturb the walk.
        foreach (var (pair, contact) in _contacts)
        {
            if (contact.Pass != _pass) End(pair, contact);
        }
    }

    void End(Pair pair, Contact contact)
    {
        _contacts.Remove(pair);
        pair.First.ContactCount--;
        pair.Second.ContactCount--;
        // A contact whose begin was never told ends silently.
        if (contact.Entered) _events.Add(new ContactEvent(pair, Kind.Exited));
    }

    void Deliver()
    {
        // Receivers may end contacts while we deliver: those ends are appended and told in this same walk.
        for (var i = 0; i < _events.Count; i++)
        {
            var (pair, kind) = _events[i];
            if (kind != Kind.Exited)
            {
                ref var contact = ref CollectionsMarshal.GetValueRefOrNullRef(_contacts, pair);
                if (Unsafe.IsNullRef(ref contact)) continue;
                contact.Entered = true;
            }
            Tell(pair.First, pair.Second, kind);
            Tell(pair.Second, pair.First, kind);
        }
        _events.Clear();
    }

    void Tell(Collider self, Collider other, Kind kind)
    {
        _receivers.Clear();
        self.SceneObject.GetComponents(_receivers);
        foreach (var receiver in _receivers)
        {
            if (receiver is Component component && !IsReceiving(component)) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Entered:
                        receiver.OnTriggerEntered(other);
                        break;
                    case Kind.Staying:
                        receiver.OnTriggerStaying(other);
                        break;
                    default:
                        receiver.OnTriggerExited(other);
                        break;
                }
            }
            catch (Exception e)
            {
                log.Exception(e, $"{receiver.GetType().Name}.OnTrigger{kind} on '{self.SceneObject.Name}'");
            }
        }
        // The scratch list would otherwise keep the last receivers, and their scene, alive.
        _receivers.Clear();
    }

    /// <summary>Read afresh rather than from IsLive, which is updated component by component while an object goes away.</summary>
    static bool IsReceiving(Component component) =>
        component is { Enabled: true, IsDestroyPending: false, IsDestroyed: false, SceneObject: { ActiveInHierarchy: true, IsAlive: true } };
}
