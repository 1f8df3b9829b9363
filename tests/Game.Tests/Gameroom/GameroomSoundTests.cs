/*
 * Measures how long the game room takes to answer a tap with sound. Each test opens a fresh room,
 * finds the position of a toy or the back button, and hands the room's tap to
 * StartSoundTests.FramesToSound together with the expected sound. The count that comes back must
 * lie between 1 and TenthOfASecond, so a result of 0 fails just as a late sound does.
 */
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Gameroom;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Gameroom;

/// <summary>Every kind of thing a child can touch in the game room answers with a sound within a tenth of a second.</summary>
public sealed class GameroomSoundTests
{
    [Theory]
    [InlineData(TOY_TYPE.ball, SOUND_TYPE.gameroom_ball)]
    [InlineData(TOY_TYPE.drum, SOUND_TYPE.gameroom_drum)]
    [InlineData(TOY_TYPE.rattle, SOUND_TYPE.gameroom_rattle)]
    [InlineData(TOY_TYPE.games, SOUND_TYPE.gameroom_joy)]
    public void A_toy_tapped_sounds_within_a_tenth_of_a_second(TOY_TYPE type, SOUND_TYPE sound)
    {
        using var scene = new RoomScene<Gameroom_General>(LEVEL_TYPE.Gameroom);
        // Single fails the test at once if the room has no toy of this type, or two.
        var toy = scene.Scene._toys.Single(t => t._toyType == type);
        Assert.InRange(StartSoundTests.FramesToSound(scene.World, scene.Tap, RoomScene<Gameroom_General>.At(toy), sound), 1, StartSoundTests.TenthOfASecond);
    }

    [Fact]
    public void The_back_button_clicks_within_a_tenth_of_a_second()
    {
        using var scene = new RoomScene<Gameroom_General>(LEVEL_TYPE.Gameroom);
        scene.ButtonsShown();
        var back = RoomScene<Gameroom_General>.At(scene.Scene._gameButtonsClass!._buttons[0]);
        Assert.InRange(StartSoundTests.FramesToSound(scene.World, scene.Tap, back, SOUND_TYPE.common_click), 1, StartSoundTests.TenthOfASecond);
    }
}
