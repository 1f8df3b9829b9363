using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> at its object's transform: about the sprite's pivot, tinted, optionally
/// mirrored about the pivot, and — sliced or tiled — at an explicit <see cref="Size"/>.
/// </summary>
public sealed class SpriteRenderer : Renderable, ITintable
{
    /// <summary>Most quads one tiled sprite draws; a larger area draws the whole rows that fit, with one warning.</summary>
    public const int MaxTiles = 4096;

    Vector2? _size;
    bool _tileLimitWarned;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    public QuadFlip Flip => (FlipX ? QuadFlip.X : QuadFlip.None) | (FlipY ? QuadFlip.Y : QuadFlip.None);

    /// <summary>
    /// The drawn size in the object's own units (before its transform's scale). Simple mode always draws
    /// the sprite's own size; sliced and tiled modes draw the size set here, or the sprite's own until one is set.
    /// </summary>
    public Vector2 Size
    {
        get => DrawMode == SpriteDrawMode.Simple || _size is null ? Sprite?.Size ?? Vector2.Zero : _size.Value;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X >= 0f && value.Y >= 0f) _size = value;
            else Warn($"size {value} is not a size; kept {Size}");
        }
    }

    /// <summary>The drawn area in the object's own units, the origin at the pivot.</summary>
    public Rect LocalBounds
    {
        get
        {
            var size = Size;
            var origin = Sprite.DrawnOrigin(size, Sprite?.Pivot ?? new Vector2(0.5f), Flip);
            return new Rect(origin.X, origin.Y, size.X, size.Y);
        }
    }

    /// <summary>The axis-aligned world box around the drawn (turned, scaled) area.</summary>
    public Rect Bounds
    {
        get
        {
            var local = LocalBounds;
            return Quad.BoundsOfUnitSquare(Sprite.UnitToWorld(local.Min, local.Size, Transform.WorldMatrix));
        }
    }

    protected override void Collect(RenderCollector output)
    {
        var sprite = Sprite;
        if (sprite is null) return;
        var world = Transform.WorldMatrix;
        switch (DrawMode)
        {
            case SpriteDrawMode.Sliced:
                new SpritePieces(output, sprite, Size, Flip, world, Color).Sliced();
                break;
            case SpriteDrawMode.Tiled:
                if (!new SpritePieces(output, sprite, Size, Flip, world, Color).Tiled(MaxTiles) && !_tileLimitWarned)
                {
                    _tileLimitWarned = true;
                    Warn($"tiling {Size} with tiles of {sprite.Size} needs more than {MaxTiles} quads; drew the rows that fit");
                }
                break;
            default:
                output.AddSprite(sprite, world, Color, Flip);
                break;
        }
    }
}
