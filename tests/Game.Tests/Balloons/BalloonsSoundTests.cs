/*
 * Measures in frames how soon a tap on a balloon, the back button or a popup button is answered by
 * its sound. Each test starts its own BalloonsScene, brings the target into reach and hands its
 * position to FramesToSound. The result must lie between 1 and TenthOfASecond, so zero fails too.
 */
using Playroom.Game.Audio;
using Playroom.Game.Games.Balloons;
using Playroom.Game.Tests.Start;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Balloons;

/// <summary>Everything a child can touch in the balloons game answers with a sound within a tenth of a second.</summary>
public sealed class BalloonsSoundTests
{
    [Fact]
    public void A_balloon_pops_with_a_sound_within_a_tenth_of_a_second()
    {
        using var play = new BalloonsScene();
        var balloon = play.Risen();
        Assert.InRange(StartSoundTests.FramesToSound(play.World, play.Room.Tap, balloon._spriteRenderer!.Bounds.Center, SOUND_TYPE.tablet_balloons_balloon_pop), 1, StartSoundTests.TenthOfASecond);
    }

    [Fact]
    public void The_back_button_clicks_within_a_tenth_of_a_second()
    {
        using var play = new BalloonsScene();
        play.Room.ButtonsShown();
        // Generation stops before the balloons are ended, or a new one could appear after the
        // loop. ToList walks a copy, so the loop holds even if OnMove_Complete changes _balloons.
        play.Generator.StopRoutine("OnGeneration_Loop");
        foreach (var balloon in play.Generator._balloons.ToList()) balloon.OnMove_Complete();
        var back = RoomScene<Balloons_General>.At(play.Scene._gameButtonsClass!._buttons[0]);
        Assert.InRange(StartSoundTests.FramesToSound(play.World, play.Room.Tap, back, SOUND_TYPE.common_click), 1, StartSoundTests.TenthOfASecond);
    }

    [Theory]
    [InlineData(Popup_Complete.AgainButtonName)]
    [InlineData(ResultPopupSetup.SelectButtonName)]
    public void The_popups_buttons_click_within_a_tenth_of_a_second(string name)
    {
        using var play = new BalloonsScene();
        play.Generator.SetComplete();
        foreach (var balloon in play.Generator._balloons.ToList()) balloon.OnMove_Complete();
        // The extra 0.1 s takes the popup past the end of its show time before a button is tapped.
        play.World.Seconds(ResultPopupSetup.ShowTime + 0.1f);
        var button = RoomScene<Balloons_General>.At(play.Popup._buttons.Single(b => b.Name == name));
        Assert.InRange(StartSoundTests.FramesToSound(play.World, play.Room.Tap, button, SOUND_TYPE.common_click), 1, StartSoundTests.TenthOfASecond);
    }
}
