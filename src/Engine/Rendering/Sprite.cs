using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Engine.Rendering;

/// <summary>
/// A picture cut from a texture: a region in pixels (from the texture's top-left, rows going down, as
/// the pixels are stored), a pivot (0 … 1 across the region, from its bottom-left corner, y up), the
/// number of pixels per world unit, and optional 9-slice borders. Immutable.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(Texture texture, Rect region, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, SliceBorder border = default)
    {
        if (region.Width <= 0f || region.Height <= 0f || region.X < 0f || region.Y < 0f || region.XMax > texture.Width || region.YMax > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(region), $"region {region} does not fit in texture '{texture.Name}' ({texture.Width}×{texture.Height})");
        }
        if (!float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be positive");
        if (!float.IsFinite(pivot.X) || !float.IsFinite(pivot.Y)) throw new ArgumentOutOfRangeException(nameof(pivot), "pivot must be finite");
        if (border.Left < 0f || border.Right < 0f || border.Bottom < 0f || border.Top < 0f
            || border.Left + border.Right > region.Width || border.Bottom + border.Top > region.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(border), $"border {border} does not fit in region {region}");
        }
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>The whole texture, pivot in the centre.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), pixelsPerUnit);

    public Texture Texture { get; }

    public Rect Region { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public SliceBorder Border { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size => Region.Size / PixelsPerUnit;

    /// <summary>
    /// The unit square → the sprite's quad in its own units, the pivot at the origin. A flip mirrors the
    /// quad about the pivot (the texture coordinates mirror through <see cref="QuadFlip"/>).
    /// </summary>
    public Matrix3x2 UnitToLocal(QuadFlip flip = QuadFlip.None) => UnitToLocal(Size, Pivot, flip);

    /// <summary>The same for a quad of any <paramref name="size"/> about <paramref name="pivot"/>.</summary>
    public static Matrix3x2 UnitToLocal(Vector2 size, Vector2 pivot, QuadFlip flip) =>
        UnitToWorld(DrawnOrigin(size, pivot, flip), size, Matrix3x2.Identity);

    /// <summary>
    /// The unit square → the rectangle at <paramref name="origin"/> of <paramref name="size"/> in local units →
    /// the world; the same as scale × translation × <paramref name="localToWorld"/>, worked out directly
    /// since every quad of the frame goes through it.
    /// </summary>
    internal static Matrix3x2 UnitToWorld(Vector2 origin, Vector2 size, in Matrix3x2 localToWorld)
    {
        var m = localToWorld;
        return new Matrix3x2(
            size.X * m.M11, size.X * m.M12,
            size.Y * m.M21, size.Y * m.M22,
            origin.X * m.M11 + origin.Y * m.M21 + m.M31, origin.X * m.M12 + origin.Y * m.M22 + m.M32);
    }

    /// <summary>The bottom-left corner of a quad of <paramref name="size"/> about <paramref name="pivot"/>, mirrored on flipped axes.</summary>
    internal static Vector2 DrawnOrigin(Vector2 size, Vector2 pivot, QuadFlip flip) => new(
        -((flip & QuadFlip.X) != 0 ? 1f - pivot.X : pivot.X) * size.X,
        -((flip & QuadFlip.Y) != 0 ? 1f - pivot.Y : pivot.Y) * size.Y);
}
