namespace Playroom.Engine.Rendering;

/// <summary>One laid-out line: a slice of the text and its measured width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
