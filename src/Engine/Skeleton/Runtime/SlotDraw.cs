using System.Numerics;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Skeleton;

/// <summary>
/// One picture to draw for a skeleton this frame. <see cref="QuadToWorld"/> maps the unit square
/// of the picture ((0, 0) bottom-left, (1, 1) top-right) to world space.
/// </summary>
public readonly record struct SlotDraw(AttachmentData Attachment, Matrix3x2 QuadToWorld, Color Color, int SlotIndex)
{
    /// <summary>The picture's resource path.</summary>
    public string Picture => Attachment.Picture;
}
