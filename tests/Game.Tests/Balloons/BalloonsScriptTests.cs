using System.Numerics;
using System.Text.Json;
using Playroom.Engine.Input;
using Playroom.Game.Framework;
using Playroom.Game.Games;
using Playroom.Game.Games.Balloons;
using Playroom.Game.Input;

namespace Playroom.Game.Tests.Balloons;

/// <summary>
/// The balloons' window play-through played headless, frame by frame at 60 a second as the desktop
/// app plays a script: it pops balloons into both kinds of burst, outlasts the countdown, sees the
/// popup and leaves by its house button for the game select, with nothing logged as an error.
/// </summary>
public sealed class BalloonsScriptTests
{
    sealed record Line(long Frame, int Finger, string Phase, float X, float Y);

    const float DesignHeight = 720f;

    [Fact]
    public void The_play_through_pops_balloons_outlasts_the_countdown_and_leaves_by_the_popup()
    {
        var lines = JsonSerializer.Deserialize<Line[]>(File.ReadAllText(ScriptPath()), new JsonSerializerOptions { PropertyNameCaseInsensitive = true })!;
        using var world = new GameTestWorld();
        var levels = new List<LEVEL_TYPE>();
        PlayroomGame.Start(world.World, LEVEL_TYPE.Game_Balloons, levels.Add);
        var seen = new HashSet<string>();
        var next = 0;
        // Past the last touch: the scene change it starts, through the loading scene.
        var end = lines.Max(l => l.Frame) + 600;
        while (world.World.Time.FrameCount < end)
        {
            var frame = world.World.Time.FrameCount + 1;
            for (; next < lines.Length && lines[next].Frame <= frame; next++)
            {
                var line = lines[next];
                world.Host.Touch(line.Finger, Enum.Parse<TouchPhase>(line.Phase, ignoreCase: true), new Vector2(line.X, DesignHeight - line.Y));
            }
            world.Step();
            Note(seen);
        }

        Assert.Equal(Order, Order.Where(seen.Contains));
        Assert.Equal([LEVEL_TYPE.Game_Balloons, LEVEL_TYPE.GameSelect], levels);
        Assert.Equal((0, 0), (world.Host.Log.ErrorCount, world.Host.Log.ExceptionCount));
    }

    static readonly string[] Order = ["playing", "popped", "bird", "confetty", "time up", "popup", "leaves for GameSelect"];

    static void Note(HashSet<string> seen)
    {
        if (GameMainClass.instance is not Balloons_General scene) return;
        var generator = scene._balloons!;
        if (generator._balloons.Count > 0) seen.Add("playing");
        if (scene._score!.Get("score") > 0) seen.Add("popped");
        foreach (var balloon in generator._balloons)
        {
            foreach (var bang in balloon._bangs)
            {
                if (bang._particleSystem!.IsAlive) seen.Add(bang._bangType.ToString());
            }
        }
        if (generator._isComplete) seen.Add("time up");
        if (scene._popupComplete!.AnimationState == ANIMATION_STATE.show) seen.Add("popup");
        if (TouchController.instance is { IsWatchEnable: false } && scene.LevelToLoad != LEVEL_TYPE.EXIT) seen.Add("leaves for " + scene.LevelToLoad);
    }

    static string ScriptPath()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Playroom.sln"))) folder = Path.GetDirectoryName(folder.TrimEnd(Path.DirectorySeparatorChar))!;
        return Path.Combine(folder, "tests", "Scripts", "balloons_playthrough.json");
    }
}
