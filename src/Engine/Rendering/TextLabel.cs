using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Engine.Rendering;

/// <summary>
/// Text in the world, written in rich-text markup (<see cref="RichText"/>: bold, italic, colour and
/// size tags; text without tags shows as written). The text block hangs from the object's position by
/// <see cref="Alignment"/>: left-aligned text starts there, centred text is centred on it,
/// right-aligned text ends there; top-aligned text hangs below it, middle is centred on it,
/// bottom-aligned text stands on it. Each line is its font size × <see cref="LineSpacing"/> high, its
/// font size being the largest in it. The block follows the object's position and scale; text is not
/// turned. A line in one style is one text item whose box spans the block's width, aligned horizontally
/// as the label and centred vertically; a line mixing styles is one item per run, each in a box of its
/// own width and font size, the runs side by side on one baseline. Markup is read when the text
/// changes and lines are broken when the text, a size or the font changes; drawing reuses them.
/// </summary>
public sealed class TextLabel : Renderable, ITintable
{
    /// <summary>How far below the top of a line of text its baseline lies, as a share of the font size (the sans faces the hosts draw with).</summary>
    const float Ascent = 0.8f;

    readonly TextLayout _layout = new();
    string _text = "";
    float _fontSize = 0.5f;
    float _wrapWidth;
    float _lineSpacing = 1f;
    FontStyle _fontStyle = FontStyle.Bold;
    IFontMetrics? _laidOutWith;

    /// <summary>The markup; a colour tag takes the place of <see cref="Color"/> but keeps its alpha, so fades fade everything.</summary>
    public string Text
    {
        get => _text;
        set
        {
            if (_text == value) return;
            _text = value;
            _laidOutWith = null;
        }
    }

    /// <summary>Height of one line of text at size 100 %, in world units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetLayoutValue(ref _fontSize, value, allowZero: false, nameof(FontSize));
    }

    /// <summary>Lines longer than this (world units, before scale) wrap; 0 wraps only at '\n'.</summary>
    public float WrapWidth
    {
        get => _wrapWidth;
        set => SetLayoutValue(ref _wrapWidth, value, allowZero: true, nameof(WrapWidth));
    }

    /// <summary>Distance between lines as a multiple of their font size.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetLayoutValue(ref _lineSpacing, value, allowZero: false, nameof(LineSpacing));
    }

    /// <summary>The faces of text outside tags; bold and italic tags add theirs.</summary>
    public FontStyle FontStyle
    {
        get => _fontStyle;
        set
        {
            if (_fontStyle == value) return;
            _fontStyle = value;
            _laidOutWith = null;
        }
    }

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public int LineCount => Layout.LineCount;

    /// <summary>Height of the laid-out text in the object's own units: each line's font size × line spacing, added up.</summary>
    public float PreferredHeight => Layout.Height * _lineSpacing;

    /// <summary>Width of the widest laid-out line in the object's own units.</summary>
    public float PreferredWidth => Layout.Width;

    /// <summary>The text block in world units.</summary>
    public Rect Bounds
    {
        get
        {
            var block = LocalBlock();
            var scale = Scale();
            var position = Transform.Position;
            return new Rect(position.X + block.X * scale.X, position.Y + block.Y * scale.Y, block.Width * scale.X, block.Height * scale.Y);
        }
    }

    TextLayout Layout
    {
        get
        {
            var metrics = SceneObject is null ? ApproximateFontMetrics.Instance : World.Render.FontMetrics;
            if (!ReferenceEquals(metrics, _laidOutWith))
            {
                _layout.Lay(_text, _fontSize, _wrapWidth, metrics, _fontStyle);
                _laidOutWith = metrics;
            }
            return _layout;
        }
    }

    protected override void Collect(RenderCollector output)
    {
        var layout = Layout;
        if (layout.LineCount == 0) return;
        var bounds = Bounds;
        var scale = Scale();
        var alignment = new TextAlignment(Alignment.Horizontal, VerticalAlignment.Middle);
        var text = layout.Text.AsMemory();
        var runs = layout.Runs;
        var top = bounds.YMax;
        foreach (var line in layout.Lines)
        {
            var lineHeight = line.FontSize * _lineSpacing * scale.Y;
            top -= lineHeight;
            if (line.RunCount == 1)
            {
                var run = runs[line.FirstRun];
                output.AddText(text.Slice(run.Start, run.Length), new Rect(bounds.X, top, bounds.Width, lineHeight), run.FontSize * scale.Y, ColorOf(run.Style), alignment, _fontStyle | run.Style.Faces);
                continue;
            }
            var slack = Alignment.Horizontal switch
            {
                HorizontalAlignment.Left => 0f,
                HorizontalAlignment.Right => 1f,
                _ => 0.5f,
            };
            var left = bounds.X + (bounds.Width - line.Width * scale.X) * slack;
            // The line's largest text is centred in it, and every run stands on that text's baseline.
            var baseline = top + lineHeight * 0.5f + line.FontSize * scale.Y * (0.5f - Ascent);
            foreach (var run in runs.Slice(line.FirstRun, line.RunCount))
            {
                var size = run.FontSize * scale.Y;
                var box = new Rect(left + run.X * scale.X, baseline + size * Ascent - size, run.Width * scale.X, size);
                output.AddText(text.Slice(run.Start, run.Length), box, size, ColorOf(run.Style), TextAlignment.MiddleLeft, _fontStyle | run.Style.Faces);
            }
        }
    }

    Color ColorOf(in TextStyle style) => style.Color is { } color ? color with { A = color.A * Color.A } : Color;

    /// <summary>The block relative to the object's position, before scale.</summary>
    Rect LocalBlock()
    {
        var layout = Layout;
        var width = _wrapWidth > 0f ? _wrapWidth : layout.Width;
        var height = layout.Height * _lineSpacing;
        var x = Alignment.Horizontal switch
        {
            HorizontalAlignment.Left => 0f,
            HorizontalAlignment.Right => -width,
            _ => -width * 0.5f,
        };
        var top = Alignment.Vertical switch
        {
            VerticalAlignment.Top => 0f,
            VerticalAlignment.Bottom => height,
            _ => height * 0.5f,
        };
        return new Rect(x, top - height, width, height);
    }

    Vector2 Scale()
    {
        var scale = Transform.LossyScale;
        return new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    void SetLayoutValue(ref float field, float value, bool allowZero, string name)
    {
        if (!float.IsFinite(value) || value < 0f || (value == 0f && !allowZero))
        {
            Warn($"{name} {value} is not usable; kept {field}");
            return;
        }
        field = value;
        _laidOutWith = null;
    }
}
