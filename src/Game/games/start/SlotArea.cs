using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Skeleton;

namespace Playroom.Game.Games.Start;

/// <summary>
/// A touch area over one slot of a skeleton: a box over the slot's picture at rest, on an object that
/// follows the slot's bone (and turns with it), so the area stays on the part while it moves.
/// </summary>
public static class SlotArea
{
    /// <summary>The box, <paramref name="scale"/> times the picture's size; none when the rig has no such slot.</summary>
    public static BoxCollider? Add(SkeletonAnimation skeleton, string slot, float scale)
    {
        if (skeleton.Data.FindSlot(slot) is not { SetupAttachment: { } picture } data) return null;
        var follower = skeleton.AddFollower(data.Bone.Name, followRotation: true);
        var area = skeleton.World.CreateObject(slot, follower.SceneObject);
        area.Transform.LocalPosition = new Vector3(Vector2.Transform(new Vector2(0.5f, 0.5f), picture.QuadToBone), 0f);
        area.Transform.LocalRotation = picture.Rotation;
        var box = area.AddComponent<BoxCollider>();
        box.Size = new Vector2(picture.Width, picture.Height) * scale;
        return box;
    }
}
