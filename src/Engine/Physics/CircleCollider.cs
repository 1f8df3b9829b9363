using System.Numerics;

namespace Playroom.Engine.Physics;

/// <summary>
/// A circle of <see cref="Radius"/> around the offset. It stays a circle under uneven scale: its
/// world radius follows the larger of the object's two axis scales.
/// </summary>
public sealed class CircleCollider : Collider
{
    float _radius = 0.5f;

    /// <summary>Radius in the object's local units (the sign is ignored).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeDirty();
        }
    }

    private protected override void BuildShape(WorldShape shape, in Matrix3x2 world)
    {
        var axisX = new Vector2(world.M11, world.M12).Length();
        var axisY = new Vector2(world.M21, world.M22).Length();
        shape.SetCircle(Vector2.Transform(Offset, world), MathF.Abs(_radius) * MathF.Max(axisX, axisY));
    }
}
