namespace Playroom.Engine.Skeleton;

/// <summary>
/// Everything a skeleton is, shared by all its instances and never changed after loading:
/// bones (parent before child), slots in draw order (first at the back), and animations.
/// Made by <see cref="SkeletonJson"/>.
/// </summary>
public sealed class SkeletonData
{
    readonly BoneData[] _bones;
    readonly SlotData[] _slots;
    readonly AnimationData[] _animations;
    readonly Dictionary<string, BoneData> _bonesByName;
    readonly Dictionary<string, SlotData> _slotsByName;
    readonly Dictionary<string, AnimationData> _animationsByName;

    internal SkeletonData(BoneData[] bones, SlotData[] slots, AnimationData[] animations)
    {
        _bones = bones;
        _slots = slots;
        _animations = animations;
        _bonesByName = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        _slotsByName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _animationsByName = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
    }

    public IReadOnlyList<BoneData> Bones => _bones;

    public IReadOnlyList<SlotData> Slots => _slots;

    public IReadOnlyList<AnimationData> Animations => _animations;

    public BoneData? FindBone(string name) => _bonesByName.GetValueOrDefault(name);

    public SlotData? FindSlot(string name) => _slotsByName.GetValueOrDefault(name);

    public AnimationData? FindAnimation(string name) => _animationsByName.GetValueOrDefault(name);

    internal BoneData BoneAt(int index) => _bones[index];

    internal SlotData SlotAt(int index) => _slots[index];
}
