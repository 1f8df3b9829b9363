/*
 * Checks how text with markup is laid out and drawn: wrapping with runs of mixed style, line
 * heights, colours, a shared baseline, alignment and caching of the layout. A fake font with
 * simple widths makes the expected positions easy to work out by hand. The wrapping test calls
 * TextLayout directly and compares a textual description of its runs; the others go through a
 * TextLabel in a RenderScene and read its properties or the items in the first pass.
 */
using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Tests.Rendering;

public sealed class RichLabelTests
{
    const float Tolerance = 1e-4f;

    /// <summary>Each character half the font size wide, a bold one the whole size; counts what it measures.</summary>
    sealed class BoldIsWideMetrics : IFontMetrics
    {
        /// <summary>
        /// Lets a test see whether a label was laid out again: the number stands still as long as
        /// the layout is reused.
        /// </summary>
        public int Calls { get; private set; }

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style = FontStyle.Bold)
        {
            Calls++;
            // "ab" at size 2 is 2 wide in the regular or italic face and 4 wide in bold; the flag
            // test makes bold italic count as bold.
            return text.Length * fontSize * ((style & FontStyle.Bold) != 0 ? 1f : 0.5f);
        }
    }

    /// <summary>
    /// A label at the origin in the regular face at size 1, so a plain character is 0.5 wide and a
    /// bold one 1. A wrapWidth of 0 means no wrapping.
    /// </summary>
    static (RenderScene Scene, TextLabel Label, BoldIsWideMetrics Metrics) MakeLabel(string text, float wrapWidth)
    {
        var scene = new RenderScene();
        scene.AddCamera();
        var metrics = new BoldIsWideMetrics();
        // Set before the label gets its text, so that the label is measured with these widths and
        // the calls are counted.
        scene.Render.FontMetrics = metrics;
        var label = scene.Host.World.CreateObject("label").AddComponent<TextLabel>();
        label.FontStyle = FontStyle.Regular;
        label.FontSize = 1f;
        label.WrapWidth = wrapWidth;
        label.Alignment = TextAlignment.UpperLeft;
        label.Text = text;
        return (scene, label, metrics);
    }

    /// <summary>The runs of each line as "text(x,width,faces)", lines joined by '|'.</summary>
    static string DescribeRuns(TextLayout layout)
    {
        var lines = new List<string>();
        foreach (var line in layout.Lines)
        {
            var runs = new List<string>();
            // The runs of all lines lie in one sequence and a line holds only its first index and
            // count. An empty line has no runs and shows up as nothing between two bars.
            foreach (var run in layout.Runs.Slice(line.FirstRun, line.RunCount))
            {
                // Start and Length refer to the layout's own text, from which the tags are gone,
                // not to the markup.
                runs.Add($"{layout.Text.Substring(run.Start, run.Length)}({run.X:0.##},{run.Width:0.##},{run.Style.Faces})");
            }
            lines.Add(string.Join(' ', runs));
        }
        return string.Join('|', lines);
    }

    // Markup at font size 1 in the regular face (a character 0.5 wide, bold 1), wrapping width → runs by line.
    [Theory]
    [InlineData("aa <b>bb cc</b> dd", 4f, "aa (0,1.5,Regular) bb(1.5,2,Bold)|cc(0,2,Bold)  dd(2,1.5,Regular)")]
    [InlineData("<b>aaaa bbbb</b>", 5f, "aaaa(0,4,Bold)|bbbb(0,4,Bold)")]
    [InlineData("<b>abcdef</b>", 2.5f, "ab(0,2,Bold)|cd(0,2,Bold)|ef(0,2,Bold)")]
    [InlineData("x<b>yy</b>z\n<i>w</i>", 0f, "x(0,0.5,Regular) yy(0.5,2,Bold) z(2.5,0.5,Regular)|w(0,0.5,Italic)")]
    [InlineData("<size=200%>aaa</size>", 2.5f, "aa(0,2,Regular)|a(0,1,Regular)")]
    [InlineData("a\n\n<b>b</b>", 0f, "a(0,0.5,Regular)||b(0,1,Bold)")]
    public void Lines_wrap_with_each_run_measured_in_its_style_and_styles_run_on_across_breaks(string markup, float wrapWidth, string expected)
    {
        var layout = new TextLayout();

        // First case, wrapping at 4: "aa " is 1.5 and bold "bb" 2, together 3.5; a bold space and
        // "cc" would go past 4, so the line breaks and that space is dropped. The next line is 2 +
        // 1.5 = 3.5 and fits, with "cc" still bold.
        layout.Lay(markup, 1f, wrapWidth, new BoldIsWideMetrics(), FontStyle.Regular);

        Assert.Equal(expected, DescribeRuns(layout));
    }

    // Font size 1, wrapping at 2.5: each line is its largest size × the line spacing high.
    [Theory]
    [InlineData("a\nb\nc", 1f, 3f)]
    [InlineData("a\n<size=200%>b</size>\nc", 1.5f, 6f)]
    [InlineData("a <size=300%>B</size> c", 1f, 4f)]  // "a B" (3 high) fills the 2.5 of width, "c" wraps
    [InlineData("<size=50%>a\n\nb</size>", 1f, 1.5f)]
    [InlineData("<size=200%>a b c</size>", 1f, 6f)]  // "a b" is 3 wide at size 2: three lines
    [InlineData("", 1f, 0f)]
    public void Preferred_height_adds_up_each_line_at_its_largest_size(string markup, float lineSpacing, float height)
    {
        var (_, label, _) = MakeLabel(markup, 2.5f);

        // Changed after the text is set, so the height must follow the spacing too. With lines of
        // size 1, 2 and 1 and a spacing of 1.5 it is 4 * 1.5 = 6. An empty line counts at the size
        // in force there, and empty text has no height.
        label.LineSpacing = lineSpacing;

        Assert.Equal(height, label.PreferredHeight, Tolerance);
        Assert.Equal(height, label.Bounds.Height, Tolerance);
    }

    [Fact]
    public void A_line_in_one_style_is_one_item_across_the_block_and_a_mixed_line_one_item_per_run_on_a_shared_baseline()
    {
        var (scene, label, _) = MakeLabel("<color=#FF000080>red line</color>\nab<size=200%><b>C</b></size>", 0f);
        // Half alpha, to show that it multiplies a tag's own alpha (0x80 becomes 0x40) while the
        // tag replaces the colour itself.
        label.Color = new Color(0f, 0f, 1f, 0.5f);

        scene.Host.Step();

        var pass = scene.Render.Passes[0];
        // One item for the first line, whose single style spans it, and two for the second, where
        // size and face change.
        Assert.Equal(3, pass.Count);
        // "red line" is 4 wide; the block is as wide as its widest line.
        Assert.Equal("red line", pass[0].Text.ToString());
        Assert.Equal(new Rect(0f, -1f, 4f, 1f), pass[0].Bounds);
        Assert.Equal("#FF000040", ColorHex.Format(pass[0].Color));  // the tag's red at half the label's alpha
        Assert.Equal(FontStyle.Regular, pass[0].FontStyle);
        // The second line is 2 high (its bold C at size 2); "ab" stands on the C's baseline, 0.8 of a size below its top.
        var (ab, c) = (pass[1], pass[2]);
        Assert.Equal(("ab", "C"), (ab.Text.ToString(), c.Text.ToString()));
        // "ab" takes 2 * 0.5 = 1, so C starts at x = 1. The first line ends at y = -1, and this
        // one reaches 2 further down, to -3.
        Assert.Equal(new Rect(1f, -3f, 2f, 2f), c.Bounds);
        Assert.Equal(2f, c.FontSize);
        Assert.Equal(FontStyle.Bold, c.FontStyle);
        // -1 - 1.6 = -2.6. The size 1 run stands on the same height, so its top must be at -1.8,
        // not at the top of the line.
        var baseline = c.Bounds.YMax - 0.8f * 2f;
        Assert.Equal(0f, ab.Bounds.X, Tolerance);
        Assert.Equal(1f, ab.Bounds.Width, Tolerance);
        Assert.Equal(baseline, ab.Bounds.YMax - 0.8f * ab.FontSize, Tolerance);
        Assert.Equal(label.Color, ab.Color);
        Assert.Equal(TextAlignment.MiddleLeft, ab.Alignment);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, -3f)]
    [InlineData(HorizontalAlignment.Center, -0.75f)]
    [InlineData(HorizontalAlignment.Right, 1.5f)]
    public void A_mixed_line_sits_in_the_block_by_the_alignment(HorizontalAlignment horizontal, float left)
    {
        // The block spans −3 … 3 (6 wide, the wrapping width); "a<b>b</b>" is 1.5 wide.
        var (scene, label, _) = MakeLabel("a<b>b</b>", 6f);
        label.Alignment = new TextAlignment(horizontal, VerticalAlignment.Top);
        // The label's position is the block's left edge, centre or right edge depending on the
        // alignment, so it moves along to keep the block at -3 … 3 in the three cases.
        label.Transform.Position = new Vector3(horizontal switch { HorizontalAlignment.Left => -3f, HorizontalAlignment.Right => 3f, _ => 0f }, 0f, 0f);

        scene.Host.Step();

        var pass = scene.Render.Passes[0];
        // The 4.5 left over goes to the right, to both sides or to the left of the text: x = -3,
        // -3 + 2.25 = -0.75, or 3 - 1.5 = 1.5.
        Assert.Equal(left, pass[0].Bounds.X, Tolerance);
        Assert.Equal(left + 0.5f, pass[1].Bounds.X, Tolerance);
    }

    [Theory]
    [InlineData(FontStyle.Regular, "<b>b</b><i>i</i><b><i>bi</i></b>", FontStyle.Bold, FontStyle.Italic, FontStyle.BoldItalic)]
    [InlineData(FontStyle.Bold, "r<i>i</i>r", FontStyle.Bold, FontStyle.BoldItalic, FontStyle.Bold)]
    public void Tags_add_their_faces_to_the_labels_own(FontStyle labelStyle, string markup, FontStyle first, FontStyle second, FontStyle third)
    {
        var (scene, label, _) = MakeLabel(markup, 0f);
        // The label's style is the base that tags add to: in a bold label an italic tag gives bold
        // italic, and after the tag closes the text is plain bold again.
        label.FontStyle = labelStyle;

        scene.Host.Step();

        var pass = scene.Render.Passes[0];
        Assert.Equal([first, second, third], [pass[0].FontStyle, pass[1].FontStyle, pass[2].FontStyle]);
    }

    [Fact]
    public void A_laid_out_label_measures_nothing_more_until_its_text_or_width_changes()
    {
        var (scene, label, metrics) = MakeLabel("<b>Terms</b> of <i>use</i>, read slowly", 4f);
        scene.Host.Step();
        var measured = metrics.Calls;

        // Position and colour do not affect line breaks or widths, so the stored layout must serve
        // for the next five frames.
        label.Transform.Position = new Vector3(0.5f, 2f, 0f);
        label.Color = Color.Black;
        scene.Host.Step(5);
        Assert.Equal(measured, metrics.Calls);

        label.WrapWidth = 8f;
        scene.Host.Step();
        Assert.True(metrics.Calls > measured);
        // At 8 wide, "Terms of" takes 5 + 1.5 = 6.5 and "use," no longer fits. The other 16
        // characters, "use, read slowly", are exactly 8 wide, and a line that just fills the width
        // does not wrap.
        Assert.Equal(2, label.LineCount);
    }
}
