using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Ads;

/// <summary>
/// Draws ads into the frame's render list in surface units (x right, y up from the view's bottom-left
/// corner, 720 units high), with plain stand-ins for pictures that are missing. Every ad gets the
/// same cool grey frame and yellow "Ad" mark, which nothing in the warm-coloured game uses.
/// </summary>
internal sealed class AdsPainter
{
    public static readonly Color FrameColour = Color.FromBytes(0x8A, 0x96, 0xA3);
    public static readonly Color MarkColour = Color.FromBytes(0xFF, 0xC4, 0x00);
    public static readonly Color InkColour = Color.FromBytes(0x1E, 0x23, 0x2A);
    public static readonly Color Backdrop = Color.FromBytes(0x1E, 0x23, 0x2A, 0xEB);
    static readonly Color StarGold = Color.FromBytes(0xFF, 0xB8, 0x00);
    static readonly Color StarGrey = Color.FromBytes(0xC5, 0xCC, 0xD3);
    static readonly ReadOnlyMemory<char> AdText = "Ad".AsMemory();
    static readonly ReadOnlyMemory<char> CloseText = "X".AsMemory();

    readonly RenderSystem _render;
    RenderCollector? _output;
    Vector2 _origin;

    public AdsPainter(PictureBook pictures, RenderSystem render)
    {
        Pictures = pictures;
        _render = render;
    }

    public PictureBook Pictures { get; }

    /// <summary>Starts a frame's drawing; <paramref name="origin"/> is the world point of the view's bottom-left corner.</summary>
    public void Begin(RenderCollector output, Vector2 origin)
    {
        _output = output;
        _origin = origin;
    }

    public void Fill(in Rect rect, in Color colour) => _output!.AddQuad(null, default, UnitTo(rect), colour);

    public void Picture(Sprite sprite, in Rect rect, in Color tint) => _output!.AddQuad(sprite.Texture, sprite.Region, UnitTo(rect), tint);

    /// <summary>A picture, or a plain box of <paramref name="standIn"/> where it is missing.</summary>
    public void PictureOr(Sprite? sprite, in Rect rect, in Color standIn)
    {
        if (sprite is null) Fill(rect, standIn);
        else Picture(sprite, rect, Color.White);
    }

    /// <summary>Text on one line, made smaller where it would run out of its box (a long title or description from the server).</summary>
    public void Text(ReadOnlyMemory<char> text, in Rect rect, float size, in Color colour, TextAlignment alignment)
    {
        var width = _render.FontMetrics.MeasureWidth(text.Span, size);
        if (width > rect.Width && rect.Width > 0f) size *= rect.Width / width;
        _output!.AddText(text, Offset(rect), size, colour, alignment);
    }

    public void Text(string text, in Rect rect, float size, in Color colour, TextAlignment alignment) =>
        Text(text.AsMemory(), rect, size, colour, alignment);

    /// <summary>A rounded panel tinted <paramref name="colour"/>: the panel picture sliced so its corners keep their size, else a plain box.</summary>
    public void Panel(in Rect rect, in Color colour)
    {
        var sprite = Pictures.Get(UiPicture.Panel);
        if (sprite is null)
        {
            Fill(rect, colour);
            return;
        }
        var border = MathF.Min(24f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var pixel = PictureBook.PanelBorder;
        var region = sprite.Region;
        Span<float> xs = [rect.X, rect.X + border, rect.XMax - border, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border, rect.YMax - border, rect.YMax];
        Span<float> us = [region.X, region.X + pixel, region.XMax - pixel, region.XMax];
        // Texture rows run down, surface y runs up: the bottom slice reads the picture's last rows.
        Span<float> vs = [region.YMax, region.YMax - pixel, region.Y + pixel, region.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var target = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var source = new Rect(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
                if (target.Width > 0f && target.Height > 0f) _output!.AddQuad(sprite.Texture, source, UnitTo(target), colour);
            }
        }
    }

    /// <summary>The frame every ad wears, just outside <paramref name="rect"/>, and its "Ad" mark in the top-left corner.</summary>
    public void AdFrame(in Rect rect)
    {
        const float t = 4f;
        Fill(new Rect(rect.X - t, rect.Y - t, rect.Width + 2f * t, t), FrameColour);
        Fill(new Rect(rect.X - t, rect.YMax, rect.Width + 2f * t, t), FrameColour);
        Fill(new Rect(rect.X - t, rect.Y, t, rect.Height), FrameColour);
        Fill(new Rect(rect.XMax, rect.Y, t, rect.Height), FrameColour);
        var mark = new Rect(rect.X, rect.YMax - 26f, 40f, 26f);
        Fill(mark, MarkColour);
        Text(AdText, mark, 20f, InkColour, TextAlignment.MiddleCenter);
    }

    /// <summary>Five stars, <paramref name="full"/> of them gold, side by side from the left of <paramref name="rect"/>.</summary>
    public void Stars(in Rect rect, int full)
    {
        var size = MathF.Min(rect.Height, rect.Width / 5f);
        for (var i = 0; i < 5; i++) Star(new Rect(rect.X + i * size, rect.Y + (rect.Height - size) * 0.5f, size, size), i < full);
    }

    /// <summary>One star: its picture, or a gold (or grey) diamond.</summary>
    public void Star(in Rect rect, bool full)
    {
        if (Pictures.Get(full ? UiPicture.StarFull : UiPicture.StarEmpty) is { } sprite)
        {
            Picture(sprite, rect, Color.White);
            return;
        }
        var side = rect.Width * 0.5f;
        var turn = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(side) * Matrix3x2.CreateRotation(MathF.PI / 4f)
            * Matrix3x2.CreateTranslation(_origin + rect.Center);
        _output!.AddQuad(null, default, turn, full ? StarGold : StarGrey);
    }

    /// <summary>The round close button, or a dark box with an "X".</summary>
    public void CloseButton(in Rect rect)
    {
        if (Pictures.Get(UiPicture.Close) is { } sprite)
        {
            Picture(sprite, rect, Color.White);
            return;
        }
        Fill(rect, FrameColour);
        Text(CloseText, rect, rect.Height * 0.6f, Color.White, TextAlignment.MiddleCenter);
    }

    Rect Offset(in Rect rect) => rect with { X = rect.X + _origin.X, Y = rect.Y + _origin.Y };

    Matrix3x2 UnitTo(in Rect rect) => new(rect.Width, 0f, 0f, rect.Height, rect.X + _origin.X, rect.Y + _origin.Y);
}
