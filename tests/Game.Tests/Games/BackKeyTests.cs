using System.Numerics;
using Playroom.Game.Framework;
using Playroom.Game.Games;
using Playroom.Game.Games.Demo;
using Playroom.Game.Games.Kitchen;
using Playroom.Game.Games.Start;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Games;

public sealed class BackKeyTests
{
    static bool Settled(GameMainClass? scene) => scene is { IsSceneChange: false } && CameraFadeController.instance is { Alpha: 0f };

    [Fact]
    public void The_back_key_leaves_the_kitchen_for_the_hub_and_the_hub_for_the_menu()
    {
        using var world = new GameTestWorld();
        PlayroomGame.Start(world.World, LEVEL_TYPE.Kitchen);
        Assert.True(world.StepUntil(() => GameMainClass.instance is Kitchen_General kitchen && Settled(kitchen), 600));
        world.Host.PressBack();
        world.Step();
        Assert.True(world.StepUntil(() => GameMainClass.instance is Start_General hub && Settled(hub), 2000));
        var hub = (Start_General)GameMainClass.instance!;
        // The hub's back button takes touches once it has grown into view.
        Assert.True(world.StepUntil(() => hub._gameButtonsClass!._buttons.TrueForAll(b => b.AnimationState == ANIMATION_STATE.show), 300));

        world.Host.PressBack();
        world.Step();

        Assert.False(Playroom.Game.Input.TouchController.instance!.IsWatchEnable);
        Assert.Equal(LEVEL_TYPE.Menu, hub.LevelToLoad);
        Assert.False(world.Host.Platform.QuitRequested);
        Assert.Equal(0, world.Host.Log.ExceptionCount);
    }

    [Fact]
    public void The_back_key_is_ignored_while_the_scene_changes()
    {
        using var world = new GameTestWorld();
        PlayroomGame.Start(world.World, LEVEL_TYPE.Start);
        Assert.True(world.StepUntil(() => GameMainClass.instance is Start_General { IsSceneChange: true }, 300));
        world.Host.PressBack();
        world.Step(3);
        Assert.False(world.Host.Platform.QuitRequested);
    }

    public enum BackButtonKind
    {
        None,
        Shown,
        Hidden,
    }

    /// <summary>
    /// The back key pressed in four frames in a row, while the cover is still clear: in a scene with a
    /// shown back button the first press goes back and starts the change, the others do nothing; in a
    /// scene without one that is already changing nothing asks to quit; a hidden back button is never pressed.
    /// </summary>
    [Theory]
    [InlineData(BackButtonKind.None, 0)]
    [InlineData(BackButtonKind.Shown, 1)]
    [InlineData(BackButtonKind.Hidden, 0)]
    public void Back_pressed_again_and_again_as_a_scene_change_begins_acts_at_most_once(BackButtonKind kind, int backs)
    {
        using var world = new GameTestWorld();
        world.BuildMain(m =>
        {
            m._loadFromAwake = true;
            m._levelAwake = LEVEL_TYPE.Kitchen;
            m._templates = [new ProbeTemplate(LEVEL_TYPE.Kitchen, previous: LEVEL_TYPE.Start, next: LEVEL_TYPE.Start), new ProbeTemplate(LEVEL_TYPE.Start)];
        });
        Assert.True(world.StepUntil(() => Settled(GameMainClass.instance), 600));
        var scene = Assert.IsType<ProbeScene>(GameMainClass.instance);
        if (kind != BackButtonKind.None)
        {
            var bar = world.World.CreateObject("Buttons", scene.SceneObject).AddComponent<GameButtonsClass>();
            var button = kind == BackButtonKind.Shown
                ? world.World.CreateObject(BackKey.BackButtonName, bar.SceneObject).AddComponent<ButtonGeneral>()
                : DemoButton.Add(bar.SceneObject, BackKey.BackButtonName, "ui/buttons/back", Vector3.Zero, 1f, 0f);
            bar._buttons = [button];
            scene._gameButtonsClass = bar;
            bar.Init();
        }
        // Without a back button the scene leaves by its next level, beginning inside the frame that
        // reads the first press, as a click would; with a hidden one it stays.
        if (kind == BackButtonKind.None) world.World.MainThread.Enqueue(scene.SetLevelNext);
        else world.Host.PressBack();
        for (var press = 0; press < 3; press++)
        {
            world.Step();
            world.Host.PressBack();
        }
        world.Step(5);

        Assert.Equal(backs, scene.Calls.Count(c => c == "Back:" + BackKey.BackButtonName));
        Assert.False(world.Host.Platform.QuitRequested);
    }
}
