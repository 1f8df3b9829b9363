namespace Playroom.Engine.Rendering;

/// <summary>
/// How a stretch of rich text differs from its label: faces added to the label's own, a size as a
/// multiple of the label's font size, and a colour that replaces the label's (null keeps the label's).
/// </summary>
public readonly record struct TextStyle(FontStyle Faces, float Scale, Color? Color)
{
    /// <summary>Text outside every tag: the label as it is.</summary>
    public static TextStyle Plain => new(FontStyle.Regular, 1f, null);
}
