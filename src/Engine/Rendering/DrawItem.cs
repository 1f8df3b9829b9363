using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Engine.Rendering;

public enum DrawItemKind : byte
{
    /// <summary>A textured (or, without a texture, plain coloured) quad.</summary>
    Quad,

    /// <summary>One line of text.</summary>
    Text,
}

/// <summary>Mirroring of a quad's picture, applied to its texture coordinates.</summary>
[Flags]
public enum QuadFlip : byte
{
    None = 0,
    X = 1,
    Y = 2,
}

/// <summary>
/// One thing to draw, in world units. A quad is the unit square (0,0)…(1,1) carried into the world by
/// <see cref="Transform"/>, showing <see cref="Source"/> of <see cref="Texture"/> (unit-square y up
/// is the picture's up), tinted by <see cref="Color"/> with straight alpha. A text item is a run of
/// <see cref="Text"/> at <see cref="FontSize"/> (world units, the height of one line) placed in
/// <see cref="Bounds"/> by <see cref="Alignment"/>, in the faces of <see cref="FontStyle"/>. An item
/// with a <see cref="Clip"/> is drawn only inside that world rectangle. Map world points to the screen
/// with the pass's <see cref="CameraView"/>.
/// </summary>
/// <remarks>Read-only to everyone but the collector, which fills items in place in its reused array.</remarks>
public struct DrawItem
{
    internal void SetQuad(Texture? texture, in Rect source, in Matrix3x2 transform, in Color color, QuadFlip flip, in DrawOrder order)
    {
        Kind = DrawItemKind.Quad;
        Texture = texture;
        Source = source;
        Transform = transform;
        Color = color;
        Flip = flip;
        Order = order;
        Bounds = Quad.BoundsOfUnitSquare(transform);
        Text = default;
        FontSize = 0f;
        Alignment = default;
        FontStyle = default;
        Clip = null;
    }

    internal void SetText(ReadOnlyMemory<char> text, in Rect box, float fontSize, in Color color, TextAlignment alignment, FontStyle style, in DrawOrder order)
    {
        Kind = DrawItemKind.Text;
        Texture = null;
        Source = default;
        Transform = Matrix3x2.CreateScale(box.Width, box.Height) * Matrix3x2.CreateTranslation(box.X, box.Y);
        Color = color;
        Flip = QuadFlip.None;
        Order = order;
        Bounds = box;
        Text = text;
        FontSize = fontSize;
        Alignment = alignment;
        FontStyle = style;
        Clip = null;
    }

    /// <summary>
    /// Fits the item to the clip rectangle of its renderable: false when it lies wholly outside (it is
    /// not drawn); inside it needs no clip; crossing the edge it carries the rectangle.
    /// </summary>
    internal bool ClipTo(in Rect? clip)
    {
        if (clip is not { } rect) return true;
        var bounds = Bounds;
        if (!(bounds.X < rect.XMax && rect.X < bounds.XMax && bounds.Y < rect.YMax && rect.Y < bounds.YMax)) return false;
        var inside = bounds.X >= rect.X && bounds.XMax <= rect.XMax && bounds.Y >= rect.Y && bounds.YMax <= rect.YMax;
        if (!inside) Clip = rect;
        return true;
    }

    public DrawItemKind Kind { readonly get; private set; }

    /// <summary>The picture; null for a quad filled with <see cref="Color"/> alone. The host uploads it once and keeps its copy in <see cref="Rendering.Texture.HostHandle"/>.</summary>
    public Texture? Texture { readonly get; private set; }

    /// <summary>The part of the texture shown, in pixels from the texture's top-left corner (rows go down, as stored).</summary>
    public Rect Source { readonly get; private set; }

    /// <summary>Unit square → world (row vectors: point × matrix). For text, the unit square is carried onto <see cref="Bounds"/>.</summary>
    public Matrix3x2 Transform { readonly get; private set; }

    public Color Color { readonly get; private set; }

    public QuadFlip Flip { readonly get; private set; }

    /// <summary>World box: the quad's axis-aligned bounds, or the text's layout box.</summary>
    public Rect Bounds { readonly get; private set; }

    public ReadOnlyMemory<char> Text { readonly get; private set; }

    public float FontSize { readonly get; private set; }

    public TextAlignment Alignment { readonly get; private set; }

    public FontStyle FontStyle { readonly get; private set; }

    /// <summary>The world rectangle the item is drawn inside, for an item crossing its edge; null draws it whole.</summary>
    public Rect? Clip { readonly get; private set; }

    public DrawOrder Order { readonly get; private set; }

    /// <summary>The quad's world corners.</summary>
    public readonly Quad Corners => Quad.FromUnitSquare(Transform);

    /// <summary>
    /// Texture coordinates (0 … 1, v down the stored rows) for the quad's bottom-left and top-right
    /// corners, flips applied; the other two corners mix them.
    /// </summary>
    public readonly void GetTexCoords(out Vector2 bottomLeft, out Vector2 topRight)
    {
        var width = Texture?.Width ?? 1;
        var height = Texture?.Height ?? 1;
        var left = Source.X / width;
        var right = Source.XMax / width;
        var top = Source.Y / height;
        var bottom = Source.YMax / height;
        if ((Flip & QuadFlip.X) != 0) (left, right) = (right, left);
        if ((Flip & QuadFlip.Y) != 0) (top, bottom) = (bottom, top);
        bottomLeft = new Vector2(left, bottom);
        topRight = new Vector2(right, top);
    }
}
