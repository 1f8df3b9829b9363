/*
 * Three timelines that turn keyed numbers into a bone's local rotation, position or scale. Apply
 * asks Locate for the key and eased fraction, interpolates with Value, combines the result with
 * the bone's setup pose and blends it into the pose by weight. Fade reads no keys: it moves the
 * same fields toward those of another pose. Keys are relative to the setup pose, added for
 * rotation and position and multiplied for scale.
 */
namespace Playroom.Engine.Skeleton;

/// <summary>Degrees added to the bone's setup rotation; keys interpolate as plain numbers, so 0 → 720 turns twice.</summary>
public sealed class RotateTimeline : CurveTimeline
{
    internal RotateTimeline(int bone, float[] times, float[] angles, Curve[] curves)
        : base(TimelineProperty.Rotate, bone, 1, times, angles, curves)
    {
    }

    internal override void Apply(LocalPose pose, float time, float weight)
    {
        Locate(time, out var key, out var fraction);
        ref var bone = ref pose.Bones[Target];
        // Starts from the setup rotation, not the pose's current one, so repeated frames do not
        // add up. With setup 30 and keys 0 and 90 at fraction 0.5 the value is 30 + 45 = 75
        // degrees.
        var value = pose.Data.BoneAt(Target).Setup.Rotation + Value(key, 0, fraction);
        bone.Rotation = PoseBlend.Angle(bone.Rotation, value, weight);
    }

    internal override void Fade(LocalPose pose, LocalPose toward, float weight)
    {
        ref var bone = ref pose.Bones[Target];
        bone.Rotation = PoseBlend.Angle(bone.Rotation, toward.Bones[Target].Rotation, weight);
    }
}

/// <summary>An offset added to the bone's setup position.</summary>
public sealed class TranslateTimeline : CurveTimeline
{
    internal TranslateTimeline(int bone, float[] times, float[] offsets, Curve[] curves)
        : base(TimelineProperty.Translate, bone, 2, times, offsets, curves)
    {
    }

    internal override void Apply(LocalPose pose, float time, float weight)
    {
        Locate(time, out var key, out var fraction);
        ref var bone = ref pose.Bones[Target];
        var setup = pose.Data.BoneAt(Target).Setup;
        bone.X = PoseBlend.Value(bone.X, setup.X + Value(key, 0, fraction), weight);
        // Channel 1 is y: offsets are stored as x, y pairs, one pair per key.
        bone.Y = PoseBlend.Value(bone.Y, setup.Y + Value(key, 1, fraction), weight);
    }

    internal override void Fade(LocalPose pose, LocalPose toward, float weight)
    {
        ref var bone = ref pose.Bones[Target];
        ref readonly var target = ref toward.Bones[Target];
        bone.X = PoseBlend.Value(bone.X, target.X, weight);
        bone.Y = PoseBlend.Value(bone.Y, target.Y, weight);
    }
}

/// <summary>Factors multiplied with the bone's setup scale.</summary>
public sealed class ScaleTimeline : CurveTimeline
{
    internal ScaleTimeline(int bone, float[] times, float[] factors, Curve[] curves)
        : base(TimelineProperty.Scale, bone, 2, times, factors, curves)
    {
    }

    internal override void Apply(LocalPose pose, float time, float weight)
    {
        Locate(time, out var key, out var fraction);
        ref var bone = ref pose.Bones[Target];
        var setup = pose.Data.BoneAt(Target).Setup;
        // A factor of 1 keeps the setup scale; setup 2 with factor 1.5 gives 3. A setup scale of 0
        // stays 0 whatever the finite factor.
        bone.ScaleX = PoseBlend.Value(bone.ScaleX, setup.ScaleX * Value(key, 0, fraction), weight);
        bone.ScaleY = PoseBlend.Value(bone.ScaleY, setup.ScaleY * Value(key, 1, fraction), weight);
    }

    internal override void Fade(LocalPose pose, LocalPose toward, float weight)
    {
        ref var bone = ref pose.Bones[Target];
        ref readonly var target = ref toward.Bones[Target];
        bone.ScaleX = PoseBlend.Value(bone.ScaleX, target.ScaleX, weight);
        bone.ScaleY = PoseBlend.Value(bone.ScaleY, target.ScaleY, weight);
    }
}
