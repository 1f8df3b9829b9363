namespace Playroom.Desktop.Rendering;

/// <summary>
/// Places glyph pictures on shelves across an atlas of a fixed width: the tallest first, each on the
/// lowest shelf with room left, so shelves hold glyphs of about one height and little is wasted.
/// Every glyph keeps <see cref="Padding"/> empty pixels on each side, so no two glyphs are closer than
/// twice that: filtered sampling at a glyph's edge reads only empty pixels, at any drawn size.
/// </summary>
internal static class GlyphShelves
{
    public const int Padding = 1;

    /// <summary>
    /// Writes each glyph's top-left corner (inside its padding) to <paramref name="placed"/> and returns
    /// the atlas height needed, a multiple of four. A glyph wider than the atlas is an error.
    /// </summary>
    public static int Pack(ReadOnlySpan<(int Width, int Height)> sizes, int atlasWidth, Span<(int X, int Y)> placed)
    {
        if (placed.Length < sizes.Length) throw new ArgumentException("one place per glyph", nameof(placed));
        var heights = new int[sizes.Length];
        for (var i = 0; i < heights.Length; i++) heights[i] = sizes[i].Height;
        // Tallest first; equal heights keep their order, so the same glyphs always pack the same way.
        var order = Enumerable.Range(0, heights.Length).OrderByDescending(i => heights[i]);

        var shelves = new List<(int Top, int Height, int Used)>();
        var bottom = 0;
        foreach (var glyph in order)
        {
            var (width, height) = sizes[glyph];
            var cellWidth = width + 2 * Padding;
            var cellHeight = height + 2 * Padding;
            if (cellWidth > atlasWidth) throw new ArgumentException($"a glyph {width} pixels wide does not fit an atlas {atlasWidth} wide", nameof(sizes));
            var shelf = shelves.FindIndex(s => s.Height >= cellHeight && s.Used + cellWidth <= atlasWidth);
            if (shelf < 0)
            {
                shelves.Add((bottom, cellHeight, 0));
                bottom += cellHeight;
                shelf = shelves.Count - 1;
            }
            var (top, shelfHeight, used) = shelves[shelf];
            placed[glyph] = (used + Padding, top + Padding);
            shelves[shelf] = (top, shelfHeight, used + cellWidth);
        }
        return (bottom + 3) & ~3;
    }
}
