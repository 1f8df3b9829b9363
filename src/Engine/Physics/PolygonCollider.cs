using System.Numerics;

namespace Playroom.Engine.Physics;

/// <summary>
/// An area bounded by a closed outline of points in the object's local space, convex or not.
/// Point and ray tests use the outline itself (even-odd rule), so they are exact for concave
/// outlines. Overlap tests (triggers, box queries) use convex pieces: the outline itself when it
/// is convex, else triangles from ear clipping. An outline that crosses itself is logged once and
/// its overlap pieces may then reach a little outside it.
/// </summary>
public sealed class PolygonCollider : Collider
{
    Vector2[] _points = [];
    Vector2[] _local = [];
    int[] _pieceIndices = [];
    int[] _pieceStarts = [0];

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Replaces the outline (at least 3 points; fewer leave the collider without an area, with one log line).</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        _points = points.ToArray();
        _local = new Vector2[_points.Length];
        MarkShapeDirty();
        if (_points.Length < 3)
        {
            _pieceIndices = [];
            _pieceStarts = [0];
            SceneObject?.World.Log.Warning($"PolygonCollider on '{Name}': an outline needs 3 points or more, got {_points.Length}");
            return;
        }
        if (!Triangulator.Split(_points, out _pieceIndices, out _pieceStarts))
        {
            SceneObject?.World.Log.Warning($"PolygonCollider on '{Name}': the outline crosses itself; overlaps use an approximation");
        }
    }

    private protected override void BuildShape(WorldShape shape, in Matrix3x2 world)
    {
        if (_points.Length < 3)
        {
            shape.SetEmpty();
            return;
        }
        for (var i = 0; i < _points.Length; i++) _local[i] = _points[i] + Offset;
        shape.SetOutline(_local, world, _pieceIndices, _pieceStarts);
    }
}
