using Playroom.Engine.Geometry;

namespace Playroom.Engine.Rendering;

/// <summary>
/// A label of the overlay. Unlike the rest of the engine its rectangle is in window pixels with the
/// origin at the top-left corner and y going down, as immediate-mode interface code measures; the font
/// size is in pixels. The host draws <see cref="Text"/> inside <see cref="Rect"/> by <see cref="Alignment"/>.
/// </summary>
public readonly record struct OverlayLabel(Rect Rect, ReadOnlyMemory<char> Text, float FontSize, Color Color, TextAlignment Alignment);
