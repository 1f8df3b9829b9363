/*
 * Plays a scripted visit to the bedroom and checks that each expected state turned up, that the
 * hub followed and that the log counts stayed at zero. Note is handed to the player as a callback
 * and turns the room's current state into labels in a shared set, which the test compares with its
 * list at the end.
 */
using Playroom.Game.Framework;
using Playroom.Game.Games.Bedroom;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Bedroom;

/// <summary>The bedroom's play-through script, played headless frame by frame as the desktop app plays it.</summary>
public sealed class BedroomScriptTests
{
    [Fact]
    public void The_bedroom_script_reaches_every_state_of_the_night_and_leaves_for_the_hub()
    {
        var (seen, levels, log) = ScriptPlaythroughTests.Play("bedroom_playthrough.json", LEVEL_TYPE.Bedroom, 3400, Note);

        // Note doesn't add "hint" or "leaves for Start"; those labels come from the shared player.
        string[] states =
        [
            .. Bedroom_Character_Anim.All, "hint", "covered", "light off", "box open", "asleep",
            .. BedroomTemplate.Dreams, "box closed", "day", "leaves for Start",
        ];
        Assert.All(states, s => Assert.Contains(s, seen));
        Assert.Equal([LEVEL_TYPE.Bedroom, LEVEL_TYPE.Start], levels);
        Assert.Equal((0, 0), log);
    }

    static void Note(HashSet<string> seen)
    {
        // Outside the bedroom, or before its character is set, there is nothing to record.
        if (GameMainClass.instance is not Bedroom_General { _character: { } character } bedroom) return;
        seen.Add(character._anim!.CurrentAnimation);
        if (bedroom._bed!._coverlet!.Transform.LocalPosition.Y == Bedroom_Bed_Coverlet.CoverY) seen.Add("covered");
        if (!bedroom._table!._nightlight!.IsOn) seen.Add("light off");
        var box = bedroom._table._musicbox!;
        if (box.IsOn) seen.Add("box open");
        if (character.IsSleep) seen.Add("asleep");
        // The box is also off before it is first opened, so its closing counts only while the
        // character sleeps.
        if (character.IsSleep && !box.IsOn) seen.Add("box closed");
        // The current dream counts only while its object is active, that is, when it can be on
        // screen.
        if (character._dreams!.CurIco is Bedroom_Dream_Anim { SceneObject.ActiveSelf: true } dream) seen.Add(dream._animationName);
        if (bedroom._bg!.DayProgress == 1f) seen.Add("day");
    }
}
