using Playroom.Game.Framework;
using Playroom.Game.Games;
using Playroom.Game.Games.Demo;
using Playroom.Game.Games.Kitchen;

namespace Playroom.Game.Tests.Games;

public sealed class BackKeyTests
{
    static bool Settled(GameMainClass? scene) => scene is { IsSceneChange: false } && CameraFadeController.instance is { Alpha: 0f };

    [Fact]
    public void The_back_key_leaves_the_kitchen_for_the_hub_and_from_the_hub_asks_to_quit()
    {
        using var world = new GameTestWorld();
        PlayroomGame.Start(world.World, LEVEL_TYPE.Kitchen);
        Assert.True(world.StepUntil(() => GameMainClass.instance is Kitchen_General kitchen && Settled(kitchen), 600));
        world.Host.PressBack();
        world.Step();
        Assert.True(world.StepUntil(() => GameMainClass.instance is Demo_General hub && Settled(hub), 2000));
        Assert.False(world.Host.Platform.QuitRequested);

        // The hub has no back button: the ads service asks before the app closes (this host has no
        // plugin, so the question is answered "yes" at once and the app quits).
        world.Host.PressBack();
        world.Step(3);
        Assert.True(world.Host.Platform.QuitRequested);
        Assert.Equal(0, world.Host.Log.ExceptionCount);
    }

    [Fact]
    public void The_back_key_is_ignored_while_the_scene_changes()
    {
        using var world = new GameTestWorld();
        PlayroomGame.Start(world.World, LEVEL_TYPE.Start);
        Assert.True(world.StepUntil(() => GameMainClass.instance is Demo_General { IsSceneChange: true }, 300));
        world.Host.PressBack();
        world.Step(3);
        Assert.False(world.Host.Platform.QuitRequested);
    }
}
