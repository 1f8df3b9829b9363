using System.Text;

namespace Playroom.Engine.Rendering;

/// <summary>
/// Markup read into the text to show and its styled spans (see <see cref="RichTextTag"/> for the tags).
/// Tags nest: faces add up, sizes multiply (the result kept within 10 % … 1000 % of the label's size)
/// and the innermost colour wins. A closing tag ends the innermost open tag of its name, even with
/// others opened inside it still open; a tag left open runs to the end of the text. Whatever is not a
/// well-formed tag — an unknown name, a bad value, a closing tag with nothing open, a '&lt;' alone — is
/// shown as it stands, so no text is ever lost. Between <c>&lt;noparse&gt;</c> and
/// <c>&lt;/noparse&gt;</c> everything is shown as it stands: that is how text shows a tag itself.
/// Text without tags is shown as it is, as the same string. Every span has at least one character, and
/// together they cover the shown text in order. The buffers are reused from one markup to the next.
/// </summary>
public sealed class RichText
{
    const float MinScale = RichTextTag.MinPercent / 100f;
    const float MaxScale = RichTextTag.MaxPercent / 100f;

    readonly StringBuilder _shown = new();
    readonly List<RichTextTag> _open = [];
    StyledSpan[] _spans = new StyledSpan[4];
    TextStyle _style;
    int _spanStart;

    /// <summary>The text to show, tags taken out.</summary>
    public string Text { get; private set; } = "";

    public ReadOnlySpan<StyledSpan> Spans => _spans.AsSpan(0, SpanCount);

    public int SpanCount { get; private set; }

    /// <summary>Reads <paramref name="markup"/>, replacing what was read before.</summary>
    public void Read(string markup)
    {
        SpanCount = 0;
        if (markup.IndexOf('<') < 0)
        {
            Text = markup;
            if (markup.Length > 0) AddSpan(new StyledSpan(0, markup.Length, TextStyle.Plain));
            return;
        }
        _shown.Clear();
        _open.Clear();
        _style = TextStyle.Plain;
        _spanStart = 0;
        var at = 0;
        while (at < markup.Length)
        {
            if (markup[at] == '<' && RichTextTag.TryRead(markup, at, out var tag) && Apply(tag))
            {
                at = tag.Kind == RichTextTagKind.NoParse ? ShowUnparsed(markup, tag.End) : tag.End;
                continue;
            }
            _shown.Append(markup[at++]);
        }
        EndSpan();
        // Only tags are ever left out, so a text as long as its markup had none that counted.
        Text = _shown.Length == markup.Length ? markup : _shown.ToString();
    }

    /// <summary>False for a tag that does nothing here (a closing tag with nothing of its name open, a stray "&lt;/noparse&gt;").</summary>
    bool Apply(in RichTextTag tag)
    {
        if (tag.Kind == RichTextTagKind.NoParse) return !tag.Closing;
        if (!tag.Closing)
        {
            _open.Add(tag);
        }
        else
        {
            var open = _open.Count - 1;
            while (open >= 0 && _open[open].Kind != tag.Kind) open--;
            if (open < 0) return false;
            _open.RemoveAt(open);
        }
        SetStyle(StyleOfOpenTags());
        return true;
    }

    /// <summary>Shows the markup from <paramref name="from"/> as it stands up to "&lt;/noparse&gt;" (or the end); returns where reading goes on.</summary>
    int ShowUnparsed(string markup, int from)
    {
        var end = markup.IndexOf(RichTextTag.NoParseEnd, from, StringComparison.OrdinalIgnoreCase);
        if (end < 0)
        {
            _shown.Append(markup, from, markup.Length - from);
            return markup.Length;
        }
        _shown.Append(markup, from, end - from);
        return end + RichTextTag.NoParseEnd.Length;
    }

    TextStyle StyleOfOpenTags()
    {
        var faces = FontStyle.Regular;
        var scale = 1f;
        Color? color = null;
        foreach (var tag in _open)
        {
            switch (tag.Kind)
            {
                case RichTextTagKind.Bold: faces |= FontStyle.Bold; break;
                case RichTextTagKind.Italic: faces |= FontStyle.Italic; break;
                case RichTextTagKind.Color: color = tag.Color; break;
                case RichTextTagKind.Size: scale *= tag.Scale; break;
            }
        }
        return new TextStyle(faces, Math.Clamp(scale, MinScale, MaxScale), color);
    }

    void SetStyle(in TextStyle style)
    {
        if (style == _style) return;
        EndSpan();
        _style = style;
    }

    /// <summary>Closes the span of the current style at the end of the shown text so far.</summary>
    void EndSpan()
    {
        var length = _shown.Length - _spanStart;
        if (length == 0) return;
        if (SpanCount > 0 && _spans[SpanCount - 1].Style == _style)
        {
            // A tag that changed nothing in the end ("<b></b>", "<i>a</i><i>b</i>") splits no span.
            var last = _spans[SpanCount - 1];
            _spans[SpanCount - 1] = last with { Length = last.Length + length };
        }
        else
        {
            AddSpan(new StyledSpan(_spanStart, length, _style));
        }
        _spanStart = _shown.Length;
    }

    void AddSpan(in StyledSpan span)
    {
        if (SpanCount == _spans.Length) Array.Resize(ref _spans, SpanCount * 2);
        _spans[SpanCount++] = span;
    }
}
