/*
 * Derives the far corner, centre and tests from the stored corner and size on each call, without
 * normalising a negative width or height.
 */
using System.Numerics;

namespace Playroom.Engine.Geometry;

/// <summary>An axis-aligned rectangle: the corner with the smallest x and y, and a size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public Vector2 Size => new(Width, Height);

    public static Rect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);

    /// <summary>
    /// Expects min &lt;= max on both axes; swapped corners give a negative size, and Contains then
    /// fails for points between them.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>
    /// Shared borders count: x ranges 0..1 and 1..2 overlap because 1 &lt;= 1.
    /// </summary>
    public bool Overlaps(in Rect other) => X <= other.XMax && other.X <= XMax && Y <= other.YMax && other.Y <= YMax;

    /// <summary>The smallest rectangle holding both.</summary>
    public Rect Union(in Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
