using Playroom.AssetGen.Rig.Baby;
using Playroom.Engine.Logging;
using Playroom.Engine.Skeleton;

namespace Playroom.AssetGen.Tests;

/// <summary>The baby's skeleton file as the build wrote it, read once, and poses of it made by the engine's runtime; other skeleton files read on request.</summary>
public static class GeneratedRig
{
    private static readonly Lazy<SkeletonData> Loaded = new(() => Read(BabyRig.ResourcePath));

    /// <summary>A skeleton file the build wrote, as the engine reads it.</summary>
    public static SkeletonData Read(string resourcePath)
    {
        var bytes = File.ReadAllBytes(GeneratedAssets.File(resourcePath, ".json"));
        return SkeletonJson.TryRead(bytes, out var data, out var error) ? data : throw new InvalidOperationException(error);
    }

    public static SkeletonData Data => Loaded.Value;

    /// <summary>The skeleton (the baby's unless <paramref name="rig"/> says) posed by one run of <paramref name="animation"/> at <paramref name="time"/> seconds, world pose worked out.</summary>
    public static SkeletonInstance PoseAt(string animation, float time, SkeletonData? rig = null)
    {
        rig ??= Data;
        var skeleton = new SkeletonInstance(rig);
        var log = new Log();
        var state = new AnimationState(rig, log);
        Assert.NotNull(state.SetAnimation(0, animation, loop: false));
        state.Update(time);
        state.Apply(skeleton);
        skeleton.UpdateWorld(System.Numerics.Matrix3x2.Identity);
        Assert.Equal(0, log.ErrorCount + log.WarningCount);
        return skeleton;
    }

    /// <summary>The attachment each slot shows, by slot name (null: nothing).</summary>
    public static Dictionary<string, string?> Shown(SkeletonInstance skeleton) => Data.Slots.ToDictionary(
        s => s.Name,
        s => skeleton.Slots[s.Index].Attachment < 0 ? null : s.Attachments[skeleton.Slots[s.Index].Attachment].Name);
}
