/*
 * Checks the trip from the start hub to the bedroom and back, how soon a touched thing makes its
 * sound, and that the animation names used in code exist in the loaded rigs. The trip runs in one
 * RoomScene that lives through both level changes, the sound timing in a new BedroomRoom for each
 * target, and the rig check in a bare GameTestWorld.
 */
using Playroom.Engine.Skeleton;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Bedroom;
using Playroom.Game.Games.Start;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Bedroom;

/// <summary>The way in and out of the bedroom, what it sounds like, and the animations it names.</summary>
public sealed class BedroomVisitTests
{
    [Fact]
    public void The_hubs_bedroom_button_opens_the_bedroom_with_its_music_and_its_back_button_leads_back()
    {
        using var scene = new RoomScene<Start_General>(LEVEL_TYPE.Start);
        scene.ButtonsShown();

        scene.Tap(RoomScene<Start_General>.At(scene.World.World.Find("BtnBedroom")!.Transform));
        var bedroom = scene.Entered<Bedroom_General>();
        Assert.True(scene.Audio.IsMusicPlay(MUSIC_TYPE.bedroom));
        // The back button must reach its show state, within 300 steps, before it is tapped.
        Assert.True(scene.World.StepUntil(() => bedroom._gameButtonsClass!._buttons[0].AnimationState == ANIMATION_STATE.show, 300));

        scene.Tap(RoomScene<Start_General>.At(bedroom._gameButtonsClass!._buttons[0].Transform));
        scene.Entered<Start_General>();
        // The bedroom's music may outlast the change of level, so it gets up to 120 steps to stop.
        Assert.True(scene.World.StepUntil(() => !scene.Audio.IsMusicPlay(MUSIC_TYPE.bedroom), 120));
        Assert.Equal(0, scene.World.Host.Log.ErrorCount);
        Assert.Equal(0, scene.World.Host.Log.ExceptionCount);
    }

    /// <summary>
    /// Pairs a target's name with the sound it must start. The names are matched by the switch in
    /// the test, where one without its own arm, such as "back", means the back button.
    /// </summary>
    public static TheoryData<string, SOUND_TYPE> Touched => new()
    {
        { "coverlet", SOUND_TYPE.bedroom_coverlet },
        { "light", SOUND_TYPE.bedroom_nightlight_switch },
        { "box", SOUND_TYPE.bedroom_musicbox },
        { "back", SOUND_TYPE.common_click },
    };

    [Theory]
    [MemberData(nameof(Touched))]
    public void A_tap_sounds_within_a_tenth_of_a_second(string target, SOUND_TYPE sound)
    {
        using var room = new BedroomRoom();
        room.Room.ButtonsShown();
        var at = target switch
        {
            "coverlet" => room.CoverletGrip,
            "light" => RoomScene<Bedroom_General>.At(room.Nightlight),
            "box" => RoomScene<Bedroom_General>.At(room.Musicbox),
            _ => RoomScene<Bedroom_General>.At(room.Scene._gameButtonsClass!._buttons[0]),
        };
        // The range starts at 1, so a count of 0 fails just as one over the limit does.
        Assert.InRange(StartSoundTests.FramesToSound(room.World, room.Room.Tap, at, sound), 1, StartSoundTests.TenthOfASecond);
    }

    [Fact]
    public void Every_animation_the_bedroom_plays_is_in_the_packaged_rigs()
    {
        using var world = new GameTestWorld();
        var baby = world.World.Resources.Load<SkeletonData>(RoomCharacter.Rig)!;
        var dreams = world.World.Resources.Load<SkeletonData>(BedroomTemplate.DreamRig)!;

        // Assert.All gathers the failures of the whole list, so one run names every animation that
        // is missing from the rig.
        Assert.All(Bedroom_Character_Anim.All, name => Assert.NotNull(baby.FindAnimation(name)));
        Assert.All(BedroomTemplate.Dreams, name => Assert.NotNull(dreams.FindAnimation(name)));
    }
}
