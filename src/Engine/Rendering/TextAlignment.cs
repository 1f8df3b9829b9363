/*
 * Pairs a horizontal and a vertical choice in one value, which TextLabel turns into its block's
 * offset from the object's position.
 */
namespace Playroom.Engine.Rendering;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// With y up, a label block 2 high spans -2 to 0 for Top, -1 to 1 for Middle, 0 to 2 for Bottom.
/// </summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>How text sits in its box (or, for a label, around its position).</summary>
public readonly record struct TextAlignment(HorizontalAlignment Horizontal, VerticalAlignment Vertical)
{
    /// <summary>
    /// Equals default(TextAlignment) while Left and Top stay the zero members.
    /// </summary>
    public static TextAlignment UpperLeft => new(HorizontalAlignment.Left, VerticalAlignment.Top);

    public static TextAlignment UpperCenter => new(HorizontalAlignment.Center, VerticalAlignment.Top);

    public static TextAlignment MiddleCenter => new(HorizontalAlignment.Center, VerticalAlignment.Middle);

    public static TextAlignment MiddleLeft => new(HorizontalAlignment.Left, VerticalAlignment.Middle);

    public static TextAlignment LowerCenter => new(HorizontalAlignment.Center, VerticalAlignment.Bottom);
}
