using Playroom.Engine.Audio;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Resources;

/// <summary>
/// What unloading does to an asset: a texture tells the host to free its copy, a clip tells whoever
/// kept it to load it afresh, a document returns its buffers.
/// </summary>
static class AssetRelease
{
    public static void Release(object asset)
    {
        switch (asset)
        {
            case Texture texture:
                texture.Release();
                break;
            case AudioClip clip:
                clip.Release();
                break;
            case IDisposable disposable:
                disposable.Dispose();
                break;
        }
    }
}
