/*
 * Answers containment, ray and overlap questions purely from its arguments, keeping no state.
 * Outline tests walk the edges with j trailing i, so the closing edge from last point to first is
 * included. Overlap tests look for an axis on which the two projections leave a gap, which is
 * conclusive only for convex pieces. Ray tests need a unit direction for their result to be a
 * distance, and Project reads the first point, so pieces must not be empty.
 */
using System.Numerics;

namespace Playroom.Engine.Physics;

/// <summary>
/// Pure 2-D tests on world-space shapes: outlines (closed polygons, convex or not), convex pieces
/// and circles. Touching counts as overlapping everywhere, so results do not flicker at edges.
/// </summary>
internal static class ShapeMath
{
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Even-odd rule, right for concave outlines too; a point on an edge counts as inside.</summary>
    public static bool OutlineContains(ReadOnlySpan<Vector2> outline, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if (OnSegment(a, b, p)) return true;
            // Counts crossings to the right of p. The one-sided > gives a corner level with p to
            // just one of two edges passing through it, and skips horizontal edges, so the
            // division never meets a zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    static bool OnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        const float tolerance = 1e-5f;
        var edge = b - a;
        var toPoint = p - a;
        var cross = Cross(edge, toPoint);
        var lengthSquared = edge.LengthSquared();
        if (lengthSquared == 0f) return toPoint.LengthSquared() <= tolerance * tolerance;
        // Cross divided by edge length is the distance from the line; comparing squares avoids the
        // root.
        if (cross * cross > tolerance * tolerance * lengthSquared) return false;
        var along = Vector2.Dot(toPoint, edge);
        return along >= -tolerance && along <= lengthSquared + tolerance;
    }

    public static bool CircleContains(Vector2 center, float radius, Vector2 p) => Vector2.DistanceSquared(center, p) <= radius * radius;

    /// <summary>Distance along a unit direction to the first crossing of the outline's edges.</summary>
    public static bool RayOutline(ReadOnlySpan<Vector2> outline, Vector2 origin, Vector2 direction, out float distance)
    {
        distance = float.PositiveInfinity;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[j];
            var edge = outline[i] - a;
            var denominator = Cross(direction, edge);
            // Parallel edges have no single crossing; a ray running along one is caught by its
            // neighbours.
            if (MathF.Abs(denominator) < 1e-12f) continue;
            var toStart = a - origin;
            var t = Cross(toStart, edge) / denominator;
            var s = Cross(toStart, direction) / denominator;
            // t is the distance along the ray and s the fraction along the edge. An origin
            // strictly inside therefore yields the exit distance, not 0.
            if (t >= 0f && s >= 0f && s <= 1f && t < distance) distance = t;
        }
        return distance < float.PositiveInfinity;
    }

    public static bool RayCircle(Vector2 center, float radius, Vector2 origin, Vector2 direction, out float distance)
    {
        var toCenter = center - origin;
        var along = Vector2.Dot(toCenter, direction);
        // Squared distance from centre to line, by Pythagoras. Origin (0,0), direction (1,0),
        // centre (5,3), radius 5: along 5, missSquared 34 - 25 = 9, distance 5 - 4 = 1.
        var missSquared = toCenter.LengthSquared() - along * along;
        var rSquared = radius * radius;
        distance = 0f;
        if (missSquared > rSquared || along < 0f) return false;
        distance = along - MathF.Sqrt(rSquared - missSquared);
        // A negative entry distance means the origin is already inside, which counts as no hit
        // here.
        return distance >= 0f;
    }

    /// <summary>Separating-axis test of two convex pieces (either winding).</summary>
    public static bool ConvexOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b) =>
        !HasSeparatingEdge(a, b) && !HasSeparatingEdge(b, a);

    public static bool ConvexCircleOverlap(ReadOnlySpan<Vector2> convex, Vector2 center, float radius)
    {
        var closest = convex[0];
        var closestSquared = float.PositiveInfinity;
        for (int i = 0, j = convex.Length - 1; i < convex.Length; j = i++)
        {
            var normal = Perpendicular(convex[i] - convex[j]);
            if (Separates(convex, normal, center, radius)) return false;
            var d = Vector2.DistanceSquared(convex[i], center);
            if (d < closestSquared)
            {
                closestSquared = d;
                closest = convex[i];
            }
        }
        // The remaining candidate axis: from the circle's centre to the nearest corner.
        return !Separates(convex, closest - center, center, radius);
    }

    public static bool CircleOverlap(Vector2 centerA, float radiusA, Vector2 centerB, float radiusB)
    {
        var reach = radiusA + radiusB;
        return Vector2.DistanceSquared(centerA, centerB) <= reach * reach;
    }

    static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);

    /// <summary>
    /// Tests only the normals of the first piece's edges, so ConvexOverlap calls it both ways
    /// round.
    /// </summary>
    static bool HasSeparatingEdge(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> other)
    {
        for (int i = 0, j = edges.Length - 1; i < edges.Length; j = i++)
        {
            var axis = Perpendicular(edges[i] - edges[j]);
            Project(edges, axis, out var minA, out var maxA);
            Project(other, axis, out var minB, out var maxB);
            // Strict comparisons keep touching pieces overlapping.
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    static bool Separates(ReadOnlySpan<Vector2> convex, Vector2 axis, Vector2 center, float radius)
    {
        var length = axis.Length();
        // A repeated corner, or a centre lying on a corner, gives no direction and so cannot
        // separate.
        if (length < 1e-12f) return false;
        Project(convex, axis, out var min, out var max);
        var c = Vector2.Dot(center, axis);
        // The axis is not normalised, so projections are scaled by its length and the radius must
        // be too.
        var r = radius * length;
        return max < c - r || c + r < min;
    }

    static void Project(ReadOnlySpan<Vector2> points, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(points[0], axis);
        for (var i = 1; i < points.Length; i++)
        {
            var d = Vector2.Dot(points[i], axis);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }
}
