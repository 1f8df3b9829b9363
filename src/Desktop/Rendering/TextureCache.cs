using Playroom.Engine.Rendering;
using Raylib_cs;
using EngineTexture = Playroom.Engine.Rendering.Texture;

namespace Playroom.Desktop.Rendering;

/// <summary>
/// Uploads engine textures the first time they are drawn, frees the engine's copy of the pixels
/// once the graphics library holds its own (a picture is kept once, not twice), and frees the
/// upload once the engine releases the texture. Pixels are premultiplied on the way up, so
/// filtering at transparent edges shows no dark fringe; everything is drawn with premultiplied
/// blending. A picture goes up at the detail its pixels were kept at (<see cref="EngineTexture.PixelWidth"/>).
/// A large picture is premultiplied on a worker, since that takes longer than a frame should, and
/// shows from a later frame. A texture without pixels yet is drawn as nothing. Pictures are filtered
/// linearly and clamped at their edges, so a picture painted at less detail is drawn larger smoothly.
/// Once a load's worth of pictures is up, what decoding them left in the managed heap is collected at once (<see cref="ReleasedPixels"/>).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Pictures of more pixel bytes than this are premultiplied on a worker (about a millisecond's work).</summary>
    const int InlineBytes = 1 << 20;

    readonly List<EngineTexture> _uploaded = [];
    readonly List<(EngineTexture Texture, Task Work)> _preparing = [];
    readonly ReleasedPixels _released = new();
    Texture2D _nothing;

    public uint Get(EngineTexture texture)
    {
        if (texture.HostHandle is Texture2D uploaded) return uploaded.Id;
        if (texture.Pixels is not { } pixels || texture.IsReleased) return Nothing();
        // The engine's pixels go once uploaded, so they can be premultiplied where they lie.
        if (pixels.Length <= InlineBytes) Premultiply(pixels.Span);
        else if (!Prepared(texture, pixels)) return Nothing();
        var gpu = Upload(pixels.Span, texture.PixelWidth, texture.PixelHeight);
        texture.HostHandle = gpu;
        texture.ReleasePixels();
        _released.Released(pixels.Length);
        _uploaded.Add(texture);
        return gpu.Id;
    }

    /// <summary>
    /// Whether the worker premultiplying the pixels is done; starts it the first time. The worker
    /// holds the pixels while it works, so a texture released meanwhile frees them only after it.
    /// </summary>
    bool Prepared(EngineTexture texture, PixelBuffer pixels)
    {
        for (var i = 0; i < _preparing.Count; i++)
        {
            if (_preparing[i].Texture != texture) continue;
            if (!_preparing[i].Work.IsCompleted) return false;
            _preparing.RemoveAt(i);
            return true;
        }
        var held = false;
        pixels.DangerousAddRef(ref held);
        var address = pixels.DangerousGetHandle();
        var length = pixels.Length;
        _preparing.Add((texture, Task.Run(() =>
        {
            try
            {
                Premultiply(new Span<byte>((void*)address, length));
            }
            finally
            {
                pixels.DangerousRelease();
            }
        })));
        return false;
    }

    /// <summary>Frees the copies of textures the engine has let go, and the pixels of a finished load; called once per frame.</summary>
    public void Collect()
    {
        for (var i = _preparing.Count - 1; i >= 0; i--)
        {
            if (_preparing[i].Texture.IsReleased) _preparing.RemoveAt(i);
        }
        if (_released.CollectsAtFrame(preparing: _preparing.Count > 0))
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        for (var i = _uploaded.Count - 1; i >= 0; i--)
        {
            var texture = _uploaded[i];
            if (!texture.IsReleased) continue;
            Free(texture);
            _uploaded.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var texture in _uploaded) Free(texture);
        _uploaded.Clear();
        if (_nothing.Id != 0) Raylib.UnloadTexture(_nothing);
    }

    /// <summary>One transparent texel: with premultiplied blending it leaves the screen as it was.</summary>
    uint Nothing()
    {
        if (_nothing.Id == 0) _nothing = Upload(stackalloc byte[4], 1, 1);
        return _nothing.Id;
    }

    static Texture2D Upload(ReadOnlySpan<byte> pixels, int width, int height)
    {
        Texture2D gpu;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        // The filter reads past a picture's edge when it is drawn larger or between pixels; a picture
        // goes on as its edge does, not with its opposite side.
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    static void Free(EngineTexture texture)
    {
        if (texture.HostHandle is Texture2D gpu) Raylib.UnloadTexture(gpu);
        texture.HostHandle = null;
    }

    static void Premultiply(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }
}
