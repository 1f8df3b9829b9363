using System.Numerics;
using System.Text;
using Playroom.Engine.Logging;
using Playroom.Engine.Rendering;
using Raylib_cs;

namespace Playroom.Desktop.Rendering;

/// <summary>
/// The font the window draws with, one face per <see cref="FontStyle"/>: the game's round bold face
/// and, for rich text, the regular, italic and bold italic faces of the same family, found on the
/// system. A face is rasterised the first time text asks for it, for every letter the game's languages
/// need (the loader only makes the glyphs it is given; others would come out as "?"). A face the
/// system lacks is drawn with the bold face, said once in the log. Also measures text for the engine's
/// layout, in the face it will be drawn with. The bold face is rasterised at the size of the largest
/// titles; the others draw reading text, and where the view can be at most 720 lines high (pictures
/// kept at half detail, <see cref="PictureDetail"/>) they are rasterised at the size that text is shown
/// at there, which takes less than half the texels.
/// </summary>
internal sealed unsafe class FontAtlas : IFontMetrics, IDisposable
{
    const int BaseSize = 48;
    /// <summary>The reading text's faces on a view of at most 720 lines: the policy's text is drawn 21–24 pixels high, rich text's larger words up to 30.</summary>
    const int ReadingBaseSizeAt720 = 32;
    const float Spacing = 0f;
    const FontStyle MainFace = FontStyle.Bold;

    /// <summary>Where each face may be, by <see cref="FontStyle"/>; DejaVu first, as fonts-dejavu-core installs it.</summary>
    static readonly string[][] Candidates =
    [
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/TTF/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
            "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
            "/Library/Fonts/Arial.ttf",
            "/System/Library/Fonts/Supplemental/Arial.ttf",
            "C:\\Windows\\Fonts\\arial.ttf",
        ],
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
            "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
            "/Library/Fonts/Arial Bold.ttf",
            "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
            "C:\\Windows\\Fonts\\arialbd.ttf",
        ],
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Oblique.ttf",
            "/usr/share/fonts/TTF/DejaVuSans-Oblique.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Italic.ttf",
            "/usr/share/fonts/truetype/freefont/FreeSansOblique.ttf",
            "/Library/Fonts/Arial Italic.ttf",
            "/System/Library/Fonts/Supplemental/Arial Italic.ttf",
            "C:\\Windows\\Fonts\\ariali.ttf",
        ],
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-BoldOblique.ttf",
            "/usr/share/fonts/TTF/DejaVuSans-BoldOblique.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-BoldItalic.ttf",
            "/usr/share/fonts/truetype/freefont/FreeSansBoldOblique.ttf",
            "/Library/Fonts/Arial Bold Italic.ttf",
            "/System/Library/Fonts/Supplemental/Arial Bold Italic.ttf",
            "C:\\Windows\\Fonts\\arialbi.ttf",
        ],
    ];

    // Latin with its supplements (western and central European, Turkish, Vietnamese), Greek,
    // Cyrillic, general punctuation and the euro sign.
    static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E), (0xA0, 0x24F), (0x370, 0x3FF), (0x400, 0x4FF), (0x1E00, 0x1EFF), (0x2000, 0x206F), (0x20AC, 0x20AC),
    ];

    readonly Log _log;
    readonly int _readingBaseSize;
    readonly byte[] _utf8 = new byte[4096];
    readonly Font[] _faces = new Font[Candidates.Length];
    readonly bool[] _loaded = new bool[Candidates.Length];
    readonly bool[] _owned = new bool[Candidates.Length];
    int[]? _codepoints;

    public FontAtlas(Log log, PictureDetail detail)
    {
        _log = log;
        _readingBaseSize = detail.Halves ? ReadingBaseSizeAt720 : BaseSize;
        Face(MainFace);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style = MainFace) => Measure(text, fontSize, style).X;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, FontStyle style)
    {
        var font = Face(style);
        Encode(text);
        fixed (byte* bytes = _utf8) return Raylib.MeasureTextEx(font, (sbyte*)bytes, fontSize, Spacing);
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, FontStyle style, Raylib_cs.Color color)
    {
        var font = Face(style);
        Encode(text);
        fixed (byte* bytes = _utf8) Raylib.DrawTextEx(font, (sbyte*)bytes, topLeft, fontSize, Spacing, color);
    }

    Font Face(FontStyle style)
    {
        var index = (int)style & (Candidates.Length - 1);
        if (!_loaded[index])
        {
            _faces[index] = Load((FontStyle)index);
            _loaded[index] = true;
        }
        return _faces[index];
    }

    Font Load(FontStyle style)
    {
        var path = Array.Find(Candidates[(int)style], File.Exists);
        if (path is null && style == MainFace)
        {
            _log.Warning("No TrueType font found (install fonts-dejavu-core): text uses the built-in pixel font");
            return Raylib.GetFontDefault();
        }
        if (path is null)
        {
            _log.Warning($"No {style} font face found (install fonts-dejavu-core): {style} text uses the {MainFace} face");
            return Face(MainFace);
        }
        _codepoints ??= Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();
        if (GlyphAtlasFont.Load(path, style == MainFace ? BaseSize : _readingBaseSize, _codepoints) is not { } font)
        {
            _log.Warning($"The font file '{path}' cannot be read or gives no glyphs: {style} text uses {(style == MainFace ? "the built-in pixel font" : $"the {MainFace} face")}");
            return style == MainFace ? Raylib.GetFontDefault() : Face(MainFace);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _owned[(int)style] = true;
        return font;
    }

    /// <summary>Writes the text as NUL-terminated UTF-8 into the shared buffer, cut to fit.</summary>
    void Encode(ReadOnlySpan<char> text)
    {
        var max = _utf8.Length - 1;
        var count = Encoding.UTF8.GetMaxByteCount(text.Length) <= max
            ? Encoding.UTF8.GetBytes(text, _utf8)
            : Encoding.UTF8.GetBytes(text[..(max / 3)], _utf8);
        _utf8[count] = 0;
    }

    public void Dispose()
    {
        for (var i = 0; i < _faces.Length; i++)
        {
            if (_owned[i]) Raylib.UnloadFont(_faces[i]);
        }
    }
}
