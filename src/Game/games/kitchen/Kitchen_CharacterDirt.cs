using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;

namespace Playroom.Game.Games.Kitchen;

/// <summary>
/// Puts the face's dirt back on after the skeleton has posed: applying an animation resets the
/// slots to the setup pose, in which the dirt overlays are hidden, and only the dirty animations key
/// them. Overlays 1 … the dirt level show, the rest stay hidden.
/// </summary>
public sealed class Kitchen_CharacterDirt : Component
{
    static readonly string[] Slots = ["dirt_1", "dirt_2", "dirt_3"];
    static readonly string[] Pictures = ["face_dirt_1", "face_dirt_2", "face_dirt_3"];

    public Kitchen_Character? _character;
    public SkeletonAnimation? _skeletonAnimation;

    /// <summary>After the skeleton poses, before bone followers and drawing.</summary>
    public override int UpdateOrder => SkeletonAnimation.Order + 5;

    protected override void OnUpdate()
    {
        if (_character is null || _skeletonAnimation is null) return;
        var dirt = _character.DirtyCount;
        var skeleton = _skeletonAnimation.Skeleton;
        for (var i = 0; i < Slots.Length; i++) skeleton.SetAttachment(Slots[i], i < dirt ? Pictures[i] : null);
    }
}
