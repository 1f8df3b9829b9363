/*
 * Checks that the names the hub and the game room use are in the packaged skeleton: one test looks
 * up each animation, the other each slot that a body part covers.
 */
using Playroom.Engine.Skeleton;
using Playroom.Game.Games.Gameroom;
using Playroom.Game.Games.Start;

namespace Playroom.Game.Tests.Start;

public sealed class RigNamesTests
{
    /// <summary>
    /// The names come from the games' own constants and layout, so changing one there changes what
    /// is looked up here.
    /// </summary>
    public static TheoryData<string> Named() =>
    [
        Start_Character.Idle, Start_Character.Waiting, Start_Character.Desire,
        .. StartLayout.BodyParts.Select(p => p.Animation),
        Gameroom_Character.Idle, Gameroom_Character.Waiting, Gameroom_Character.Desire, Gameroom_Character.Happy,
        Gameroom_Character.Ball, Gameroom_Character.Drum, Gameroom_Character.Rattle,
    ];

    [Theory]
    [MemberData(nameof(Named))]
    public void Every_animation_the_hub_and_the_game_room_name_is_in_the_packaged_rig(string animation)
    {
        using var world = new GameTestWorld();
        var rig = world.World.Resources.Load<SkeletonData>(RoomCharacter.Rig);
        Assert.NotNull(rig);
        Assert.NotNull(rig.FindAnimation(animation));
    }

    [Fact]
    public void Every_slot_a_body_part_covers_is_in_the_rig_with_a_picture()
    {
        using var world = new GameTestWorld();
        var rig = world.World.Resources.Load<SkeletonData>(RoomCharacter.Rig)!;
        // The ?. makes a slot missing from the rig fail just as one without a setup attachment
        // does.
        Assert.All(StartLayout.BodyParts.SelectMany(p => p.Slots), slot => Assert.NotNull(rig.FindSlot(slot)?.SetupAttachment));
    }
}
