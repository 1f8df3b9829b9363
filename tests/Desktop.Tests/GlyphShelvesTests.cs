using Playroom.Desktop.Rendering;

namespace Playroom.Desktop.Tests;

public sealed class GlyphShelvesTests
{
    /// <summary>
    /// Glyph sizes scattered by a multiplicative hash of the index and <paramref name="mix"/>: most about a
    /// letter's size, some tall and thin, some empty, and one as wide as the atlas allows.
    /// </summary>
    static (int Width, int Height)[] Glyphs(int count, int mix, int atlasWidth)
    {
        var sizes = new (int, int)[count];
        for (var i = 0; i < count; i++)
        {
            var scatter = (uint)(i + 1) * 2654435761u * (uint)mix;
            var (a, b) = ((int)(scatter >> 8 & 0xFF), (int)(scatter >> 20 & 0xFF));
            sizes[i] = (i % 50) switch
            {
                0 => (0, 0),
                1 => (1 + a % 9, 50 + b % 10),
                _ => (5 + a % 35, 10 + b % 35),
            };
        }
        sizes[count / 2] = (atlasWidth - 2 * GlyphShelves.Padding, 8);
        return sizes;
    }

    [Theory]
    [InlineData(1300, 1, 2048)]
    [InlineData(400, 2, 256)]
    [InlineData(1, 3, 64)]
    [InlineData(3000, 4, 1024)]
    public void Every_glyph_lies_inside_the_atlas_and_two_glyphs_stay_twice_the_padding_apart(int count, int mix, int atlasWidth)
    {
        var sizes = Glyphs(count, mix, atlasWidth);
        var placed = new (int X, int Y)[count];

        var height = GlyphShelves.Pack(sizes, atlasWidth, placed);

        Assert.Equal(0, height % 4);
        // Each glyph with its padding is a cell; the cells of two glyphs never overlap.
        var cells = sizes.Zip(placed, (size, at) => (Left: at.X - GlyphShelves.Padding, Top: at.Y - GlyphShelves.Padding,
            Right: at.X + size.Width + GlyphShelves.Padding, Bottom: at.Y + size.Height + GlyphShelves.Padding)).ToArray();
        Assert.All(cells, cell => Assert.True(cell.Left >= 0 && cell.Top >= 0 && cell.Right <= atlasWidth && cell.Bottom <= height, $"{cell} is outside {atlasWidth}x{height}"));
        for (var a = 0; a < cells.Length; a++)
        for (var b = a + 1; b < cells.Length; b++)
        {
            var overlap = cells[a].Left < cells[b].Right && cells[b].Left < cells[a].Right && cells[a].Top < cells[b].Bottom && cells[b].Top < cells[a].Bottom;
            Assert.False(overlap, $"glyphs {a} and {b} overlap: {cells[a]} and {cells[b]}");
        }
    }

    [Fact]
    public void The_game_letters_at_the_base_size_pack_into_half_the_square_atlas_and_the_same_way_each_time()
    {
        // 1,300 glyphs of the base size's spread, as the game's faces give: raylib's own loader takes 2048x2048 for them.
        var sizes = Glyphs(1300, 5, GlyphAtlasFont.AtlasWidth);
        var first = new (int, int)[sizes.Length];
        var again = new (int, int)[sizes.Length];

        var height = GlyphShelves.Pack(sizes, GlyphAtlasFont.AtlasWidth, first);
        GlyphShelves.Pack(sizes, GlyphAtlasFont.AtlasWidth, again);

        Assert.InRange(height, 1, 1024);
        Assert.Equal(first, again);
    }

    [Fact]
    public void A_glyph_wider_than_the_atlas_is_refused()
    {
        var placed = new (int, int)[1];
        Assert.Throws<ArgumentException>(() => GlyphShelves.Pack([(63, 10)], 64, placed));
    }
}
