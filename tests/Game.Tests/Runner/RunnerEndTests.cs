/*
 * Brings the runner to its end by writing a short time under TimeKey and stepping until the popup
 * reaches its show state. The tests then look at the stopped world, the score on the popup and the
 * scene each button leads to. Ended shares that set-up and returns a live run, which the caller
 * has to dispose.
 */
using Playroom.Game.Framework;
using Playroom.Game.Games.Runner;
using Playroom.Game.Tests.Start;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Runner;

public sealed class RunnerEndTests
{
    /// <summary>The run with the countdown at one second, stepped until the popup is up.</summary>
    static RunnerScene Ended(out Popup_Complete popup)
    {
        var run = new RunnerScene();
        run.Scene._score!.Set(Score_Main.TimeKey, 1, false);
        popup = run.Scene._popupComplete!;
        // A lambda cannot capture an out parameter, so the condition below uses this local copy.
        var shown = popup;
        Assert.True(run.World.StepUntil(() => shown.AnimationState == ANIMATION_STATE.show, 60 * 5), "the popup never showed");
        return run;
    }

    [Fact]
    public void When_the_time_is_up_no_more_items_come_the_character_goes_taps_do_nothing_and_the_world_slows_to_a_halt()
    {
        using var run = Ended(out var popup);
        Assert.True(run.Items.IsComplete);
        Assert.False(run.Scene._character!.SceneObject.ActiveSelf);
        Assert.True(run.Mover.IsComplete);
        // Taken once the run has ended; the same total after another 1.2 s shows that generation
        // has stopped.
        var generated = run.Items.TotalGenItemsCount;

        run.TapSky();
        Assert.Equal(0f, run.Mover.JumpVelocity);
        run.World.Seconds(1.2f);
        Assert.Equal(0f, run.Scene._paralaxController!.CurSpeed);
        Assert.Equal(generated, run.Items.TotalGenItemsCount);
    }

    [Fact]
    public void The_popup_shows_the_stars_collected()
    {
        var run = new RunnerScene();
        using (run)
        {
            var score = run.Scene._score!;
            score.Change(Score_Main.ScoreKey, 7, false);
            score.Set(Score_Main.TimeKey, 1, false);
            var popup = run.Scene._popupComplete!;
            Assert.True(run.World.StepUntil(() => popup.AnimationState == ANIMATION_STATE.show, 60 * 5));
            // Compared with the current score instead of 7, since the running character may catch
            // more stars before the time is up.
            Assert.Equal(score.Get(Score_Main.ScoreKey), popup._scoreText!.Value);
        }
    }

    [Theory]
    [InlineData(Popup_Complete.AgainButtonName, LEVEL_TYPE.Game_Runner)]
    [InlineData(ResultPopupSetup.SelectButtonName, LEVEL_TYPE.GameSelect)]
    public void The_popup_s_buttons_play_again_or_go_back_to_the_game_select(string button, LEVEL_TYPE next)
    {
        using var run = Ended(out var popup);
        // Playing again leads to the same level type, so only a different scene instance proves
        // that a new run has started.
        var ended = run.Scene;
        // The buttons have to finish appearing before one of them is tapped.
        Assert.True(run.World.StepUntil(() => popup._buttons.TrueForAll(b => b.AnimationState == ANIMATION_STATE.show), 120));
        run.Tap(RoomScene<Runner_General>.At(popup._buttons.Single(b => b.Name == button)));

        // The loading scene comes between the two.
        Assert.True(run.World.StepUntil(() => GameMainClass.instance is { } scene && scene != ended && scene._levelCur == next, 60 * 10), $"{next} never came");
    }
}
