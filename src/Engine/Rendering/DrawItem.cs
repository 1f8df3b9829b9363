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
/// <see cref="Bounds"/> by <see cref="Alignment"/>. Map world points to the screen with the pass's
/// <see cref="CameraView"/>.
/// </summary>
public readonly struct DrawItem
{
    internal DrawItem(Texture? texture, in Rect source, in Matrix3x2 transform, in Color color, QuadFlip flip, in DrawOrder order)
    {
        Kind = DrawItemKind.Quad;
        Texture = texture;
        Source = source;
        Transform = transform;
        Color = color;
        Flip = flip;
        Order = order;
        Bounds = Quad.BoundsOfUnitSquare(transform);
    }

    internal DrawItem(ReadOnlyMemory<char> text, in Rect box, float fontSize, in Color color, TextAlignment alignment, in DrawOrder order)
    {
        Kind = DrawItemKind.Text;
        Text = text;
        Bounds = box;
        FontSize = fontSize;
        Color = color;
        Alignment = alignment;
        Order = order;
        Transform = Matrix3x2.CreateScale(box.Width, box.Height) * Matrix3x2.CreateTranslation(box.X, box.Y);
    }

    public DrawItemKind Kind { get; }

    /// <summary>The picture; null for a quad filled with <see cref="Color"/> alone. The host uploads it once and keeps its copy in <see cref="Rendering.Texture.HostHandle"/>.</summary>
    public Texture? Texture { get; }

    /// <summary>The part of the texture shown, in pixels from the texture's top-left corner (rows go down, as stored).</summary>
    public Rect Source { get; }

    /// <summary>Unit square → world (row vectors: point × matrix). For text, the unit square is carried onto <see cref="Bounds"/>.</summary>
    public Matrix3x2 Transform { get; }

    public Color Color { get; }

    public QuadFlip Flip { get; }

    /// <summary>World box: the quad's axis-aligned bounds, or the text's layout box.</summary>
    public Rect Bounds { get; }

    public ReadOnlyMemory<char> Text { get; }

    public float FontSize { get; }

    public TextAlignment Alignment { get; }

    public DrawOrder Order { get; }

    /// <summary>The quad's world corners.</summary>
    public Quad Corners => Quad.FromUnitSquare(Transform);

    /// <summary>
    /// Texture coordinates (0 … 1, v down the stored rows) for the quad's bottom-left and top-right
    /// corners, flips applied; the other two corners mix them.
    /// </summary>
    public void GetTexCoords(out Vector2 bottomLeft, out Vector2 topRight)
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
