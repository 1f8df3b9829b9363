using System.Text;
using Playroom.AssetGen.Rig.Authoring;
using Playroom.Engine.Skeleton;

namespace Playroom.AssetGen.Rig;

/// <summary>A rig as the bytes of its skeleton file, read back by the engine first so a rig the game cannot load never ships.</summary>
public static class RigFile
{
    public static byte[] Encode(RigSkeleton rig) => Encoding.UTF8.GetBytes(Write(rig, out _));

    /// <summary>The rig's JSON, with <paramref name="data"/> as the engine reads it.</summary>
    public static string Write(RigSkeleton rig, out SkeletonData data)
    {
        var json = RigJson.Write(rig);
        if (!SkeletonJson.TryRead(json, out var read, out var error))
            throw new InvalidOperationException($"the rig does not load in the engine: {error}");
        data = read;
        return json;
    }
}
