using Playroom.Engine.Audio;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;

namespace Zumel.Preloader;

/// <summary>
/// Frees what the preloader loaded once its scene goes: the app shows these once per run, and the
/// backdrop alone is a 3360 × 1440 picture. The pictures of a rig's attachments go with the rig.
/// </summary>
public sealed class PreloaderResources : Component
{
    public IReadOnlyList<string> _pictures = [];
    public IReadOnlyList<string> _clips = [];

    /// <summary>A rig the scene loaded, by its resource path.</summary>
    public (string Path, SkeletonData Data)? _rig;

    protected override void OnDestroyed()
    {
        var resources = World.Resources;
        if (_rig is var (path, data))
        {
            foreach (var slot in data.Slots)
            {
                foreach (var attachment in slot.Attachments) resources.Unload<Texture>(attachment.Picture);
            }
            resources.Unload<SkeletonData>(path);
        }
        foreach (var picture in _pictures) resources.Unload<Texture>(picture);
        foreach (var clip in _clips) resources.Unload<AudioClip>(clip);
    }
}
