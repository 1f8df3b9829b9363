using Playroom.Engine.Resources;

namespace Playroom.Engine.Skeleton;

/// <summary>Lets skeletons be loaded by resource path like any other asset.</summary>
sealed class SkeletonDataDecoder : IAssetDecoder<SkeletonData>
{
    public IReadOnlyList<string> Extensions { get; } = [".json"];

    public SkeletonData Decode(string name, byte[] bytes) =>
        SkeletonJson.TryRead(bytes, out var data, out var error) ? data : throw new InvalidDataException(error);
}
