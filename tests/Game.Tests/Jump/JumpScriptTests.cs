/*
 * Plays the recorded script through the shared playthrough helper and checks what was seen on the
 * way. Note is handed to that helper and turns the live scene's state into short labels in a set,
 * so a state seen in many frames counts once. The test then compares the labels, the levels left
 * for and the log counts.
 */
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Jump;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Jump;

/// <summary>tests/Scripts/jump_playthrough.json played headless, frame by frame as the desktop app plays it.</summary>
public sealed class JumpScriptTests
{
    [Fact]
    public void The_climb_script_jumps_and_falls_both_ways_plays_again_from_the_popup_and_leaves_by_the_back_button()
    {
        var (seen, levels, log) = ScriptPlaythroughTests.Play("jump_playthrough.json", LEVEL_TYPE.Game_Jump, 7600, Note);

        string[] states =
        [
            "idle_left", "idle_right", "jump_left", "jump_right", "left_to_right", "right_to_left", "left_end", "right_end",
            "gift", "clock", "space", "popup", "leaves for Game_Jump", "leaves for GameSelect",
        ];
        Assert.All(states, s => Assert.Contains(s, seen));
        // Unlike the labels, the levels are compared in order and in number, so an extra or
        // missing scene change fails.
        Assert.Equal([LEVEL_TYPE.Game_Jump, LEVEL_TYPE.Game_Jump, LEVEL_TYPE.GameSelect], levels);
        Assert.Equal((0, 0), log);
    }

    static void Note(HashSet<string> seen)
    {
        // Between scenes another main class, or none, may be live; such moments are skipped.
        if (GameMainClass.instance is not Jump_General climb) return;
        if (climb._character?.CurrentAnimation is { Length: > 0 } animation) seen.Add(animation);
        if (climb._popupComplete?.AnimationState == ANIMATION_STATE.show) seen.Add("popup");
        var audio = AudioController.instance;
        if (audio?.IsSoundPlay(SOUND_TYPE.tablet_jump_gift) == true) seen.Add("gift");
        if (audio?.IsSoundPlay(SOUND_TYPE.tablet_jump_time) == true) seen.Add("clock");
        if (climb._bg?.SceneObject.GetComponentInChildren<Jump_ParalaxItem_Sky>() is { TotalDistance: > 8f }) seen.Add("space");
    }
}
