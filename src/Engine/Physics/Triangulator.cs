using System.Numerics;

namespace Playroom.Engine.Physics;

/// <summary>
/// Splits a closed outline into convex pieces for overlap tests: a convex outline is one piece,
/// any other is cut into triangles by ear clipping. Pure; run only when the outline is set.
/// </summary>
internal static class Triangulator
{
    /// <summary>
    /// Fills <paramref name="pieceIndices"/> and <paramref name="pieceStarts"/> (see
    /// <see cref="WorldShape.SetOutline"/>). False when the outline crosses itself: the pieces are
    /// then only an approximation (what clipping found, a fan over any rest) and may reach outside it.
    /// </summary>
    public static bool Split(ReadOnlySpan<Vector2> outline, out int[] pieceIndices, out int[] pieceStarts)
    {
        if (IsConvex(outline))
        {
            pieceIndices = new int[outline.Length];
            for (var i = 0; i < pieceIndices.Length; i++) pieceIndices[i] = i;
            pieceStarts = [0, outline.Length];
            return true;
        }
        var triangles = new List<int>();
        var clean = ClipEars(outline, triangles) && !CrossesItself(outline);
        pieceIndices = [.. triangles];
        pieceStarts = new int[triangles.Count / 3 + 1];
        for (var i = 0; i < pieceStarts.Length; i++) pieceStarts[i] = i * 3;
        return clean;
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>Every turn goes the same way and the outline goes round exactly once.</summary>
    static bool IsConvex(ReadOnlySpan<Vector2> outline)
    {
        var sign = 0;
        var turning = 0f;
        var n = outline.Length;
        for (var i = 0; i < n; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % n];
            var c = outline[(i + 2) % n];
            var cross = Cross(a, b, c);
            if (cross != 0f)
            {
                var s = Math.Sign(cross);
                if (sign != 0 && s != sign) return false;
                sign = s;
            }
            var inAngle = MathF.Atan2(b.Y - a.Y, b.X - a.X);
            var outAngle = MathF.Atan2(c.Y - b.Y, c.X - b.X);
            var turn = outAngle - inAngle;
            if (turn > MathF.PI) turn -= 2f * MathF.PI;
            else if (turn < -MathF.PI) turn += 2f * MathF.PI;
            turning += turn;
        }
        return sign != 0 && MathF.Abs(MathF.Abs(turning) - 2f * MathF.PI) < 0.01f;
    }

    static bool ClipEars(ReadOnlySpan<Vector2> outline, List<int> triangles)
    {
        var ring = new List<int>(outline.Length);
        for (var i = 0; i < outline.Length; i++) ring.Add(i);
        if (SignedArea(outline) < 0f) ring.Reverse();
        while (ring.Count > 3)
        {
            if (!ClipOne(outline, ring, triangles))
            {
                for (var i = 1; i < ring.Count - 1; i++) triangles.AddRange([ring[0], ring[i], ring[i + 1]]);
                return false;
            }
        }
        if (Cross(outline[ring[0]], outline[ring[1]], outline[ring[2]]) != 0f) triangles.AddRange(ring);
        return true;
    }

    static bool ClipOne(ReadOnlySpan<Vector2> outline, List<int> ring, List<int> triangles)
    {
        var n = ring.Count;
        for (var i = 0; i < n; i++)
        {
            int prev = ring[(i + n - 1) % n], cur = ring[i], next = ring[(i + 1) % n];
            var cross = Cross(outline[prev], outline[cur], outline[next]);
            if (cross < 0f) continue;
            if (cross > 0f)
            {
                if (AnyInside(outline, ring, prev, cur, next)) continue;
                triangles.AddRange([prev, cur, next]);
            }
            // A vertex on a straight line adds no area: it is dropped without a triangle.
            ring.RemoveAt(i);
            return true;
        }
        return false;
    }

    static bool AnyInside(ReadOnlySpan<Vector2> outline, List<int> ring, int a, int b, int c)
    {
        foreach (var index in ring)
        {
            if (index == a || index == b || index == c) continue;
            var p = outline[index];
            if (Cross(outline[a], outline[b], p) >= 0f && Cross(outline[b], outline[c], p) >= 0f && Cross(outline[c], outline[a], p) >= 0f) return true;
        }
        return false;
    }

    /// <summary>Whether two edges that are not neighbours cross (touching does not count).</summary>
    static bool CrossesItself(ReadOnlySpan<Vector2> outline)
    {
        var n = outline.Length;
        for (var i = 0; i < n; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % n];
            for (var j = i + 2; j < n; j++)
            {
                if (i == 0 && j == n - 1) continue;
                Vector2 c = outline[j], d = outline[(j + 1) % n];
                if (Cross(a, b, c) * Cross(a, b, d) < 0f && Cross(c, d, a) * Cross(c, d, b) < 0f) return true;
            }
        }
        return false;
    }

    static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        var area = 0f;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            area += outline[j].X * outline[i].Y - outline[i].X * outline[j].Y;
        }
        return area * 0.5f;
    }
}
