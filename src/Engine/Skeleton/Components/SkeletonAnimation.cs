using Playroom.Engine.Logging;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Skeleton;

/// <summary>
/// A skeleton on a scene object: each frame it advances its <see cref="State"/> by the game's
/// delta time, poses its <see cref="Skeleton"/> and works out the world pose and draw list
/// relative to the object's transform. It updates after the game's own components
/// (<see cref="Order"/>), so animations they set this frame show this frame.
/// </summary>
public sealed class SkeletonAnimation : Component, ITintable
{
    public const int Order = 1000;

    public SkeletonAnimation(SkeletonData data, Log log)
    {
        Skeleton = new SkeletonInstance(data);
        State = new AnimationState(data, log);
    }

    /// <summary>Adds a skeleton animation of <paramref name="data"/> to <paramref name="owner"/>.</summary>
    public static SkeletonAnimation AddTo(SceneObject owner, SkeletonData data)
    {
        var animation = new SkeletonAnimation(data, owner.World.Log);
        owner.AddComponent(animation);
        return animation;
    }

    public SkeletonData Data => Skeleton.Data;

    public SkeletonInstance Skeleton { get; }

    public AnimationState State { get; }

    /// <summary>Tints every slot; fades act on the whole skeleton through it.</summary>
    public Color Color
    {
        get => Skeleton.Tint;
        set => Skeleton.Tint = value;
    }

    public override int UpdateOrder => Order;

    /// <summary>Makes a child object named after the bone that follows it every frame.</summary>
    public BoneFollower AddFollower(string boneName, bool followRotation = false)
    {
        var follower = World.CreateObject(boneName, SceneObject).AddComponent<BoneFollower>();
        follower.Skeleton = this;
        follower.BoneName = boneName;
        follower.FollowRotation = followRotation;
        return follower;
    }

    /// <summary>Poses the skeleton again from the state as it is, at the object's current place (after moving the object mid-frame).</summary>
    public void RefreshPose()
    {
        State.Apply(Skeleton);
        Skeleton.UpdateWorld(Transform.WorldMatrix);
    }

    protected internal override void OnUpdate()
    {
        State.Update(Time.DeltaTime);
        RefreshPose();
    }
}
