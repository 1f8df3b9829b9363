namespace Playroom.Engine.Rendering;

/// <summary>
/// One laid-out line: a slice of the shown text, its measured width, its font size (the largest of its
/// runs; for an empty line the size of the style it stands in) and its runs, <see cref="RunCount"/>
/// of the layout's runs from <see cref="FirstRun"/>.
/// </summary>
public readonly record struct TextLine(int Start, int Length, float Width, float FontSize, int FirstRun, int RunCount);
