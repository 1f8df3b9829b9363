/*
 * Checks how taps become flight and how a speed bonus changes the world's speed. JumpProgress goes
 * from 0 on the ground to 1 at the top, and JumpVelocity is positive while the character rises and
 * negative while it sinks. The tests step a counted number of frames, 60 to the second, between
 * readings, so the expected ranges depend on those counts.
 */
using Playroom.Game.Audio;
using Playroom.Game.Games.Runner;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Runner;

public sealed class RunnerFlightTests
{
    [Fact]
    public void A_tap_on_the_back_button_does_not_flap_and_a_tap_on_the_sky_does_within_a_tenth_of_a_second()
    {
        using var run = new RunnerScene();
        run.Room.ButtonsShown();
        var back = RoomScene<Runner_General>.At(run.Scene._gameButtonsClass!._buttons[0]);

        // The finger stays down for ten frames, long enough for a flap to show, without the
        // release that would press the button.
        run.World.Down(back.X, back.Y);
        run.World.Step(10);
        Assert.Equal(0f, run.Mover.JumpVelocity);
        Assert.Equal(0f, run.Mover.JumpProgress);
        Assert.False(AudioController.instance!.IsSoundPlay(SOUND_TYPE.tablet_ostrich_fly));

        // Off the button, so that lifting the finger does not press it.
        run.World.Up(0.3f, 0.3f);
        // Counts the frames from the tap to the flap's sound: at least one, at most a tenth of a
        // second's worth.
        Assert.InRange(StartSoundTests.FramesToSound(run.World, run.Tap, RunnerScene.Sky, SOUND_TYPE.tablet_ostrich_fly), 1, StartSoundTests.TenthOfASecond);
        Assert.True(run.Mover.JumpProgress > 0f);
    }

    [Fact]
    public void Taking_off_switches_to_the_flying_pose_and_landing_back_to_the_running_one()
    {
        using var run = new RunnerScene();
        var colliders = run.Mover._colliders;
        Assert.Equal("run", run.Animation);
        // The first collider serves running and the second flying; exactly one of them is enabled
        // at each check.
        Assert.Equal([true, false], colliders.Select(c => c._collider!.Enabled));

        run.TapSky();
        Assert.Equal(Runner_Character_Mover.FlyStart, run.Animation);
        Assert.Equal([false, true], colliders.Select(c => c._collider!.Enabled));
        Assert.True(run.World.StepUntil(() => run.Animation == "fly", 60));

        // One flap rises to half the flight (1 up, slowing by 1 each second) and sinks back in about two seconds.
        Assert.True(run.World.StepUntil(() => run.Mover.JumpProgress == 0f, 60 * 3));
        Assert.Equal(Runner_Character_Mover.FlyEnd, run.Animation);
        Assert.Equal([true, false], colliders.Select(c => c._collider!.Enabled));
        Assert.Equal(run.Mover._positionDown, run.Mover.Transform.Position.Y, 4);
        Assert.True(run.World.StepUntil(() => run.Animation == "run", 60));
    }

    [Fact]
    public void At_the_top_a_rising_character_stays_there_until_its_velocity_turns_and_a_tap_there_only_restores_the_velocity()
    {
        using var run = new RunnerScene();
        // One flap reaches only half the height, so another follows every 12 frames, before the
        // velocity has dropped far, and the rises add up. Twelve flaps are the limit.
        for (var i = 0; i < 12 && run.Mover.JumpProgress < 1f; i++)
        {
            run.TapSky();
            run.World.Step(12);
        }
        Assert.Equal(1f, run.Mover.JumpProgress);
        Assert.True(run.Mover.JumpVelocity > 0f);

        // The tap's two frames (down, up) have already taken a frame's drop off the velocity.
        run.TapSky();
        // A frame takes 1/60, about 0.017, off the velocity, which fits the 0.05 allowance.
        Assert.InRange(run.Mover.JumpVelocity, run.Mover._jumpVelocityMax - 0.05f, run.Mover._jumpVelocityMax);
        Assert.Equal(1f, run.Mover.JumpProgress);

        // Held at the top while the velocity falls from 1 to 0, about a second.
        run.World.Step(50);
        Assert.Equal(1f, run.Mover.JumpProgress);
        Assert.Equal(run.Mover._positionUp, run.Mover.Transform.Position.Y, 4);
        // About 51 frames after the flap the velocity is near 1 - 51/60 = 0.15, still upward, so
        // the character has not begun to sink.
        Assert.True(run.Mover.JumpVelocity > 0f && run.Mover.JumpVelocity < 0.25f);

        Assert.True(run.World.StepUntil(() => run.Mover.JumpProgress < 1f, 30));
        Assert.True(run.Mover.JumpVelocity < 0f);
    }

    [Fact]
    public void A_speed_bonus_rushes_the_world_to_2_holds_it_and_eases_back_to_1_running_fast_meanwhile()
    {
        using var run = new RunnerScene();
        var paralax = run.Scene._paralaxController!;
        Assert.Equal(1f, paralax.CurSpeed);

        run.Scene.ParalaxIncrease();
        run.World.Step();
        Assert.Equal("run2", run.Animation);
        run.World.Seconds(0.55f);
        Assert.Equal(2f, paralax.CurSpeed);

        // A second bonus during the boost starts the sequence again: the hold is counted from it.
        run.World.Seconds(1f);
        run.Scene.ParalaxIncrease();
        // The first bonus is now about 3.5 s old and the second 1.9 s. A whole sequence is over
        // within 2.6 s, so a speed still at 2 must come from the second.
        run.World.Seconds(1.9f);
        Assert.Equal(2f, paralax.CurSpeed);
        Assert.True(run.Mover.IsFast);

        run.World.Seconds(0.7f);
        Assert.Equal(1f, paralax.CurSpeed);
        Assert.False(run.Mover.IsFast);
        Assert.Equal("run", run.Animation);
    }
}
