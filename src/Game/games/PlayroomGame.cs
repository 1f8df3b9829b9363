using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Framework.GameSelect;
using Playroom.Game.Framework.Menu;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games.Balloons;
using Playroom.Game.Games.Bedroom;
using Playroom.Game.Games.Bathroom;
using Playroom.Game.Games.Gameroom;
using Playroom.Game.Games.Jump;
using Playroom.Game.Games.Kitchen;
using Playroom.Game.Games.Runner;
using Playroom.Game.Games.Start;
using Zumel.Preloader;
using Zumel.Setting;

namespace Playroom.Game.Games;

/// <summary>
/// The game in a world: its engine scenes registered by build index (the preloader, the settings overlay,
/// and the main scene with every level the game has, loading <c>levelAwake</c> first) and the main scene started.
/// </summary>
public static class PlayroomGame
{
    /// <summary>The menu: the way into the game; its play button leads to the start scene, the hub of the rooms.</summary>
    public const LEVEL_TYPE FirstLevel = LEVEL_TYPE.Menu;

    /// <summary>
    /// The whole mix goes out 6 dB down. Effects and music each peak near full scale (−1 dBFS), so an
    /// effect over the music would sum past it and be bent by the mixer's clipper; at half level the
    /// loudest moments of every scene stay inside full scale.
    /// </summary>
    public const float MixLevel = 0.5f;

    /// <summary>
    /// Registers the game's scenes. Each load of the main scene makes a fresh level manager that starts at
    /// <paramref name="levelAwake"/>; <paramref name="levelCreated"/> hears of every level any of them creates.
    /// </summary>
    public static void RegisterScenes(World world, LEVEL_TYPE levelAwake = FirstLevel, Action<LEVEL_TYPE>? levelCreated = null)
    {
        world.Audio.MasterVolume = MixLevel;
        world.Scenes.Register(GameScenes.Preloader, PreloaderScene.Build);
        world.Scenes.Register(GameScenes.SettingsOverlay, w => ZumelSettingScene.Build(w));
        world.Scenes.Register(GameScenes.Main, w => GameMainScene.Build(w, NewLevelManager(levelAwake, levelCreated)));
    }

    /// <summary>Registers the game's scenes and loads the main scene at once (between frames); returns its level manager.</summary>
    public static LevelManager Start(World world, LEVEL_TYPE levelAwake = FirstLevel, Action<LEVEL_TYPE>? levelCreated = null)
    {
        RegisterScenes(world, levelAwake, levelCreated);
        world.Scenes.Load(GameScenes.Main);
        return LevelManager.instance ?? throw new InvalidOperationException("the game starts between frames, where the main scene is built at once");
    }

    static LevelManager NewLevelManager(LEVEL_TYPE levelAwake, Action<LEVEL_TYPE>? levelCreated)
    {
        var manager = new LevelManager
        {
            _levelAwake = levelAwake,
            _loadFromAwake = true,
            _templates =
            [
                // The first template also stands in for a level that has no scene of its own yet.
                new KitchenTemplate(),
                new StartTemplate(),
                new GameroomTemplate(),
                new MenuTemplate(),
                new GameSelectTemplate(),
                new BalloonsTemplate(),
                new JumpTemplate(),
                new RunnerTemplate(),
                new BedroomTemplate(),
                new BathroomTemplate(),
            ],
            _loading = new LevelManager_Loading { _isUse = true, _isDestroy = false, _loadingTemplate = new LoadingTemplate() },
        };
        if (levelCreated is not null) manager.OnLevelManager_LevelCreated += levelCreated;
        return manager;
    }
}
