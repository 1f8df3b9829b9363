/*
 * Checks that starting the game builds the main scene within the call, and that a request for a
 * scene outside the build is logged and leaves the running scene and its level manager untouched.
 */
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games;

namespace Playroom.Game.Tests.Games;

public sealed class PlayroomGameTests
{
    [Fact]
    public void Starting_builds_the_main_scene_at_once_and_a_scene_the_game_lacks_leaves_it_standing()
    {
        using var world = new GameTestWorld();
        var manager = PlayroomGame.Start(world.World, LEVEL_TYPE.Start);

        Assert.Same(LevelManager.instance, manager);
        Assert.Equal(GameScenes.Main, world.World.Scenes.CurrentIndex);

        // Main is scene 2, so this asks for 3.
        world.World.Scenes.Load(GameScenes.Main + 1);
        world.Step();

        Assert.Equal(GameScenes.Main, world.World.Scenes.CurrentIndex);
        Assert.Same(manager, LevelManager.instance);
        Assert.False(manager.IsDestroyed);
        Assert.True(world.Host.Log.Contains("Scene 3 is not in the build; scene 2 stays"));
    }
}
