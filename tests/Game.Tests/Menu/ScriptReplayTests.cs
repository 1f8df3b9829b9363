using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games;
using Zumel.Ads;

namespace Playroom.Game.Tests.Menu;

/// <summary>
/// The window play-throughs of tests/Scripts, replayed headless at 60 frames a second with the ads
/// service recorded: the touches still land on what they were written for, and each run ends where
/// it should with nothing logged but the lines its states write.
/// </summary>
public sealed class ScriptReplayTests
{
    /// <summary>Frames to run after a script's last touch: the scene change it starts, through the loading scene.</summary>
    const int AfterLastTouch = 600;

    /// <summary>Each script with the levels it goes through (the first is where it starts), and the lines its states write.</summary>
    public static TheoryData<string, LEVEL_TYPE[], string[]> Scripts => new()
    {
        { "menu_playthrough.json", [LEVEL_TYPE.Menu, LEVEL_TYPE.Start], ["SetGameExit", SceneRun.AdsLine + "AppQuitTry"] },
        { "gameselect_playthrough.json", [LEVEL_TYPE.GameSelect, LEVEL_TYPE.Game_Jump], [] },
        { "navigation_walk.json", NavigationWalk.Levels, ["SetGameExit", SceneRun.AdsLine + "AppQuitTry"] },
        // Its second tap answers the quit question, which only the ads service asks.
        { "menu_quit.json", [LEVEL_TYPE.Menu], ["SetGameExit", SceneRun.AdsLine + "AppQuitTry"] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_play_through_reaches_its_states_and_ends_where_it_should(string script, LEVEL_TYPE[] levels, string[] lines)
    {
        using var world = new GameTestWorld();
        ZumelAds.mi_ads = new RecordingAds(call => world.Host.Log.Info(SceneRun.AdsLine + call));
        var created = new List<LEVEL_TYPE>();
        PlayroomGame.RegisterScenes(world.World, levels[0], created.Add);
        world.World.Scenes.Load(GameScenes.Main);

        var touches = TouchScriptFile.Read(script);
        TouchScriptFile.Feed(world.Host, touches);
        world.Step((int)touches.Max(t => t.Frame) + AfterLastTouch);

        // A level not built yet is stood in for by the level manager's first template, and named in the log each time it is asked for.
        var templates = LevelManager.instance!._templates;
        bool Built(LEVEL_TYPE level) => templates.Exists(t => t.LevelCur == level);
        Assert.Equal(levels.Select(l => Built(l) ? l : templates[0].LevelCur), created);
        var log = world.Host.Log.Entries.Select(e => e.Text).ToList();
        foreach (var expected in lines) Assert.Single(log, expected);
        foreach (var level in levels.Distinct()) Assert.Equal(Built(level) ? 0 : levels.Count(l => l == level), log.Count(line => line == SceneRun.NotBuiltLine(level)));
        Assert.Equal(0, world.Host.Log.ExceptionCount);
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }
}
