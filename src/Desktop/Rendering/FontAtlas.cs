using System.Numerics;
using System.Text;
using Playroom.Engine.Logging;
using Playroom.Engine.Rendering;
using Raylib_cs;

namespace Playroom.Desktop.Rendering;

/// <summary>
/// The one font the window draws with: a round bold face found on the system, rasterised once for
/// every letter the game's languages need (the loader only makes the glyphs it is given; others
/// would come out as "?"). Also measures text for the engine's layout.
/// </summary>
internal sealed unsafe class FontAtlas : IFontMetrics, IDisposable
{
    const int BaseSize = 48;
    const float Spacing = 0f;

    static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    // Latin with its supplements (western and central European, Turkish, Vietnamese), Greek,
    // Cyrillic, general punctuation and the euro sign.
    static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E), (0xA0, 0x24F), (0x370, 0x3FF), (0x400, 0x4FF), (0x1E00, 0x1EFF), (0x2000, 0x206F), (0x20AC, 0x20AC),
    ];

    readonly byte[] _utf8 = new byte[4096];
    readonly bool _owned;

    public FontAtlas(Log log)
    {
        var path = Array.Find(Candidates, File.Exists);
        if (path is null)
        {
            log.Warning("No TrueType font found (install fonts-dejavu-core): text uses the built-in pixel font");
            Font = Raylib.GetFontDefault();
            return;
        }
        var codepoints = Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();
        Font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
        _owned = true;
    }

    public Font Font { get; }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => Measure(text, fontSize).X;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        Encode(text);
        fixed (byte* bytes = _utf8) return Raylib.MeasureTextEx(Font, (sbyte*)bytes, fontSize, Spacing);
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Raylib_cs.Color color)
    {
        Encode(text);
        fixed (byte* bytes = _utf8) Raylib.DrawTextEx(Font, (sbyte*)bytes, topLeft, fontSize, Spacing, color);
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
        if (_owned) Raylib.UnloadFont(Font);
    }
}
