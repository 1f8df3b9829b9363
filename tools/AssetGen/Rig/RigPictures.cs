using Playroom.AssetGen.Pictures;
using Playroom.AssetGen.Rig.Authoring;
using Playroom.AssetGen.Rig.Baby;

namespace Playroom.AssetGen.Rig;

/// <summary>Attachments made from catalogue pictures, so a rig shows each picture at the world scale with the pivot it was painted around.</summary>
public static class RigPictures
{
    /// <summary>The picture as an attachment named after its file, its pivot at (x, y) of the bone, turned by <paramref name="rotation"/>.</summary>
    public static RigAttachment Attachment(PictureSpec picture, float x = 0f, float y = 0f, float rotation = 0f) => new(
        NameOf(picture.Path), picture.Path, x, y, rotation,
        picture.Width / AssemblyPose.PixelsPerUnit, picture.Height / AssemblyPose.PixelsPerUnit,
        picture.Pivot.X / picture.Width, 1f - picture.Pivot.Y / picture.Height);

    /// <summary>An attachment is named after its picture's file, e.g. "eye_happy".</summary>
    public static string NameOf(string picturePath) => picturePath[(picturePath.LastIndexOf('/') + 1)..];
}
