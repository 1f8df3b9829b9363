using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games.Demo;
using Playroom.Game.Games.Kitchen;

namespace Playroom.Game.Games;

/// <summary>Starts the game in a world: the main scene with every level the game has so far, loading <paramref name="levelAwake"/> first.</summary>
public static class PlayroomGame
{
    /// <summary>The kitchen, until the start scene (the hub of the rooms) is built; its back button leads to the hub.</summary>
    public const LEVEL_TYPE FirstLevel = LEVEL_TYPE.Kitchen;

    public static LevelManager Start(World world, LEVEL_TYPE levelAwake = FirstLevel)
    {
        var manager = new LevelManager
        {
            _levelAwake = levelAwake,
            _loadFromAwake = true,
            _templates = [new KitchenTemplate(), new DemoTemplate()],
            _loading = new LevelManager_Loading { _isUse = true, _isDestroy = false, _loadingTemplate = new LoadingTemplate() },
        };
        GameMainScene.Build(world, manager);
        return manager;
    }
}
