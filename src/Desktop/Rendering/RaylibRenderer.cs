using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Logging;
using Playroom.Engine.Rendering;
using Raylib_cs;
using EngineColor = Playroom.Engine.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace Playroom.Desktop.Rendering;

/// <summary>
/// Draws the engine's render list into the window: each camera's pass in order, clipped to the view,
/// then the overlay labels. Quads go straight into the batch as four vertices each and stay in one
/// draw call while the texture does not change; text is drawn with the font atlas. Items that carry a
/// clip rectangle are drawn under a scissor of that rectangle in window pixels (within the view); the
/// scissor changes only where the clip does, so neighbouring items of one panel share it.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    readonly TextureCache _textures = new();
    readonly FontAtlas _font;
    BlendMode _blend = BlendMode.Alpha;
    uint _texture = uint.MaxValue;
    bool _inQuads;
    Rect? _scissor;

    public RaylibRenderer(Log log, PictureDetail detail)
    {
        _font = new FontAtlas(log, detail);
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Measures with the font the window draws with, so wrapped labels fit.</summary>
    public IFontMetrics FontMetrics => _font;

    public void Draw(RenderSystem render, in ViewLayout view)
    {
        _textures.Collect();
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        var toView = Matrix3x2.CreateTranslation(view.X, view.Y);
        foreach (var pass in render.Passes)
        {
            ref readonly var camera = ref pass.View;
            if (pass.Camera.ClearsScreen) Clear(camera, view, pass.Camera.ClearColor);
            var worldToWindow = camera.WorldToWindow * toView;
            for (var i = 0; i < pass.Count; i++)
            {
                ref readonly var item = ref pass[i];
                if (item.Clip != _scissor) SetScissor(item.Clip, worldToWindow, view);
                if (item.Kind == DrawItemKind.Quad) DrawQuad(item, worldToWindow);
                else DrawText(item, worldToWindow, camera.PixelsPerUnit);
            }
            // The next camera maps the world to other pixels.
            if (_scissor is not null) SetScissor(null, worldToWindow, view);
        }
        FinishQuads();
        foreach (var label in render.Overlay.Labels)
        {
            var box = label.Rect with { X = label.Rect.X + view.X, Y = label.Rect.Y + view.Y };
            DrawAligned(label.Text.Span, box.X, box.Y, box.Width, box.Height, label.FontSize, label.Alignment, FontStyle.Bold, label.Color);
        }
        SetBlend(BlendMode.Alpha);
        Raylib.EndScissorMode();
    }

    void Clear(in CameraView camera, in ViewLayout view, in EngineColor color)
    {
        FinishQuads();
        SetBlend(BlendMode.Alpha);
        var rect = camera.PixelRect;
        var top = view.Y + (camera.ScreenHeight - rect.YMax);
        Raylib.DrawRectangle((int)(view.X + rect.X), (int)top, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height), Straight(color));
    }

    void DrawQuad(in DrawItem item, in Matrix3x2 worldToWindow)
    {
        var texture = item.Texture is null ? Rlgl.GetTextureIdDefault() : _textures.Get(item.Texture);
        SetBlend(BlendMode.AlphaPremultiply);
        if (texture != _texture || !_inQuads)
        {
            FinishQuads();
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            _texture = texture;
            _inQuads = true;
        }
        Rlgl.CheckRenderBatchLimit(4);
        var corners = item.Corners.Transform(worldToWindow);
        item.GetTexCoords(out var uvBottomLeft, out var uvTopRight);
        var c = item.Color;
        var a = Math.Clamp(c.A, 0f, 1f);
        Rlgl.Color4ub(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
        Rlgl.TexCoord2f(uvBottomLeft.X, uvTopRight.Y);
        Rlgl.Vertex2f(corners.TopLeft.X, corners.TopLeft.Y);
        Rlgl.TexCoord2f(uvBottomLeft.X, uvBottomLeft.Y);
        Rlgl.Vertex2f(corners.BottomLeft.X, corners.BottomLeft.Y);
        Rlgl.TexCoord2f(uvTopRight.X, uvBottomLeft.Y);
        Rlgl.Vertex2f(corners.BottomRight.X, corners.BottomRight.Y);
        Rlgl.TexCoord2f(uvTopRight.X, uvTopRight.Y);
        Rlgl.Vertex2f(corners.TopRight.X, corners.TopRight.Y);
    }

    void DrawText(in DrawItem item, in Matrix3x2 worldToWindow, float pixelsPerUnit)
    {
        FinishQuads();
        var bounds = item.Bounds;
        var topLeft = Vector2.Transform(new Vector2(bounds.X, bounds.YMax), worldToWindow);
        var bottomRight = Vector2.Transform(new Vector2(bounds.XMax, bounds.Y), worldToWindow);
        DrawAligned(item.Text.Span, topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y, item.FontSize * pixelsPerUnit, item.Alignment, item.FontStyle, item.Color);
    }

    void DrawAligned(ReadOnlySpan<char> text, float x, float y, float width, float height, float fontSize, TextAlignment alignment, FontStyle style, in EngineColor color)
    {
        if (text.IsEmpty || !(fontSize > 0f)) return;
        FinishQuads();
        SetBlend(BlendMode.Alpha);
        var size = _font.Measure(text, fontSize, style);
        var left = alignment.Horizontal switch
        {
            HorizontalAlignment.Center => x + (width - size.X) * 0.5f,
            HorizontalAlignment.Right => x + width - size.X,
            _ => x,
        };
        var top = alignment.Vertical switch
        {
            VerticalAlignment.Middle => y + (height - size.Y) * 0.5f,
            VerticalAlignment.Bottom => y + height - size.Y,
            _ => y,
        };
        _font.Draw(text, new Vector2(MathF.Round(left), MathF.Round(top)), fontSize, style, Straight(color));
    }

    /// <summary>Cuts what follows to <paramref name="clip"/> (world units) within the view; null cuts to the view alone.</summary>
    void SetScissor(in Rect? clip, in Matrix3x2 worldToWindow, in ViewLayout view)
    {
        FinishQuads();
        _scissor = clip;
        if (clip is not { } rect)
        {
            Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
            return;
        }
        // Window pixels run down: the rectangle's top-left corner is its smallest x and largest y.
        var topLeft = Vector2.Transform(new Vector2(rect.X, rect.YMax), worldToWindow);
        var bottomRight = Vector2.Transform(new Vector2(rect.XMax, rect.Y), worldToWindow);
        var left = InView(MathF.Floor(topLeft.X), view.X, view.Width);
        var top = InView(MathF.Floor(topLeft.Y), view.Y, view.Height);
        var right = InView(MathF.Ceiling(bottomRight.X), view.X, view.Width);
        var bottom = InView(MathF.Ceiling(bottomRight.Y), view.Y, view.Height);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    void FinishQuads()
    {
        if (!_inQuads) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        _inQuads = false;
        _texture = uint.MaxValue;
    }

    void SetBlend(BlendMode mode)
    {
        if (mode == _blend) return;
        FinishQuads();
        Rlgl.SetBlendMode(mode);
        _blend = mode;
    }

    static int InView(float pixel, int start, int length) => (int)Math.Clamp(pixel, start, start + length);

    static RayColor Straight(in EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);

    public void Dispose()
    {
        _textures.Dispose();
        _font.Dispose();
    }
}
