/*
 * Hands Note to ScriptPlaythroughTests.Play, which runs the script and returns the strings seen,
 * the levels entered and a log pair. Note adds what it reads from the live scene to a set, so a
 * state counts once however long it lasts. The test checks the states without their order, but the
 * levels in exact order.
 */
using Playroom.Game.Framework;
using Playroom.Game.Games.Runner;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Runner;

/// <summary>tests/Scripts/runner_playthrough.json played headless, frame by frame as the desktop app plays it.</summary>
public sealed class RunnerScriptTests
{
    [Fact]
    public void The_runner_script_runs_flies_to_the_top_catches_a_speed_bonus_plays_again_and_leaves_for_the_game_select()
    {
        var (seen, levels, log) = ScriptPlaythroughTests.Play("runner_playthrough.json", LEVEL_TYPE.Game_Runner, 5400, Note);

        // Note adds no "leaves for" string; those two come from Play itself.
        string[] states =
        [
            "run", "fly_start", "fly", "fly_end", "top", "run2", "fly2", "star", "popup",
            "leaves for Game_Runner", "leaves for GameSelect",
        ];
        Assert.All(states, s => Assert.Contains(s, seen));
        Assert.Equal([LEVEL_TYPE.Game_Runner, LEVEL_TYPE.Game_Runner, LEVEL_TYPE.GameSelect], levels);
        Assert.Equal((0, 0), log);
    }

    static void Note(HashSet<string> seen)
    {
        // Another scene, or a runner whose character has no mover yet, adds nothing.
        if (GameMainClass.instance is not Runner_General runner || runner._character?._mover is not { } mover) return;
        if (mover._skeletonAnimation?.State.CurrentAnimationName(0) is { Length: > 0 } animation) seen.Add(animation);
        if (mover.JumpProgress == 1f) seen.Add("top");
        if (runner._score?.Get(Playroom.Game.Widgets.Score_Main.ScoreKey) > 0) seen.Add("star");
        if (runner._popupComplete?.AnimationState == ANIMATION_STATE.show) seen.Add("popup");
    }
}
