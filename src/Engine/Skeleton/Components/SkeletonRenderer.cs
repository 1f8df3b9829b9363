using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Skeleton;

/// <summary>
/// Draws the skeleton of the <see cref="SkeletonAnimation"/> on the same object: one quad per visible
/// slot, in the skeleton's draw order, all at this renderer's layer and order. Pictures are loaded by
/// their resource path the first time an attachment shows; a missing picture is logged once by the
/// resource store and its slot is skipped.
/// </summary>
public sealed class SkeletonRenderer : Renderable
{
    readonly Dictionary<AttachmentData, Texture?> _textures = [];
    SkeletonAnimation? _skeleton;

    protected override void Collect(RenderCollector output)
    {
        _skeleton ??= GetComponent<SkeletonAnimation>();
        if (_skeleton is null) return;

        // Tweens move objects after the skeleton updated: place the pose where the object is now.
        _skeleton.Skeleton.UpdateWorld(Transform.WorldMatrix);
        foreach (ref readonly var draw in _skeleton.Skeleton.Draws)
        {
            var texture = TextureOf(draw.Attachment);
            if (texture is null) continue;
            output.AddQuad(texture, new Rect(0, 0, texture.Width, texture.Height), draw.QuadToWorld, draw.Color);
        }
    }

    Texture? TextureOf(AttachmentData attachment)
    {
        if (!_textures.TryGetValue(attachment, out var texture))
        {
            texture = World.Resources.Load<Texture>(attachment.Picture);
            _textures[attachment] = texture;
        }
        return texture;
    }
}
