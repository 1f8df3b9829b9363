using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Engine.Rendering;

/// <summary>The four corners of a drawn quad, counter-clockwise from the bottom-left of the picture.</summary>
public readonly record struct Quad(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft)
{
    /// <summary>The corners of the unit square (0,0)…(1,1) carried by <paramref name="unitToWorld"/>.</summary>
    public static Quad FromUnitSquare(in Matrix3x2 unitToWorld)
    {
        var origin = unitToWorld.Translation;
        var x = new Vector2(unitToWorld.M11, unitToWorld.M12);
        var y = new Vector2(unitToWorld.M21, unitToWorld.M22);
        return new Quad(origin, origin + x, origin + x + y, origin + y);
    }

    /// <summary>The axis-aligned box around the unit square carried by <paramref name="unitToWorld"/>, without making the corners.</summary>
    public static Rect BoundsOfUnitSquare(in Matrix3x2 unitToWorld)
    {
        var m = unitToWorld;
        var minX = m.M31 + MathF.Min(0f, m.M11) + MathF.Min(0f, m.M21);
        var maxX = m.M31 + MathF.Max(0f, m.M11) + MathF.Max(0f, m.M21);
        var minY = m.M32 + MathF.Min(0f, m.M12) + MathF.Min(0f, m.M22);
        var maxY = m.M32 + MathF.Max(0f, m.M12) + MathF.Max(0f, m.M22);
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    public Quad Transform(in Matrix3x2 matrix) => new(
        Vector2.Transform(BottomLeft, matrix),
        Vector2.Transform(BottomRight, matrix),
        Vector2.Transform(TopRight, matrix),
        Vector2.Transform(TopLeft, matrix));
}
