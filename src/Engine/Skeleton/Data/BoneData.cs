namespace Playroom.Engine.Skeleton;

/// <summary>A bone's name, parent and setup pose. Bones are stored parent before child.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent, BonePose setup, float length)
    {
        Index = index;
        Name = name;
        Parent = parent;
        Setup = setup;
        Length = length;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData? Parent { get; }

    /// <summary>Position, rotation (degrees) and scale relative to the parent bone.</summary>
    public BonePose Setup { get; }

    /// <summary>Length along the bone's x axis; only for tools and followers, it draws nothing.</summary>
    public float Length { get; }

    public override string ToString() => Name;
}
