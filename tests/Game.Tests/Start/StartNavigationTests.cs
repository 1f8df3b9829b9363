/*
 * Follows the hub's buttons to the scenes they lead to. The theory taps each one and checks only
 * that the right change has begun, while the fact travels to the game room and back and checks the
 * music on both sides. Both wait until the buttons are shown before they tap.
 */
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Gameroom;
using Playroom.Game.Games.Start;

namespace Playroom.Game.Tests.Start;

public sealed class StartNavigationTests
{
    /// <summary>The back button runs through the room buttons' handler too, and still leads to the menu.</summary>
    [Theory]
    [InlineData("BtnKichen", LEVEL_TYPE.Kitchen)]
    [InlineData("BtnGameroom", LEVEL_TYPE.Gameroom)]
    [InlineData("BtnBathroom", LEVEL_TYPE.Bathroom)]
    [InlineData("BtnBedroom", LEVEL_TYPE.Bedroom)]
    [InlineData("BtnGame", LEVEL_TYPE.GameSelect)]
    [InlineData("BtnBack", LEVEL_TYPE.Menu)]
    public void Each_button_clicks_and_leads_to_its_room(string button, LEVEL_TYPE level)
    {
        using var scene = new RoomScene<Start_General>(LEVEL_TYPE.Start);
        scene.ButtonsShown();

        scene.Tap(RoomScene<Start_General>.At(scene.World.World.Find(button)!.Transform));

        Assert.True(scene.Audio.IsSoundPlay(SOUND_TYPE.common_click));
        // The change has begun: touches are off until the next scene.
        Assert.False(Playroom.Game.Input.TouchController.instance!.IsWatchEnable);
        // Read from the hub itself, without waiting for the next scene to be made.
        Assert.Equal(level, scene.Scene.LevelToLoad);
    }

    [Fact]
    public void The_hub_leads_to_the_game_room_whose_back_button_leads_back_each_with_its_own_music()
    {
        using var scene = new RoomScene<Start_General>(LEVEL_TYPE.Start);
        Assert.True(scene.Audio.IsMusicPlay(MUSIC_TYPE.menu));
        scene.ButtonsShown();

        scene.Tap(RoomScene<Start_General>.At(scene.World.World.Find("BtnGameroom")!.Transform));
        var room = scene.Entered<Gameroom_General>();
        Assert.True(scene.Audio.IsMusicPlay(MUSIC_TYPE.gameroom));
        // ButtonsShown looks at the scene the helper was built with, which is still the first hub,
        // so the wait for the room's button is written out here.
        Assert.True(scene.World.StepUntil(() => room._gameButtonsClass!._buttons[0].AnimationState == ANIMATION_STATE.show, 300));

        scene.Tap(RoomScene<Start_General>.At(room._gameButtonsClass!._buttons[0].Transform));
        scene.Entered<Start_General>();
        Assert.True(scene.Audio.IsMusicPlay(MUSIC_TYPE.menu));
        // The room's track may play on for a while after the menu music has started, so it gets up
        // to 120 steps to stop.
        Assert.True(scene.World.StepUntil(() => !scene.Audio.IsMusicPlay(MUSIC_TYPE.gameroom), 120));
        Assert.Equal(0, scene.World.Host.Log.ErrorCount);
        Assert.Equal(0, scene.World.Host.Log.ExceptionCount);
    }
}
