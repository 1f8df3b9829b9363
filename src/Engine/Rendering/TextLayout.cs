namespace Playroom.Engine.Rendering;

/// <summary>
/// Breaks text into lines: at every '\n', and — with a wrapping width — greedily at spaces, a word
/// wider than the whole width being broken between characters. Spaces at a wrap are dropped; spaces
/// the text starts a paragraph with are kept. The line array is reused between layouts.
/// </summary>
public sealed class TextLayout
{
    TextLine[] _lines = new TextLine[4];

    public int LineCount { get; private set; }

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, LineCount);

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Lays out <paramref name="text"/>; <paramref name="wrapWidth"/> ≤ 0 breaks only at '\n'. Empty text has no lines.</summary>
    public void Lay(string text, float fontSize, float wrapWidth, IFontMetrics metrics)
    {
        LineCount = 0;
        Width = 0f;
        if (text.Length == 0) return;
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var last = end < 0;
            if (last) end = text.Length;
            var paragraphEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            LayParagraph(text, start, paragraphEnd, fontSize, wrapWidth, metrics);
            if (last) return;
            start = end + 1;
        }
    }

    void LayParagraph(string text, int start, int end, float fontSize, float wrapWidth, IFontMetrics metrics)
    {
        if (wrapWidth <= 0f || start == end)
        {
            AddLine(text, start, end, fontSize, metrics);
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            var lineEnd = lineStart;
            while (lineEnd < end)
            {
                var wordEnd = NextWordEnd(text, lineEnd, end);
                if (metrics.MeasureWidth(text.AsSpan(lineStart, wordEnd - lineStart), fontSize) <= wrapWidth)
                {
                    lineEnd = wordEnd;
                    continue;
                }
                if (lineEnd == lineStart) lineEnd = LongestFit(text, lineStart, wordEnd, fontSize, wrapWidth, metrics);
                break;
            }
            AddLine(text, lineStart, TrimSpacesBefore(text, lineStart, lineEnd), fontSize, metrics);
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }

    /// <summary>The end of the spaces and the word that follow <paramref name="from"/>.</summary>
    static int NextWordEnd(string text, int from, int end)
    {
        var i = from;
        while (i < end && text[i] == ' ') i++;
        while (i < end && text[i] != ' ') i++;
        return i;
    }

    /// <summary>The end of the longest run from <paramref name="start"/> that fits; at least one character.</summary>
    static int LongestFit(string text, int start, int end, float fontSize, float wrapWidth, IFontMetrics metrics)
    {
        var fit = start + 1;
        while (fit < end && metrics.MeasureWidth(text.AsSpan(start, fit + 1 - start), fontSize) <= wrapWidth) fit++;
        return fit;
    }

    static int TrimSpacesBefore(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    void AddLine(string text, int start, int end, float fontSize, IFontMetrics metrics)
    {
        var width = metrics.MeasureWidth(text.AsSpan(start, end - start), fontSize);
        if (LineCount == _lines.Length) Array.Resize(ref _lines, LineCount * 2);
        _lines[LineCount++] = new TextLine(start, end - start, width);
        Width = MathF.Max(Width, width);
    }
}
