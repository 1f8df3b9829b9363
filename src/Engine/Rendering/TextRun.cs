namespace Playroom.Engine.Rendering;

/// <summary>
/// A piece of a line in one style: a slice of the shown text, where it starts from the line's left
/// end, how wide it is, and its font size (the label's times the style's scale), in the label's units.
/// </summary>
public readonly record struct TextRun(int Start, int Length, float X, float Width, float FontSize, TextStyle Style);
