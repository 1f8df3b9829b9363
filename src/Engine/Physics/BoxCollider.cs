using System.Numerics;

namespace Playroom.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset, turning and stretching with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 _size = Vector2.One;

    // Arrays, not spans over constant data: unoptimised (Debug) code makes a reflection object on
    // every read of such a span, and `dotnet run` reports would show that as a per-frame allocation.
    static readonly int[] Corners = [0, 1, 2, 3];

    static readonly int[] OnePiece = [0, 4];

    /// <summary>Width and height in the object's local units (the sign is ignored).</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            MarkShapeDirty();
        }
    }

    private protected override void BuildShape(WorldShape shape, in Matrix3x2 world)
    {
        var half = Vector2.Abs(_size) * 0.5f;
        var o = Offset;
        Span<Vector2> local =
        [
            new(o.X - half.X, o.Y - half.Y),
            new(o.X + half.X, o.Y - half.Y),
            new(o.X + half.X, o.Y + half.Y),
            new(o.X - half.X, o.Y + half.Y),
        ];
        shape.SetOutline(local, world, Corners, OnePiece);
    }
}
