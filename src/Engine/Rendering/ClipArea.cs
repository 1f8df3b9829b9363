using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Rendering;

/// <summary>
/// A window that what lies under it in the hierarchy is seen through, such as a scroll panel: every
/// renderable on its object and on the objects below is drawn only inside <see cref="WorldRect"/>, a
/// rectangle of <see cref="Size"/> centred on the object's position. It follows the position and
/// scale, not the rotation. Areas inside areas clip to their overlap. Items wholly outside the
/// rectangle leave the frame; items crossing its edge carry it, and the host cuts them there.
/// </summary>
public sealed class ClipArea : Component
{
    Vector2 _size;

    /// <summary>Width and height in the object's own units, before scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X >= 0f && value.Y >= 0f) _size = value;
            else ComponentWarning.Write(this, $"size {value} is not a size; kept {_size}");
        }
    }

    /// <summary>The rectangle in world units.</summary>
    public Rect WorldRect
    {
        get
        {
            var scale = Transform.LossyScale;
            var size = _size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var position = Transform.Position;
            return Rect.FromCenter(new Vector2(position.X, position.Y), size);
        }
    }

    protected internal override void OnEnabled() => World.Render.Register(this);

    protected internal override void OnDisabled() => World.Render.Unregister(this);
}
