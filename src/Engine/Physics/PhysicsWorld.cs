using System.Numerics;
using Playroom.Engine.Logging;

namespace Playroom.Engine.Physics;

/// <summary>
/// The world's live 2-D colliders: point, ray and box queries at any time, and trigger contacts
/// worked out once per frame in the contact stage. Queries fill the caller's list (cleared first)
/// and return the count, so per-frame callers allocate nothing. Queries see every live collider,
/// triggers and unsimulated bodies included.
/// </summary>
public sealed class PhysicsWorld
{
    readonly Log _log;
    readonly List<Collider> _colliders = [];
    readonly TriggerContacts _contacts;
    int _nextId;

    internal PhysicsWorld(Log log)
    {
        _log = log;
        _contacts = new TriggerContacts(log);
    }

    public int ColliderCount => _colliders.Count;

    /// <summary>Trigger contacts going on (as of the last contact stage, less those ended since).</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>Every collider whose area holds the point (edges included), in no particular order.</summary>
    public int OverlapPoint(Vector2 point, List<Collider> results)
    {
        results.Clear();
        foreach (var collider in _colliders)
        {
            if (collider.Shape.Contains(point)) results.Add(collider);
        }
        return results.Count;
    }

    /// <summary>The front-most collider holding the point: the smallest world z; at equal z the first registered.</summary>
    public Collider? FrontmostAt(Vector2 point)
    {
        Collider? best = null;
        var bestZ = float.PositiveInfinity;
        var bestId = int.MaxValue;
        foreach (var collider in _colliders)
        {
            if (!collider.Shape.Contains(point)) continue;
            var z = collider.Transform.Position.Z;
            if (z < bestZ || (z == bestZ && collider.Id < bestId))
            {
                best = collider;
                bestZ = z;
                bestId = collider.Id;
            }
        }
        return best;
    }

    /// <summary>
    /// Every collider along a ray of unlimited length, nearest first, each once (where the ray first
    /// meets it). The ray is projected onto the plane: only x and y of origin and direction count.
    /// A direction straight along z projects to a point: the hits are then the colliders holding
    /// the origin, at distance 0 (how a camera ray through a touch finds what is under it).
    /// </summary>
    public int Raycast(Vector3 origin, Vector3 direction, List<RayHit> results) =>
        Raycast(new Vector2(origin.X, origin.Y), new Vector2(direction.X, direction.Y), results);

    /// <inheritdoc cref="Raycast(Vector3, Vector3, List{RayHit})"/>
    public int Raycast(Vector2 origin, Vector2 direction, List<RayHit> results)
    {
        results.Clear();
        if (!float.IsFinite(origin.X + origin.Y + direction.X + direction.Y))
        {
            _log.Warning($"Raycast from {origin} along {direction}: not a finite ray");
            return 0;
        }
        var length = direction.Length();
        var unit = length > 1e-12f ? direction / length : Vector2.Zero;
        foreach (var collider in _colliders)
        {
            var shape = collider.Shape;
            if (unit == Vector2.Zero)
            {
                if (shape.Contains(origin)) results.Add(new RayHit(collider, origin, 0f));
            }
            else if (shape.Raycast(origin, unit, out var distance))
            {
                Insert(results, new RayHit(collider, origin + unit * distance, distance));
            }
        }
        return results.Count;
    }

    /// <summary>Every collider overlapping a box of <paramref name="size"/> turned by <paramref name="angle"/> degrees about its centre.</summary>
    public int OverlapBox(Vector2 center, Vector2 size, float angle, List<Collider> results)
    {
        results.Clear();
        var radians = angle * (MathF.PI / 180f);
        var halfX = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (MathF.Abs(size.X) * 0.5f);
        var halfY = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * (MathF.Abs(size.Y) * 0.5f);
        Span<Vector2> box = [center - halfX - halfY, center + halfX - halfY, center + halfX + halfY, center - halfX + halfY];
        var reach = Vector2.Abs(halfX) + Vector2.Abs(halfY);
        var min = center - reach;
        var max = center + reach;
        foreach (var collider in _colliders)
        {
            var shape = collider.Shape;
            if (shape.BoundsOverlap(min, max) && shape.OverlapsConvex(box)) results.Add(collider);
        }
        return results.Count;
    }

    internal void Register(Collider collider)
    {
        if (collider.IsRegistered) return;
        if (collider.Id == 0) collider.Id = ++_nextId;
        collider.IsRegistered = true;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.IsRegistered) return;
        collider.IsRegistered = false;
        _colliders.Remove(collider);
        _contacts.OnLeft(collider);
    }

    internal void UpdateContacts() => _contacts.Update(_colliders);

    /// <summary>Insertion by distance: stable for equal distances, and needs no comparer.</summary>
    static void Insert(List<RayHit> hits, RayHit hit)
    {
        var i = hits.Count;
        hits.Add(hit);
        while (i > 0 && hits[i - 1].Distance > hit.Distance)
        {
            hits[i] = hits[i - 1];
            i--;
        }
        hits[i] = hit;
    }
}
