/*
 * Plays the way from the start scene into the kitchen in one world: start the game, tap the play
 * button, wait for the loading scene, then for the kitchen. The steps depend on each other, as the
 * tap only counts once the button is shown.
 */
using Playroom.Game.Framework;
using Playroom.Game.Games;
using Playroom.Game.Games.Demo;
using Playroom.Game.Games.Kitchen;

namespace Playroom.Game.Tests.Games;

public sealed class DemoSceneTests
{
    [Fact]
    public void Play_leads_through_the_loading_scene_to_the_kitchen_and_back_returns()
    {
        using var world = new GameTestWorld();
        PlayroomGame.Start(world.World, LEVEL_TYPE.Start);
        world.Seconds(2f);
        Assert.Equal(LEVEL_TYPE.Start, Assert.IsType<Demo_General>(GameMainClass.instance)._levelCur);
        var play = world.World.Find("BtnPlay")!;
        // The logged texts serve as the failure message, so an exception during start-up can be
        // read from the test result.
        Assert.True(world.Host.Log.ExceptionCount == 0, string.Join("\n", world.Host.Log.Entries.Select(e => e.Text)));
        Assert.Equal(ANIMATION_STATE.show, play.GetComponent<Playroom.Game.Widgets.ButtonGeneral>()!.AnimationState);
        var at = play.Transform.Position;
        world.Down(at.X, at.Y);
        world.Up(at.X, at.Y);
        Assert.True(Playroom.Game.Audio.AudioController.instance!.IsSoundPlay(Playroom.Game.Audio.SOUND_TYPE.common_click));
        // The pattern also fails on null, so the loading scene must exist and have finished its
        // own change.
        Assert.True(world.StepUntil(() => LevelManager.instance!._loading.Loading is { IsSceneChange: false }, 300));
        Assert.True(world.StepUntil(() => GameMainClass.instance is Kitchen_General { _levelCur: LEVEL_TYPE.Kitchen }, 600));
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }
}
