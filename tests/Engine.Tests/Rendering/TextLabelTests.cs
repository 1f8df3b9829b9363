/*
 * Checks how text is broken into lines and how TextLabel turns those lines into text items, boxes
 * and heights. HalfEmMetrics replaces the built-in measuring in most tests, so expected widths can
 * be worked out by hand. The layout is tested directly through TextLayout and then through a
 * label, whose line count and preferred height can be read without a frame, while its draw items
 * appear only after the host has stepped.
 */
using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Tests.Rendering;

public sealed class TextLabelTests
{
    const float Tolerance = 1e-4f;

    /// <summary>Every character half the font size wide, so widths are easy to reckon.</summary>
    sealed class HalfEmMetrics : IFontMetrics
    {
        /// <summary>
        /// The style is ignored, so a character is as wide in bold as in regular: "hello" at size 1
        /// is 5 × 0.5 = 2.5.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style = FontStyle.Bold) => text.Length * 0.5f * fontSize;
    }

    // Text at font size 1 (each character 0.5 wide), wrapping width → the lines, joined by '|'.
    [Theory]
    [InlineData("hello world", 0f, "hello world")]
    [InlineData("hello world", 3f, "hello|world")]
    [InlineData("hello world", 5.5f, "hello world")]
    [InlineData("a b c d", 1.5f, "a b|c d")]
    [InlineData("abcdefgh", 2f, "abcd|efgh")]
    [InlineData("go abcdefgh", 2f, "go|abcd|efgh")]
    [InlineData("one\ntwo three", 10f, "one|two three")]
    [InlineData("one\n\ntwo", 0f, "one||two")]
    [InlineData("x\r\ny", 0f, "x|y")]
    [InlineData("  lead", 0f, "  lead")]
    [InlineData("word   spaced", 3f, "word|spaced")]
    [InlineData("", 3f, "")]
    public void Lines_break_at_newlines_and_wrap_at_spaces(string text, float wrapWidth, string expected)
    {
        var layout = new TextLayout();

        // A wrap width of 0 means no wrapping, and a line exactly as wide as the limit still fits:
        // "hello world" is 11 × 0.5 = 5.5. A word too long for a line is split, at width 2 after
        // four characters. Spaces at a wrap belong to neither line, but leading ones are kept.
        layout.Lay(text, 1f, wrapWidth, new HalfEmMetrics());

        // Lines are ranges in the original string, so a "\r" wrongly counted into a line would
        // show up here.
        var lines = layout.Lines.ToArray().Select(line => text.Substring(line.Start, line.Length));
        Assert.Equal(expected, string.Join('|', lines));
        // Empty text has no lines, but splitting an empty string gives one part, hence the
        // separate case. The blank line in "one||two" does count, making three.
        Assert.Equal(expected.Length == 0 ? 0 : expected.Split('|').Length, layout.LineCount);
    }

    [Theory]
    [InlineData("hello world", 0f, 1f, 1f, 1f)]
    [InlineData("hello world", 3f, 1f, 1f, 2f)]
    [InlineData("hello world", 3f, 0.5f, 1f, 0.5f)]    // at half size it fits on one line
    [InlineData("a b c d e f", 1.5f, 1f, 1.5f, 4.5f)]  // three lines 1.5 apart
    [InlineData("", 3f, 1f, 1f, 0f)]
    public void Preferred_height_counts_the_wrapped_lines(string text, float wrapWidth, float fontSize, float lineSpacing, float height)
    {
        var scene = new RenderScene();
        scene.Render.FontMetrics = new HalfEmMetrics();
        var label = scene.Host.World.CreateObject("label").AddComponent<TextLabel>();

        label.Text = text;
        label.WrapWidth = wrapWidth;
        label.FontSize = fontSize;
        label.LineSpacing = lineSpacing;

        // The height is lines × font size × line spacing, for example 3 × 1 × 1.5 = 4.5. At font
        // size 0.5 "hello world" is 11 × 0.25 = 2.75 wide, so it fits into 3 on one line and the
        // height is 0.5.
        Assert.Equal(height, label.PreferredHeight, Tolerance);
    }

    /// <summary>
    /// The box is the wrap width, 3, by two lines of 1, and the label stands at (2, 1). Left and
    /// top hang it to the right and down, from (2, -1); centred it starts at (2 - 1.5, 1 - 1) =
    /// (0.5, 0); right and bottom put it at (2 - 3, 1) = (-1, 1).
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 2f, -1f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 0.5f, 0f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, -1f, 1f)]
    public void Each_line_is_a_text_item_in_a_box_hung_from_the_position_by_the_alignment(HorizontalAlignment horizontal, VerticalAlignment vertical, float left, float bottom)
    {
        var scene = new RenderScene();
        scene.AddCamera();
        scene.Render.FontMetrics = new HalfEmMetrics();
        var label = scene.Host.World.CreateObject("label").AddComponent<TextLabel>();
        label.Transform.Position = new Vector3(2f, 1f, 0f);
        label.Text = "hello world";
        label.FontSize = 1f;
        label.WrapWidth = 3f;
        label.Color = new Color(1f, 0.5f, 0f);
        label.Alignment = new TextAlignment(horizontal, vertical);

        scene.Host.Step();

        var pass = scene.Render.Passes[0];
        Assert.Equal(2, pass.Count);
        Assert.Equal("hello", pass[0].Text.ToString());
        Assert.Equal("world", pass[1].Text.ToString());
        // World y grows upwards, so the first line has the higher box.
        Assert.Equal(new Rect(left, bottom + 1f, 3f, 1f), pass[0].Bounds);
        Assert.Equal(new Rect(left, bottom, 3f, 1f), pass[1].Bounds);
        Assert.Equal(new Rect(left, bottom, 3f, 2f), label.Bounds);
        Assert.Equal(DrawItemKind.Text, pass[0].Kind);
        Assert.Equal(1f, pass[0].FontSize);
        Assert.Equal(label.Color, pass[0].Color);
        // The vertical alignment is already used up in placing the whole box, so each line is
        // centred in its own; only the horizontal part is passed on.
        Assert.Equal(new TextAlignment(horizontal, VerticalAlignment.Middle), pass[0].Alignment);
    }

    [Fact]
    public void A_scaled_label_scales_its_boxes_and_font_size()
    {
        var scene = new RenderScene();
        scene.AddCamera();
        scene.Render.FontMetrics = new HalfEmMetrics();
        var label = scene.Host.World.CreateObject("label").AddComponent<TextLabel>();
        label.Text = "ab";
        label.FontSize = 1f;
        label.Alignment = TextAlignment.UpperLeft;
        // Unequal scales tell the axes apart: the width of "ab" goes from 1 to 2 with x, while
        // line height and font size go from 1 to 3 with y.
        label.Transform.LocalScale = new Vector3(2f, 3f, 1f);

        scene.Host.Step();

        var item = scene.Render.Passes[0][0];
        Assert.Equal(3f, item.FontSize);
        Assert.Equal(new Rect(0f, -3f, 2f, 3f), item.Bounds);
    }

    [Fact]
    public void New_metrics_from_the_host_lay_the_text_out_again()
    {
        var scene = new RenderScene();
        var label = scene.Host.World.CreateObject("label").AddComponent<TextLabel>();
        label.Text = "iiii iiii";
        label.FontSize = 1f;
        label.WrapWidth = 2.5f;
        // This read makes the label lay out its text with the metrics it started with; without it
        // the second count would not show that an existing layout is replaced.
        Assert.Equal(1, label.LineCount);

        scene.Render.FontMetrics = new HalfEmMetrics();

        // Nine characters now measure 4.5, more than the 2.5 allowed, though no property of the
        // label has changed.
        Assert.Equal(2, label.LineCount);
    }

    [Fact]
    public void The_built_in_approximation_measures_wide_letters_wider_than_narrow_ones()
    {
        var metrics = ApproximateFontMetrics.Instance;

        Assert.True(metrics.MeasureWidth("WWW", 1f) > 2f * metrics.MeasureWidth("iii", 1f));
        // A band and not an exact width, since the values are approximate: 0.4 to 0.7 of the font
        // size per letter on average.
        Assert.InRange(metrics.MeasureWidth("Hello", 1f), 2f, 3.5f);
        Assert.Equal(2f * metrics.MeasureWidth("Hello", 1f), metrics.MeasureWidth("Hello", 2f), Tolerance);
    }

    /// <summary>
    /// Infinity is listed because it would pass a plain test for being above zero.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void An_unusable_font_size_is_logged_and_the_old_one_kept(float size)
    {
        var scene = new RenderScene();
        var label = scene.Host.World.CreateObject("label").AddComponent<TextLabel>();

        label.FontSize = size;

        // 0.5 is the size a new label starts with.
        Assert.Equal(0.5f, label.FontSize);
        Assert.True(scene.Host.Log.Contains("FontSize"));
    }
}
