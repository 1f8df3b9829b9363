using System.Numerics;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Skeleton;

/// <summary>
/// Puts its object on a named bone of a skeleton every frame (its own z is kept), and turns it
/// with the bone when <see cref="FollowRotation"/> is set. Runs after skeletons have posed.
/// </summary>
public sealed class BoneFollower : Component
{
    public const int Order = SkeletonAnimation.Order + 10;

    SkeletonAnimation? _skeleton;
    string _boneName = "";
    int _bone = -1;
    bool _resolved;

    public SkeletonAnimation? Skeleton
    {
        get => _skeleton;
        set
        {
            _skeleton = value;
            _resolved = false;
        }
    }

    public string BoneName
    {
        get => _boneName;
        set
        {
            _boneName = value;
            _resolved = false;
        }
    }

    public bool FollowRotation { get; set; }

    public override int UpdateOrder => Order;

    /// <summary>Moves onto the bone now, as posed by the skeleton's last update.</summary>
    public void Follow()
    {
        if (!Resolve() || _skeleton!.IsDestroyed) return;
        var bone = _skeleton.Skeleton.BoneWorld[_bone];
        Transform.Position = new Vector3(bone.Translation, Transform.Position.Z);
        if (FollowRotation) Transform.Rotation = MathF.Atan2(bone.M12, bone.M11) * (180f / MathF.PI);
    }

    protected internal override void OnUpdate() => Follow();

    bool Resolve()
    {
        if (_resolved) return _bone >= 0;
        _resolved = true;
        _bone = _skeleton?.Data.FindBone(_boneName)?.Index ?? -1;
        if (_skeleton is not null && _bone < 0) World.Log.Warning($"BoneFollower on '{Name}': the skeleton has no bone '{_boneName}'");
        return _bone >= 0;
    }
}
