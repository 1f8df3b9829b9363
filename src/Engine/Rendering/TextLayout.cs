namespace Playroom.Engine.Rendering;

/// <summary>
/// Reads rich-text markup (<see cref="RichText"/>) and breaks the shown text into lines: at every
/// '\n', and — with a wrapping width — greedily at spaces, a word wider than the whole width being
/// broken between characters. Spaces at a wrap are dropped; spaces the text starts a paragraph with
/// are kept. Styles run on across line breaks; each line is cut into runs where its style changes,
/// each measured in its own faces and size. Markup is read again only when it changes, so a new width
/// only breaks the lines again. The arrays are reused between layouts.
/// </summary>
public sealed class TextLayout
{
    readonly RichText _rich = new();
    string? _markup;
    TextLine[] _lines = new TextLine[4];
    TextRun[] _runs = new TextRun[4];
    float _fontSize;
    FontStyle _faces;
    IFontMetrics _metrics = ApproximateFontMetrics.Instance;

    /// <summary>The text shown: the markup without its tags.</summary>
    public string Text => _rich.Text;

    public int LineCount { get; private set; }

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, LineCount);

    public ReadOnlySpan<TextRun> Runs => _runs.AsSpan(0, RunCount);

    public int RunCount { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>The lines' font sizes added up: the block's height at a line spacing of 1.</summary>
    public float Height { get; private set; }

    /// <summary>
    /// Lays out <paramref name="markup"/> at <paramref name="fontSize"/> in <paramref name="faces"/> (tags
    /// add theirs); <paramref name="wrapWidth"/> ≤ 0 breaks only at '\n'. Empty text has no lines.
    /// </summary>
    public void Lay(string markup, float fontSize, float wrapWidth, IFontMetrics metrics, FontStyle faces = FontStyle.Bold)
    {
        if (!string.Equals(markup, _markup, StringComparison.Ordinal))
        {
            _rich.Read(markup);
            _markup = markup;
        }
        _fontSize = fontSize;
        _faces = faces;
        _metrics = metrics;
        LineCount = 0;
        RunCount = 0;
        Width = 0f;
        Height = 0f;
        var text = _rich.Text;
        if (text.Length == 0) return;
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var last = end < 0;
            if (last) end = text.Length;
            var paragraphEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            LayParagraph(text, start, paragraphEnd, wrapWidth);
            if (last) return;
            start = end + 1;
        }
    }

    void LayParagraph(string text, int start, int end, float wrapWidth)
    {
        if (wrapWidth <= 0f || start == end)
        {
            AddLine(start, end);
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            // Widths add up piece by piece (the hosts' fonts are not kerned), so each word is measured once.
            var lineEnd = lineStart;
            var width = 0f;
            while (lineEnd < end)
            {
                var wordEnd = NextWordEnd(text, lineEnd, end);
                var withWord = width + Measure(lineEnd, wordEnd);
                if (withWord <= wrapWidth)
                {
                    lineEnd = wordEnd;
                    width = withWord;
                    continue;
                }
                if (lineEnd == lineStart) lineEnd = LongestFit(lineStart, wordEnd, wrapWidth);
                break;
            }
            AddLine(lineStart, TrimSpacesBefore(text, lineStart, lineEnd));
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
    int LongestFit(int start, int end, float wrapWidth)
    {
        var fit = start + 1;
        var width = Measure(start, fit);
        while (fit < end)
        {
            width += Measure(fit, fit + 1);
            if (width > wrapWidth) break;
            fit++;
        }
        return fit;
    }

    static int TrimSpacesBefore(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    /// <summary>Width of the shown text from <paramref name="start"/> to <paramref name="end"/>, each span in its own style.</summary>
    float Measure(int start, int end)
    {
        var spans = _rich.Spans;
        var width = 0f;
        for (var i = SpanAt(start); i < spans.Length && spans[i].Start < end; i++) width += MeasurePiece(spans[i], start, end);
        return width;
    }

    void AddLine(int start, int end)
    {
        var spans = _rich.Spans;
        var firstRun = RunCount;
        var width = 0f;
        var size = 0f;
        var first = SpanAt(start);
        for (var i = first; start < end && i < spans.Length && spans[i].Start < end; i++)
        {
            var span = spans[i];
            var from = Math.Max(start, span.Start);
            var runWidth = MeasurePiece(span, start, end);
            var runSize = _fontSize * span.Style.Scale;
            if (RunCount == _runs.Length) Array.Resize(ref _runs, RunCount * 2);
            _runs[RunCount++] = new TextRun(from, Math.Min(end, span.End) - from, width, runWidth, runSize, span.Style);
            width += runWidth;
            size = MathF.Max(size, runSize);
        }
        if (RunCount == firstRun) size = _fontSize * (first < spans.Length ? spans[first] : spans[^1]).Style.Scale;
        if (LineCount == _lines.Length) Array.Resize(ref _lines, LineCount * 2);
        _lines[LineCount++] = new TextLine(start, end - start, width, size, firstRun, RunCount - firstRun);
        Width = MathF.Max(Width, width);
        Height += size;
    }

    /// <summary>Width of the part of <paramref name="span"/> between <paramref name="start"/> and <paramref name="end"/>.</summary>
    float MeasurePiece(in StyledSpan span, int start, int end)
    {
        var from = Math.Max(start, span.Start);
        var to = Math.Min(end, span.End);
        return _metrics.MeasureWidth(_rich.Text.AsSpan(from, to - from), _fontSize * span.Style.Scale, _faces | span.Style.Faces);
    }

    /// <summary>The span holding the character at <paramref name="index"/>; the span count past the end.</summary>
    int SpanAt(int index)
    {
        var spans = _rich.Spans;
        int low = 0, high = spans.Length - 1;
        while (low <= high)
        {
            var middle = (low + high) >> 1;
            if (spans[middle].End <= index) low = middle + 1;
            else if (spans[middle].Start > index) high = middle - 1;
            else return middle;
        }
        return spans.Length;
    }
}
