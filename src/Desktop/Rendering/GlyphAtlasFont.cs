using Raylib_cs;

namespace Playroom.Desktop.Rendering;

/// <summary>
/// Loads a TrueType face as a raylib font whose atlas is packed tightly (<see cref="GlyphShelves"/>).
/// Raylib's own loader sizes its atlas by a rough estimate, to a power of two on each side, and pads
/// each glyph for distance-field fonts: for the game's letters at the base size that is a 2048×2048
/// texture of which less than half is glyphs. The texels are what raylib's loader makes (white, the
/// glyph's coverage as alpha), and raylib draws the font as its own, so text looks the same.
/// Only the atlas is kept: the glyph pictures are let go once they are in it.
/// </summary>
internal static unsafe class GlyphAtlasFont
{
    public const int AtlasWidth = 2048;

    /// <summary>The face at <paramref name="path"/>, or null where the file cannot be read or gives no glyphs.</summary>
    public static Font? Load(string path, int baseSize, int[] codepoints)
    {
        // Read outside the managed heap: the file is let go at once, not at the next full collection.
        var length = 0;
        var file = Raylib.LoadFileData(path, ref length);
        if (file is null) return null;
        GlyphInfo* glyphs;
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(file, length, baseSize, wanted, codepoints.Length, FontType.Default);
        Raylib.UnloadFileData(file);
        if (glyphs is null) return null;

        var count = codepoints.Length;
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var placed = new (int X, int Y)[count];
        var height = GlyphShelves.Pack(sizes, AtlasWidth, placed);

        var atlas = new Image
        {
            Width = AtlasWidth,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayAlpha,
            Data = Raylib.MemAlloc((uint)(AtlasWidth * height * 2)),
        };
        var texels = new Span<byte>(atlas.Data, AtlasWidth * height * 2);
        // White everywhere, transparent where no glyph covers: filtering at a glyph's edge blends
        // towards white, not black, as in raylib's own atlas.
        for (var i = 0; i < texels.Length; i += 2) texels[i] = 255;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var (x, y) = placed[i];
            var (width, rows) = sizes[i];
            CopyCoverage(glyphs[i].Image, texels, x, y);
            recs[i] = new Rectangle(x, y, width, rows);
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = count,
            GlyphPadding = GlyphShelves.Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    /// <summary>A glyph's grayscale coverage into the atlas's alpha, its top-left corner at (x, y).</summary>
    static void CopyCoverage(Image glyph, Span<byte> texels, int x, int y)
    {
        if (glyph.Data is null) return;
        var coverage = new ReadOnlySpan<byte>(glyph.Data, glyph.Width * glyph.Height);
        for (var row = 0; row < glyph.Height; row++)
        {
            var source = coverage.Slice(row * glyph.Width, glyph.Width);
            var start = ((y + row) * AtlasWidth + x) * 2 + 1;
            for (var column = 0; column < source.Length; column++) texels[start + 2 * column] = source[column];
        }
    }
}
