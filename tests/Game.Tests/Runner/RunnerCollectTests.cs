/*
 * Checks what the runner's stars and bonuses do when collected. RunnerScene.Next steps the world
 * until an uncollected item of the wanted kind exists, and the test then calls that item's trigger
 * handler with the character's first collider, so the character need not fly to it. The contact
 * test alone leaves the meeting to the simulation.
 */
using Playroom.Game.Audio;
using Playroom.Game.Games.Runner;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Runner;

public sealed class RunnerCollectTests
{
    [Fact]
    public void A_star_scores_once_with_its_sound_and_burst_and_a_collected_item_collides_no_more()
    {
        using var run = new RunnerScene();
        var star = run.Next<Runner_ParalaxItem_Star>();
        var character = run.Mover._colliders[0]._collider!;
        var score = run.Scene._score!;

        star.OnTriggerEntered(character);
        Assert.Equal(1, score.Get(Score_Main.ScoreKey));
        Assert.True(star.IsCollected);
        Assert.True(star._effect!.SceneObject.ActiveSelf);
        run.World.Step();
        Assert.True(AudioController.instance!.IsSoundPlay(SOUND_TYPE.tablet_ostrich_star));

        // A second contact with the same star must leave the score at 1. The 30 frames, half a
        // second, also give the burst time to switch off and the star time to shrink to nothing.
        star.OnTriggerEntered(character);
        run.World.Step(30);
        Assert.Equal(1, score.Get(Score_Main.ScoreKey));
        Assert.False(star._effect.SceneObject.ActiveSelf);
        Assert.Equal(0f, star._objectAnimation!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_star_in_the_running_character_s_way_is_collected_by_their_contact()
    {
        using var run = new RunnerScene();
        var score = run.Scene._score!;
        // The first group runs at the lowest height, where the running character meets it.
        Assert.True(run.World.StepUntil(() => score.Get(Score_Main.ScoreKey) > 0, 60 * 10), "the character ran through the first stars and caught none");
    }

    [Theory]
    [InlineData(3, 8)]
    [InlineData(0, 0)]
    public void A_time_bonus_adds_five_seconds_unless_the_time_has_run_out(int time, int after)
    {
        using var run = new RunnerScene(seed: 3);
        var score = run.Scene._score!;
        var bonus = run.Next<Runner_ParalaxItem_Time>();
        // Set after the bonus has come, because waiting for it can take many seconds of countdown.
        // From 3 the bonus gives 3 + 5 = 8; from 0 it stays 0.
        score.Set(Score_Main.TimeKey, time, false);

        bonus.OnTriggerEntered(run.Mover._colliders[0]._collider!);

        Assert.Equal(after, score.Get(Score_Main.TimeKey));
    }

    [Fact]
    public void A_speed_bonus_starts_the_rush()
    {
        using var run = new RunnerScene();
        var bonus = run.Next<Runner_ParalaxItem_Speed>();
        bonus.OnTriggerEntered(run.Mover._colliders[0]._collider!);
        // Time for the speed to climb from 1 to its peak of 2.
        run.World.Seconds(0.6f);
        Assert.Equal(2f, run.Scene._paralaxController!.CurSpeed);
        Assert.True(run.Mover.IsFast);
    }
}
