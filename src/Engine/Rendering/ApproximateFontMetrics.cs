namespace Playroom.Engine.Rendering;

/// <summary>
/// Text widths without a font: each character takes a share of the font size by its rough shape
/// (narrow, ordinary, capital, wide), close enough to a rounded bold sans-serif for headless layout.
/// The regular face is a little narrower; a slanted face is as wide as an upright one.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    /// <summary>Regular letters against bold ones, as in the sans faces the hosts draw with.</summary>
    const float RegularWidth = 0.9f;

    public static ApproximateFontMetrics Instance { get; } = new();

    ApproximateFontMetrics()
    {
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style = FontStyle.Bold)
    {
        var ems = 0f;
        foreach (var c in text) ems += Advance(c);
        return (style & FontStyle.Bold) != 0 ? ems * fontSize : ems * fontSize * RegularWidth;
    }

    static float Advance(char c) => c switch
    {
        ' ' => 0.28f,
        'i' or 'j' or 'l' or 'I' or '!' or '.' or ',' or ':' or ';' or '\'' or '|' => 0.26f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.36f,
        'm' or 'w' or 'M' or 'W' or '@' => 0.84f,
        >= 'A' and <= 'Z' => 0.66f,
        >= '0' and <= '9' => 0.56f,
        _ => 0.54f,
    };
}
