using System.Numerics;

namespace Playroom.Engine.Physics;

/// <summary>
/// A collider's shape in world space, rebuilt only when its transform or its own values change.
/// Either a circle, or an outline (for point and ray tests, exact for concave outlines) together
/// with the convex pieces the outline is made of (for overlap tests). Buffers grow and are reused.
/// An empty shape has inverted bounds, so it overlaps nothing and sorts last.
/// </summary>
internal sealed class WorldShape
{
    Vector2[] _outline = [];
    int _outlineCount;
    Vector2[] _pieceVertices = [];
    int[] _pieceStarts = [0];
    int _pieceCount;

    public bool IsCircle { get; private set; }

    public Vector2 Center { get; private set; }

    public float Radius { get; private set; }

    public Vector2 Min { get; private set; } = new(float.PositiveInfinity);

    public Vector2 Max { get; private set; } = new(float.NegativeInfinity);

    public bool IsEmpty => !(Min.X <= Max.X);

    ReadOnlySpan<Vector2> Outline => _outline.AsSpan(0, _outlineCount);

    ReadOnlySpan<Vector2> Piece(int index) =>
        _pieceVertices.AsSpan(_pieceStarts[index], _pieceStarts[index + 1] - _pieceStarts[index]);

    public void SetEmpty()
    {
        IsCircle = false;
        _outlineCount = 0;
        _pieceCount = 0;
        Min = new Vector2(float.PositiveInfinity);
        Max = new Vector2(float.NegativeInfinity);
    }

    public void SetCircle(Vector2 center, float radius)
    {
        IsCircle = true;
        Center = center;
        Radius = radius;
        SetBounds(center - new Vector2(radius), center + new Vector2(radius));
    }

    /// <summary>
    /// Transforms a local outline into the world; <paramref name="pieceIndices"/> lists outline
    /// indices piece by piece, <paramref name="pieceStarts"/> where each piece begins (plus the end).
    /// </summary>
    public void SetOutline(ReadOnlySpan<Vector2> local, in Matrix3x2 world, ReadOnlySpan<int> pieceIndices, ReadOnlySpan<int> pieceStarts)
    {
        IsCircle = false;
        if (local.Length < 3)
        {
            SetEmpty();
            return;
        }
        Grow(ref _outline, local.Length);
        Grow(ref _pieceVertices, pieceIndices.Length);
        Grow(ref _pieceStarts, pieceStarts.Length);
        _outlineCount = local.Length;
        _pieceCount = pieceStarts.Length - 1;
        pieceStarts.CopyTo(_pieceStarts);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < local.Length; i++)
        {
            var p = Vector2.Transform(local[i], world);
            _outline[i] = p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        for (var i = 0; i < pieceIndices.Length; i++) _pieceVertices[i] = _outline[pieceIndices[i]];
        SetBounds(min, max);
    }

    public bool Contains(Vector2 point)
    {
        if (point.X < Min.X || point.X > Max.X || point.Y < Min.Y || point.Y > Max.Y) return false;
        return IsCircle ? ShapeMath.CircleContains(Center, Radius, point) : ShapeMath.OutlineContains(Outline, point);
    }

    /// <summary>Distance to where a ray (unit direction) first meets the shape; 0 when it starts inside.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, out float distance)
    {
        distance = 0f;
        if (IsEmpty) return false;
        if (Contains(origin)) return true;
        return IsCircle
            ? ShapeMath.RayCircle(Center, Radius, origin, direction, out distance)
            : ShapeMath.RayOutline(Outline, origin, direction, out distance);
    }

    public bool BoundsOverlap(Vector2 min, Vector2 max) =>
        Min.X <= max.X && min.X <= Max.X && Min.Y <= max.Y && min.Y <= Max.Y;

    public bool Overlaps(WorldShape other)
    {
        if (!BoundsOverlap(other.Min, other.Max)) return false;
        if (IsCircle && other.IsCircle) return ShapeMath.CircleOverlap(Center, Radius, other.Center, other.Radius);
        if (other.IsCircle) return PiecesOverlapCircle(other.Center, other.Radius);
        if (IsCircle) return other.PiecesOverlapCircle(Center, Radius);
        for (var i = 0; i < _pieceCount; i++)
        {
            if (other.PiecesOverlapConvex(Piece(i))) return true;
        }
        return false;
    }

    public bool OverlapsConvex(ReadOnlySpan<Vector2> convex) =>
        IsCircle ? ShapeMath.ConvexCircleOverlap(convex, Center, Radius) : PiecesOverlapConvex(convex);

    bool PiecesOverlapConvex(ReadOnlySpan<Vector2> convex)
    {
        for (var i = 0; i < _pieceCount; i++)
        {
            if (ShapeMath.ConvexOverlap(Piece(i), convex)) return true;
        }
        return false;
    }

    bool PiecesOverlapCircle(Vector2 center, float radius)
    {
        for (var i = 0; i < _pieceCount; i++)
        {
            if (ShapeMath.ConvexCircleOverlap(Piece(i), center, radius)) return true;
        }
        return false;
    }

    void SetBounds(Vector2 min, Vector2 max)
    {
        // A non-finite position (NaN) would break the sorted sweep: such a shape counts as empty.
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y))
        {
            SetEmpty();
            return;
        }
        Min = min;
        Max = max;
    }

    static void Grow<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new T[length];
    }
}
