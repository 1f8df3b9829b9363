/*
 * Measures the box around an object's sprites or box colliders and answers where its edges and
 * centre lie in the world. CalculateRect merges the listed parts into one size and centre offset,
 * and the position queries add these to the live position of the transform. Reads go through
 * Refresh, which measures on first use and then serves the stored result, so a moved object needs
 * no new measurement, while changed scales, parts or part positions need ReInit or
 * _isUpdateCalculation.
 */
using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Motion;

/// <summary>
/// An object's bounding rectangle, measured from its sprites or its box colliders, and the points
/// on it: pivots −1, 0, +1 name the left/bottom edge, the centre and the right/top edge.
/// <see cref="_center"/> is the object's origin relative to the rectangle's centre.
/// </summary>
public class ObjectSize : Component
{
    public enum OBJECT_TYPE
    {
        none = 0,
        spriteRender = 1,
        boxCollider = 2,
    }

    public OBJECT_TYPE objectType = OBJECT_TYPE.spriteRender;
    public Transform? _transform;
    public List<BoxCollider> _boxColliders = [];
    public List<SpriteRenderer> _spritesRender = [];
    /// <summary>
    /// When set, each read measures again, which also replaces a rectangle given through
    /// ManualInit.
    /// </summary>
    public bool _isUpdateCalculation;
    public bool _isHideObjectCalculation;
    public bool _isDrawGizmo = true;

    Vector2 _size;
    Vector3 _center;
    Rect _objectRect;
    bool _isInit;

    public Transform OwnTransform => _transform ?? Transform;

    public Vector2 Size
    {
        get
        {
            Refresh();
            return _size;
        }
    }

    public void Init() => CalculateRect();

    public void ReInit() => CalculateRect();

    public Vector3 GetObjectPosition(float pivot_x, float pivot_y)
    {
        // Must come before _center and _size are used. _center is subtracted because it points
        // from the rectangle's centre to the origin.
        Refresh();
        var origin = OwnTransform.Position;
        return new Vector3(
            origin.X - _center.X + _size.X * 0.5f * pivot_x,
            origin.Y - _center.Y + _size.Y * 0.5f * pivot_y,
            origin.Z);
    }

    /// <summary>From the point at the pivots to the object's origin (x, y; z 0).</summary>
    public Vector3 GetLocalDistance(float pivot_x, float pivot_y)
    {
        var origin = OwnTransform.Position;
        var point = GetObjectPosition(pivot_x, pivot_y);
        return new Vector3(origin.X - point.X, origin.Y - point.Y, 0f);
    }

    public Rect GetObjectRect()
    {
        // This call refreshes the measurement, so _size can be read directly afterwards.
        var corner = GetObjectPosition(-1f, -1f);
        return new Rect(corner.X, corner.Y, _size.X, _size.Y);
    }

    /// <summary>Takes a rectangle as measured, relative to the origin; the centre offset becomes 0.</summary>
    public void ManualInit(Rect _rc)
    {
        _objectRect = _rc;
        _size = _rc.Size;
        _center = Vector3.Zero;
        _isInit = true;
    }

    /// <summary>The part's position relative to <see cref="_transform"/>, level by level, each local position scaled by its parent's world scale.</summary>
    public Vector3 GetObjectLocalPosition(Transform obj)
    {
        var offset = Vector3.Zero;
        var root = OwnTransform;
        // The root's own position is left out, so the root itself yields zero. A child at local x
        // 2 under a root of world scale 1.5 yields 3. Rotations are not applied.
        for (var t = obj; t is not null && t != root; t = t.Parent)
        {
            var parentScale = t.Parent?.LossyScale ?? Vector3.One;
            offset += t.LocalPosition * parentScale;
        }
        return offset;
    }

    public void CalculateRect()
    {
        _size = Vector2.Zero;
        _center = Vector3.Zero;
        // Set before anything is measured, so an object without countable parts keeps size zero
        // and is not measured again at each read.
        _isInit = true;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var counted = 0;
        if (objectType == OBJECT_TYPE.spriteRender)
        {
            foreach (var sprite in _spritesRender)
            {
                if (!Counts(sprite) || sprite.Sprite is not { } picture) continue;
                var offset = GetObjectLocalPosition(sprite.Transform);
                var scale = sprite.Transform.LossyScale;
                var size = sprite.Size;
                // Pivot is a fraction of the size: width 2 with pivot 0 gives +1, and a flip turns
                // it into -1.
                var pivotToCentre = new Vector2(
                    (size.X * 0.5f - picture.Pivot.X * size.X) * scale.X * (sprite.FlipX ? -1f : 1f),
                    (size.Y * 0.5f - picture.Pivot.Y * size.Y) * scale.Y * (sprite.FlipY ? -1f : 1f));
                // Bounds are gathered with the sign reversed, origin minus part. With that sprite
                // at offset 3, the centre is -4 and the bounds -5 to -3, so GetObjectPosition puts
                // the left edge at origin + 4 - 1 = 3.
                Include(-new Vector2(offset.X, offset.Y) - pivotToCentre, size * new Vector2(scale.X, scale.Y), ref min, ref max);
                counted++;
            }
            if (counted == 0)
            {
                World.Log.Error("calccount == 0");
                return;
            }
        }
        else if (objectType == OBJECT_TYPE.boxCollider)
        {
            foreach (var box in _boxColliders)
            {
                if (!Counts(box)) continue;
                var offset = GetObjectLocalPosition(box.Transform);
                var scale = box.Transform.LossyScale;
                Include(-(box.Offset * new Vector2(scale.X, scale.Y)) - new Vector2(offset.X, offset.Y), box.Size, ref min, ref max);
                counted++;
            }
        }
        // With no parts, min and max still hold their extreme start values, and their difference
        // would overflow to infinity.
        if (counted == 0) return;
        _size = new Vector2(MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y));
        _center = new Vector3(min.X + _size.X * 0.5f, min.Y + _size.Y * 0.5f, 0f);
        _objectRect = new Rect(_center.X - _size.X * 0.5f, _center.Y - _size.Y * 0.5f, _size.X, _size.Y);
    }

    /// <summary>The rectangle relative to the object's origin, as last measured.</summary>
    public Rect ObjectRect
    {
        get
        {
            Refresh();
            return _objectRect;
        }
    }

    void Refresh()
    {
        if (_isUpdateCalculation || !_isInit) CalculateRect();
    }

    /// <summary>
    /// Under an inactive owner every child is inactive too, so activity is then ignored; otherwise
    /// nothing would count.
    /// </summary>
    bool Counts(Component? part) =>
        part is { IsDestroyed: false } && (part.SceneObject.ActiveInHierarchy || _isHideObjectCalculation || !SceneObject.ActiveInHierarchy);

    static void Include(Vector2 centre, Vector2 signedSize, ref Vector2 min, ref Vector2 max)
    {
        // A negative scale makes the size negative; Abs keeps min below max.
        var half = Vector2.Abs(signedSize) * 0.5f;
        min = Vector2.Min(min, centre - half);
        max = Vector2.Max(max, centre + half);
    }
}
