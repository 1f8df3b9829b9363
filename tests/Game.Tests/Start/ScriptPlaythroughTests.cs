/*
 * Plays touch scripts through a headless world and checks what the scenes showed on the way. Each
 * test hands Play a script, a starting level and a number of frames. Play starts the game, sends
 * the touches due before each step, and calls Note after it to add marks to one set of strings.
 * The tests then look for their required states in that set. The running scene is read anew from
 * GameMainClass.instance on each frame, so a script can go on through a change of scene.
 */
using System.Numerics;
using System.Text.Json;
using Playroom.Engine.Input;
using Playroom.Game.Framework;
using Playroom.Game.Games;
using Playroom.Game.Games.Bathroom;
using Playroom.Game.Games.Gameroom;
using Playroom.Game.Games.Start;
using Playroom.Game.Input;
using Playroom.Game.Tests.Bathroom;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Start;

/// <summary>
/// The play-through scripts of tests/Scripts played headless, frame by frame as the desktop app plays
/// them: each reaches every state of its scene, and leaves by its way out, with nothing logged as an error.
/// </summary>
public sealed class ScriptPlaythroughTests
{
    /// <summary>
    /// One touch event of a script. Play walks the lines with a single index and stops at the first
    /// that is not yet due, so they must stand in rising order of Frame.
    /// </summary>
    sealed record Line(long Frame, int Finger, string Phase, float X, float Y);

    [Fact]
    public void The_hub_script_reaches_every_state_of_the_hub_and_goes_to_the_game_room_and_back()
    {
        var (seen, levels, log) = Play("start_playthrough.json", LEVEL_TYPE.Start, 3000);

        string[] states =
        [
            "start_idle", "waiting", "start_desire", "hint", "bubble",
            "start_touch_body", "start_touch_bow", "start_touch_hand", "start_touch_head", "start_touch_leg",
            "leaves for Gameroom", "gameroom_idle", "leaves for Start",
        ];
        Assert.All(states, s => Assert.Contains(s, seen));
        // The set of seen states keeps no order and no repeats, so the route is checked on this
        // list: a scene too many, or one out of turn, fails here.
        Assert.Equal([LEVEL_TYPE.Start, LEVEL_TYPE.Gameroom, LEVEL_TYPE.Start], levels);
        Assert.Equal((0, 0), log);
    }

    [Fact]
    public void The_game_room_script_reaches_every_state_of_the_room_and_leaves_by_the_tablet()
    {
        var (seen, _, log) = Play("gameroom_playthrough.json", LEVEL_TYPE.Gameroom, 2200);

        string[] states =
        [
            "gameroom_idle", "gameroom_waiting", "gameroom_desire", "hint", "bubble",
            "gameroom_ball", "gameroom_drum", "gameroom_rattle", "gameroom_happy", "held", "leaves for GameSelect",
        ];
        Assert.All(states, s => Assert.Contains(s, seen));
        Assert.Equal((0, 0), log);
    }

    [Fact]
    public void The_bathroom_script_reaches_every_state_of_the_bathroom_and_leaves_for_the_hub()
    {
        var (seen, _, log) = Play("bathroom_playthrough.json", LEVEL_TYPE.Bathroom, 2150);

        Assert.All(BathroomStates.All, s => Assert.Contains(s, seen));
        Assert.Contains("leaves for Start", seen);
        Assert.Equal((0, 0), log);
    }

    /// <summary>
    /// Plays the script; returns what was seen (animations, the hint, the bubble, a held toy, each way out,
    /// and what <paramref name="noteScene"/> notes of a scene of its own), the levels made and the log's errors and exceptions.
    /// </summary>
    internal static (HashSet<string> Seen, List<LEVEL_TYPE> Levels, (int, int) Log) Play(string script, LEVEL_TYPE level, long frames, Action<HashSet<string>>? noteScene = null)
    {
        var lines = JsonSerializer.Deserialize<Line[]>(File.ReadAllText(ScriptPath(script)), new JsonSerializerOptions { PropertyNameCaseInsensitive = true })!;
        using var world = new GameTestWorld();
        var levels = new List<LEVEL_TYPE>();
        PlayroomGame.Start(world.World, level, levels.Add);
        var seen = new HashSet<string>();
        var next = 0;
        while (world.World.Time.FrameCount < frames)
        {
            // Touches go in ahead of the step that should see them: with FrameCount at 99, the
            // lines up to Frame 100 are sent now. Several lines may share a frame.
            var frame = world.World.Time.FrameCount + 1;
            for (; next < lines.Length && lines[next].Frame <= frame; next++)
            {
                var line = lines[next];
                var phase = Enum.Parse<TouchPhase>(line.Phase, ignoreCase: true);
                // Y is flipped, so a script's 100 goes in as 620; the factor is 1 while
                // DesignHeight is 720.
                world.Host.Touch(line.Finger, phase, new Vector2(line.X, DesignHeight - line.Y) * (720f / DesignHeight));
            }
            world.Step();
            // Noting after every step catches states that last only a few frames.
            Note(seen);
            noteScene?.Invoke(seen);
        }
        return (seen, levels, (world.Host.Log.ErrorCount, world.Host.Log.ExceptionCount));
    }

    const float DesignHeight = 720f;

    static void Note(HashSet<string> seen)
    {
        var scene = GameMainClass.instance;
        // Held means a toy whose object is inactive in the game room, and a current tool in the
        // bathroom. A scene of another kind gives nulls, yet can still add the hint and its way
        // out below.
        var (animation, mound, held) = scene switch
        {
            Start_General hub => (hub._character?.CurrentAnimation, hub._character?._mound as Mound_Main, false),
            Gameroom_General room => (room._character?.CurrentAnimation, room._character?._mound, room._toys.Exists(t => !t.SceneObject.ActiveSelf)),
            Bathroom_General bath => (bath._character?.CurrentAnimation, null, bath._character?.CurBathTool is not null),
            _ => (null, null, false),
        };
        if (animation is { Length: > 0 }) seen.Add(animation);
        // With no mound the ?. yields null, which is not true, so nothing is added; one bubble
        // still hidden is enough to hold the mark back.
        if (mound?._bubbles.TrueForAll(b => b.IsShow) == true) seen.Add("bubble");
        if (TutorialController.instance?._tutorialFinger?.IsShow == true) seen.Add("hint");
        if (held) seen.Add("held");
        if (scene is Bathroom_General bathroom) BathroomStates.Note(bathroom, seen);
        // A way out is noted only while touch watching is off and a level other than EXIT is set
        // to load.
        if (scene is not null && TouchController.instance is { IsWatchEnable: false } && scene.LevelToLoad != LEVEL_TYPE.EXIT) seen.Add("leaves for " + scene.LevelToLoad);
    }

    static string ScriptPath(string name)
    {
        // Climbs from the test binaries to the folder that holds the solution. The trailing
        // separator is trimmed because GetDirectoryName would otherwise only strip it and return
        // the same folder.
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Playroom.sln"))) folder = Path.GetDirectoryName(folder.TrimEnd(Path.DirectorySeparatorChar))!;
        return Path.Combine(folder, "tests", "Scripts", name);
    }
}
