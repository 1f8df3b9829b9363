using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Playroom.Engine.Hosting;
using Playroom.Engine.Rendering;

namespace Playroom.Bench.Rendering;

/// <summary>
/// A policy text of about 7,000 characters in twenty paragraphs: laid out as plain text, read and
/// laid out as rich text (bold, italic, colour and size tags in every paragraph), laid out again at
/// a new width, and a frame of it scrolling through a clipped panel, where most lines are culled.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class TextBench
{
    const int Paragraphs = 20;
    const float FontSize = 0.055f;

    readonly TextLayout _layout = new();
    string _plain = "";
    string _rich = "";
    string _otherRich = "";
    HeadlessHost _host = null!;
    Playroom.Engine.Scene.SceneObject _body = null!;
    bool _flip;
    float _phase;

    [GlobalSetup]
    public void SetUp()
    {
        _plain = Policy(tags: false);
        _rich = Policy(tags: true);
        // Other words in the same tags: the layout reads the markup again, as after a change of language.
        _otherRich = _rich.Replace("Section", "Part", StringComparison.Ordinal);

        _host = new HeadlessHost();
        var world = _host.World;
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var panel = world.CreateObject("panel");
        panel.AddComponent<ClipArea>().Size = new Vector2(1.3f, 0.9f);
        _body = world.CreateObject("body");
        _body.SetParent(panel);
        var label = world.CreateObject("text").AddComponent<TextLabel>();
        label.SceneObject.SetParent(_body);
        label.Transform.LocalPosition = new Vector3(-0.6f, 0.45f, 0f);
        label.Alignment = TextAlignment.UpperLeft;
        label.FontStyle = FontStyle.Regular;
        label.FontSize = FontSize;
        label.WrapWidth = 1.2f;
        label.Text = _rich;
        _host.Step(3);
    }

    /// <summary>The policy with its tags, or the same words without them.</summary>
    static string Policy(bool tags)
    {
        string Tag(string words, string open, string close) => tags ? open + words + close : words;
        var text = new StringBuilder();
        for (var i = 0; i < Paragraphs; i++)
        {
            text.Append(Tag($"Section {i + 1}", "<size=120%><b>", "</b></size>")).Append('\n')
                .Append("We keep ").Append(Tag("no", "<b>", "</b>")).Append(" personal data about the child who plays. ")
                .Append(Tag("Settings", "<i>", "</i>")).Append(" such as ").Append(Tag("music", "<color=#C0392B>", "</color>"))
                .Append(" and ").Append(Tag("sound", "<color=#2E86C1>", "</color>")).Append(" stay on this device and are never sent. ")
                .Append("The grown-ups' panel is behind a question only a grown-up can answer; links open the browser. ")
                .Append("Advertising partners may count showings and taps without knowing who you are.\n\n");
        }
        return text.ToString();
    }

    [Benchmark]
    public int LayOutPlainText()
    {
        _layout.Lay(_plain, FontSize, 1.2f, ApproximateFontMetrics.Instance);
        return _layout.LineCount;
    }

    [Benchmark]
    public int ReadAndLayOutRichText()
    {
        _flip = !_flip;
        _layout.Lay(_flip ? _rich : _otherRich, FontSize, 1.2f, ApproximateFontMetrics.Instance, FontStyle.Regular);
        return _layout.LineCount;
    }

    [Benchmark]
    public int LayOutRichTextAtANewWidth()
    {
        _flip = !_flip;
        _layout.Lay(_rich, FontSize, _flip ? 1.2f : 1.1f, ApproximateFontMetrics.Instance, FontStyle.Regular);
        return _layout.LineCount;
    }

    /// <summary>The whole world step with the laid-out label scrolling in its panel.</summary>
    [Benchmark]
    public int ScrolledFrame()
    {
        _phase += 0.01f;
        _body.Transform.LocalPosition = new Vector3(0f, 2f + MathF.Sin(_phase) * 2f, 0f);
        _host.Step();
        return _host.World.Render.Passes[0].Count;
    }
}
