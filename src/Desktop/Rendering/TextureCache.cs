using Raylib_cs;
using EngineTexture = Playroom.Engine.Rendering.Texture;

namespace Playroom.Desktop.Rendering;

/// <summary>
/// Uploads engine textures the first time they are drawn and frees them once the engine releases
/// them. Pixels are premultiplied on the way up, so filtering at transparent edges shows no dark
/// fringe; everything is drawn with premultiplied blending. Mipmaps keep the 2×-drawn art smooth
/// when shown smaller.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    readonly List<EngineTexture> _uploaded = [];

    public uint Get(EngineTexture texture)
    {
        if (texture.HostHandle is Texture2D uploaded) return uploaded.Id;
        var pixels = Premultiplied(texture.Pixels);
        Texture2D gpu;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        texture.HostHandle = gpu;
        _uploaded.Add(texture);
        return gpu.Id;
    }

    /// <summary>Frees the copies of textures the engine has let go; called once per frame.</summary>
    public void Collect()
    {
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
    }

    static void Free(EngineTexture texture)
    {
        if (texture.HostHandle is Texture2D gpu) Raylib.UnloadTexture(gpu);
        texture.HostHandle = null;
    }

    static byte[] Premultiplied(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = a;
        }
        return result;
    }
}
