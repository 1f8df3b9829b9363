using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Engine.Rendering;

/// <summary>
/// Text in the world. The text block hangs from the object's position by <see cref="Alignment"/>:
/// left-aligned text starts there, centred text is centred on it, right-aligned text ends there;
/// top-aligned text hangs below it, middle is centred on it, bottom-aligned text stands on it. Lines
/// are <see cref="FontSize"/> × <see cref="LineSpacing"/> apart. The block follows the object's position
/// and scale; text is not turned. Each line is one text item whose box spans the block's width, aligned
/// horizontally as the label and centred vertically.
/// </summary>
public sealed class TextLabel : Renderable, ITintable
{
    readonly TextLayout _layout = new();
    string _text = "";
    float _fontSize = 0.5f;
    float _wrapWidth;
    float _lineSpacing = 1f;
    IFontMetrics? _laidOutWith;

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

    /// <summary>Height of one line of text, in world units.</summary>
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

    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetLayoutValue(ref _lineSpacing, value, allowZero: false, nameof(LineSpacing));
    }

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public int LineCount => Layout.LineCount;

    /// <summary>Height of the laid-out text in the object's own units: lines × font size × line spacing.</summary>
    public float PreferredHeight => Layout.LineCount * LineHeight;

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

    float LineHeight => _fontSize * _lineSpacing;

    TextLayout Layout
    {
        get
        {
            var metrics = SceneObject is null ? ApproximateFontMetrics.Instance : World.Render.FontMetrics;
            if (!ReferenceEquals(metrics, _laidOutWith))
            {
                _layout.Lay(_text, _fontSize, _wrapWidth, metrics);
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
        var lineHeight = bounds.Height / layout.LineCount;
        var fontSize = _fontSize * Scale().Y;
        var alignment = new TextAlignment(Alignment.Horizontal, VerticalAlignment.Middle);
        var lines = layout.Lines;
        for (var i = 0; i < lines.Length; i++)
        {
            var box = new Rect(bounds.X, bounds.YMax - (i + 1) * lineHeight, bounds.Width, lineHeight);
            output.AddText(_text.AsMemory(lines[i].Start, lines[i].Length), box, fontSize, Color, alignment);
        }
    }

    /// <summary>The block relative to the object's position, before scale.</summary>
    Rect LocalBlock()
    {
        var layout = Layout;
        var width = _wrapWidth > 0f ? _wrapWidth : layout.Width;
        var height = layout.LineCount * LineHeight;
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
