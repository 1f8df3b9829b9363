using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Physics;

/// <summary>
/// A 2-D area on a scene object, placed by the object's world matrix (position, rotation about z,
/// scale x/y) and shifted by <see cref="Offset"/> in the object's local space. It is in the
/// world's <see cref="PhysicsWorld"/> (queries and trigger contacts) exactly while it is live.
/// </summary>
public abstract class Collider : Component
{
    readonly WorldShape _shape = new();
    Matrix3x2 _shapeMatrix;
    Vector2 _offset;
    bool _shapeDirty = true;

    /// <summary>Shift of the area in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            MarkShapeDirty();
        }
    }

    /// <summary>A trigger reports contacts with every collider it overlaps; two plain colliders report nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The world-space box around the area (empty shapes give an empty rectangle at the origin).</summary>
    public Rect WorldBounds
    {
        get
        {
            var shape = Shape;
            return shape.IsEmpty ? default : Rect.FromMinMax(shape.Min, shape.Max);
        }
    }

    /// <summary>Set while the collider is registered with the physics world.</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>Number given at first registration; orders the two sides of a contact.</summary>
    internal int Id { get; set; }

    /// <summary>Contacts this collider is part of, so leaving the world skips the search when there are none.</summary>
    internal int ContactCount { get; set; }

    /// <summary>The world shape, rebuilt first if the object moved or a value changed.</summary>
    internal WorldShape Shape
    {
        get
        {
            var world = Transform.WorldMatrix;
            if (_shapeDirty || world != _shapeMatrix)
            {
                _shapeMatrix = world;
                _shapeDirty = false;
                BuildShape(_shape, world);
            }
            return _shape;
        }
    }

    /// <summary>The world shape as last built, without checking for movement (the contact pass refreshed it).</summary>
    internal WorldShape CachedShape => _shape;

    /// <summary>Whether the world point is inside the area (edges included).</summary>
    public bool Contains(Vector2 point) => Shape.Contains(point);

    /// <summary>Writes the world shape for the object's current world matrix.</summary>
    private protected abstract void BuildShape(WorldShape shape, in Matrix3x2 world);

    private protected void MarkShapeDirty() => _shapeDirty = true;

    protected internal sealed override void OnEnabled() => World.Physics.Register(this);

    protected internal sealed override void OnDisabled() => World.Physics.Unregister(this);
}
