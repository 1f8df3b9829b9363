/*
 * Checks how RichText turns markup into the shown text and a list of styled spans. Each case reads
 * a markup string with Read, after which Describe flattens Spans and Text into one compact string
 * that is compared with the expected one. Because a span boundary shows as '|', the cases pin down
 * where spans split and merge as well as which styles they carry. A last test covers reuse of one
 * RichText for a second string.
 */
using System.Globalization;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Tests.Rendering;

public sealed class RichTextTests
{
    /// <summary>The spans as "text{styles}", joined by '|': b bold, i italic, a colour as #RRGGBBAA, ×N a size.</summary>
    static string Describe(RichText rich)
    {
        var parts = new List<string>();
        foreach (var span in rich.Spans)
        {
            var style = span.Style;
            var codes = new List<string>();
            // The codes are added in a fixed order, bold, italic, colour, size, so bold and italic
            // together read "b,i" whichever tag was opened first.
            if ((style.Faces & FontStyle.Bold) != 0) codes.Add("b");
            if ((style.Faces & FontStyle.Italic) != 0) codes.Add("i");
            if (style.Color is { } color) codes.Add(ColorHex.Format(color));
            // A scale of exactly 1 writes nothing, which is why 200% around 50% (2 × 0.5 = 1) is
            // expected without braces. The invariant culture keeps "×1.5" the same on machines
            // that write a decimal comma.
            if (style.Scale != 1f) codes.Add("×" + style.Scale.ToString(CultureInfo.InvariantCulture));
            // Start and Length index the shown text, not the markup, so a span counted in markup
            // positions would cut out the wrong words or throw here.
            var text = rich.Text.Substring(span.Start, span.Length);
            parts.Add(codes.Count == 0 ? text : $"{text}{{{string.Join(',', codes)}}}");
        }
        return string.Join('|', parts);
    }

    [Theory]
    // Tags and their nesting.
    [InlineData("plain words", "plain words")]
    [InlineData("", "")]
    [InlineData("a<b>bold</b>c", "a|bold{b}|c")]
    [InlineData("<i>slanted</i>", "slanted{i}")]
    [InlineData("<b>a<i>b</i>c</b>", "a{b}|b{b,i}|c{b}")]
    [InlineData("<color=#FF0000>red</color>", "red{#FF0000FF}")]
    [InlineData("<color=#00FF0080>see-through</color>", "see-through{#00FF0080}")]
    [InlineData("<color=#FF0000>r<color=#0000FF>b</color>r</color>", "r{#FF0000FF}|b{#0000FFFF}|r{#FF0000FF}")]
    [InlineData("<size=150%>big</size> small", "big{×1.5}| small")]
    [InlineData("<size=200%><size=50%>back to one</size></size>", "back to one")]
    [InlineData("<size=1000%><size=1000%>kept at ten</size></size>", "kept at ten{×10}")]
    [InlineData("<B>upper case</B>", "upper case{b}")]
    [InlineData("<b>one\ntwo</b>", "one\ntwo{b}")]
    [InlineData("<b></b>a<i></i>", "a")]
    [InlineData("<b>a</b><b>b</b>", "ab{b}")]
    // A tag left open runs to the end; a closing tag ends the innermost open tag of its name.
    [InlineData("<b>runs on", "runs on{b}")]
    [InlineData("<b>a<i>b</b>c</i>", "a{b}|b{b,i}|c{i}")]
    [InlineData("<b>a<b>b</b>c</b>d", "abc{b}|d")]
    // Whatever is not a well-formed tag stays as written.
    [InlineData("<u>under</u>", "<u>under</u>")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<color=#FF00>x", "<color=#FF00>x")]
    [InlineData("<color = #FF0000>x", "<color = #FF0000>x")]
    [InlineData("<size=150>x</size>", "<size=150>x</size>")]
    [InlineData("<size=5%>x", "<size=5%>x")]
    [InlineData("<size=abc%>x", "<size=abc%>x")]
    [InlineData("<b=1>x</b>", "<b=1>x</b>")]
    [InlineData("</b=1>", "</b=1>")]
    [InlineData("a</b>b", "a</b>b")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("ends with <b", "ends with <b")]
    [InlineData("<", "<")]
    [InlineData("<<b>x</b>>", "<|x{b}|>")]
    [InlineData("a </noparse> b", "a </noparse> b")]
    // Between noparse tags markup is shown as it stands.
    [InlineData("<noparse><b>shown</b></noparse> after", "<b>shown</b> after")]
    [InlineData("<b><noparse><i></noparse></b>", "<i>{b}")]
    [InlineData("<noparse><i>to the end", "<i>to the end")]
    public void Markup_is_read_into_shown_text_and_styled_spans(string markup, string expected)
    {
        var rich = new RichText();

        // Nested sizes multiply and stop at ten: 1000% inside 1000% gives 10, not 100.
        // Neighbouring stretches with equal style come back as one span, so "<b>a</b><b>b</b>"
        // gives "ab{b}".
        rich.Read(markup);

        Assert.Equal(expected, Describe(rich));
    }

    [Fact]
    public void Text_without_tags_is_shown_as_the_same_string_and_a_new_markup_replaces_the_old()
    {
        var rich = new RichText();
        rich.Read("<b>first</b> and more");
        // The '<' matters: a reader that only looks for that character would take this for markup,
        // yet the string must still come back untouched.
        const string plain = "a < b, but no tag";

        rich.Read(plain);

        // Compares references, not characters, so building an equal copy of the text would fail.
        Assert.Same(plain, rich.Text);
        // A bold span left over from the first markup would show here as an extra '|' or "{b}".
        Assert.Equal(plain, Describe(rich));
    }
}
