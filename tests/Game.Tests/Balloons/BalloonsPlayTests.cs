/*
 * Plays rounds of the balloons game by stepping frames, tapping balloons and setting the clock
 * close to its end. A balloon reports a touch and its departure to the generator through two
 * callbacks; the generator lists the balloons that are up, and a pool takes back those that are
 * done. A test that puts its own callback in place passes the call on to the generator, so the
 * round continues as usual. Once the time is up the popup waits until that list is empty, which is
 * why several tests send the remaining balloons off by hand.
 */
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Balloons;
using Playroom.Game.Motion;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Balloons;

/// <summary>A round of balloons played on the manual clock: points, the end of the round and what comes after it.</summary>
public sealed class BalloonsPlayTests
{
    /// <summary>
    /// The frame in which the balloon's rise would end: a finger on its string then (the touches go
    /// before the tweens in a frame) pops it; a frame later it has already gone. Either way it goes
    /// back to the pool once, and it scores at most once.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_balloon_touched_as_it_leaves_the_top_counts_at_most_once_and_goes_back_to_the_pool_once(int framesLate, int points)
    {
        using var play = new BalloonsScene();
        var balloon = play.Risen();
        var returns = 0;
        balloon.OnBalloon_Complete = b =>
        {
            returns++;
            play.Generator.OnBalloon_Complete(b);
        };
        // Step until one more step of its rise carries it out of the view.
        var top = BalloonsScene.ViewTop + balloon._spriteRenderer!.Size.Y / 2f;
        var step = 0f;
        // The condition steps the world itself, so the two heights lie exactly one frame apart and
        // their difference is the rise of that frame. It holds once the way left is no longer than
        // one such rise.
        Assert.True(play.World.StepUntil(() =>
        {
            var y = balloon.Transform.Position.Y;
            play.World.Step();
            step = balloon.Transform.Position.Y - y;
            return top - balloon.Transform.Position.Y <= step;
        }, 1200), "the balloon never neared the top");
        play.World.Step(framesLate);
        var before = play.Points;
        // Half a frame's rise above the lower edge, the part of the balloon that leaves the view
        // last.
        var stringTip = balloon._spriteRenderer.Bounds.Y + step / 2f;
        play.Room.Tap(new System.Numerics.Vector2(balloon._spriteRenderer.Bounds.Center.X, stringTip));
        play.World.Seconds(2f);

        Assert.Equal(before + points, play.Points);
        Assert.Equal(1, returns);
        // None is fine too: in the two seconds since, the pool may have handed the balloon out
        // again.
        Assert.True(balloon.Pool!.Waiting.Count(w => w == balloon) <= 1, "the pool holds the balloon twice");
    }

    [Fact]
    public void Pops_after_the_time_is_up_still_score_and_the_popup_waits_for_the_last_balloon()
    {
        using var play = new BalloonsScene();
        play.World.Seconds(3f);
        play.TimeUp();
        var left = play.Generator._balloons.Count;
        // With a single balloon the pop would empty the list, and the wait for the others would go
        // untested.
        Assert.True(left > 1, "too few balloons up to pop one and wait for the others");

        var before = play.Points;
        play.Pop(play.Risen());
        Assert.Equal(before + 1, play.Points);
        Assert.Equal(ANIMATION_STATE.hide, play.Popup.AnimationState);

        Assert.True(play.World.StepUntil(() => play.Generator._balloons.Count == 0, 1200), "the balloons never went");
        Assert.Equal(ANIMATION_STATE.show_progress, play.Popup.AnimationState);
        play.World.Seconds(ResultPopupSetup.ShowTime);
        // The text is read only after the show time has passed, and must then include the point
        // scored after the end.
        Assert.Equal((before + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), play.Popup._scoreText!.Text);
    }

    [Fact]
    public void With_no_balloon_up_when_the_time_runs_out_the_popup_shows_at_once()
    {
        using var play = new BalloonsScene();
        // The routine has to stop before the list is emptied, or a new balloon could come up and
        // hold the popup back.
        play.Generator.StopRoutine("OnGeneration_Loop");
        foreach (var balloon in play.Generator._balloons.ToList()) balloon.OnMove_Complete();
        Assert.Empty(play.Generator._balloons);

        // Leaves one unit on the clock, so the round ends by its own countdown instead of a direct
        // call.
        play.Score.Set(Score_Main.TimeKey, 1, false);
        Assert.True(play.World.StepUntil(() => play.Generator._isComplete, 200));
        Assert.Equal(ANIMATION_STATE.show_progress, play.Popup.AnimationState);
        Assert.True(play.Room.Audio.IsSoundPlay(SOUND_TYPE.common_result));
    }

    [Theory]
    [InlineData(Popup_Complete.AgainButtonName, LEVEL_TYPE.Game_Balloons)]
    [InlineData(ResultPopupSetup.SelectButtonName, LEVEL_TYPE.GameSelect)]
    public void The_popups_buttons_lead_to_another_round_or_to_the_game_select(string button, LEVEL_TYPE leadsTo)
    {
        using var play = new BalloonsScene();
        // Here the round is completed while balloons may still be up; sending off the last of them
        // then lets the popup appear.
        play.Generator.SetComplete();
        foreach (var balloon in play.Generator._balloons.ToList()) balloon.OnMove_Complete();
        play.World.Seconds(ResultPopupSetup.ShowTime + 0.1f);
        Assert.Equal(ANIMATION_STATE.show, play.Popup.AnimationState);

        play.Room.Tap(Start.RoomScene<Balloons_General>.At(play.Popup._buttons.Single(b => b.Name == button)));
        // The popup hides before the next level is set, so the check has to wait for the hide
        // time. By then touches are no longer watched.
        play.World.Seconds(ResultPopupSetup.HideTime + 0.1f);

        Assert.Equal(leadsTo, play.Scene.LevelToLoad);
        Assert.False(Playroom.Game.Input.TouchController.instance!.IsWatchEnable);
    }

    [Fact]
    public void New_balloons_come_every_0_35_to_0_75_seconds_and_are_drawn_in_front_of_the_older_ones()
    {
        using var play = new BalloonsScene();
        var generator = play.Generator;
        var made = new List<double>();
        // Starts with the balloons already up, so that they are not taken for new ones.
        var before = new HashSet<Balloons_Balloon>(generator._balloons);
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            play.World.Step();
            // A balloon back in the pool is out of the list for a frame at least before it comes again.
            if (generator._balloons.Exists(b => !before.Contains(b))) made.Add(play.World.World.Time.Time);
            before = [.. generator._balloons];
            var depths = generator._balloons.Select(b => b.Transform.Position.Z).ToList();
            // The list runs from oldest to newest, and depth falls along it: a smaller Z is nearer
            // to the viewer.
            Assert.Equal(depths.OrderByDescending(z => z), depths);
        }
        var gaps = made.Zip(made.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count > 20);
        // A new balloon is noticed only at the end of a frame, so the longest wait may measure up
        // to one frame more: 0.75 + 1/60 is about 0.767 s.
        Assert.All(gaps, gap => Assert.InRange(gap, 0.35 - 1e-6, 0.75 + 1 / 60.0 + 1e-6));
        Assert.True(gaps.Max() - gaps.Min() > 0.2, "the waits do not vary");
    }

    [Fact]
    public void The_depths_are_packed_farthest_first_and_a_new_one_is_one_step_beyond_the_next_free_step()
    {
        using var play = new BalloonsScene();
        var generator = play.Generator;
        play.World.Seconds(4f);
        var z0 = generator.Transform.Position.Z;
        var count = generator._balloons.Count;

        var z = generator.GetZ();

        // With five balloons up, steps 0 to 4 are taken and step 5 is the next free one; the call
        // returns step 6. The balloons themselves must sit on their steps without gaps.
        Assert.Equal(z0 + (count + 1) * generator.zsteep, z, 1e-5f);
        for (var i = 0; i < count; i++) Assert.Equal(z0 + i * generator.zsteep, generator._balloons[i].Transform.Position.Z, 1e-5f);
    }

    [Fact]
    public void A_popped_balloon_cannot_be_popped_again_and_its_burst_sends_it_back_to_the_pool()
    {
        using var play = new BalloonsScene();
        var balloon = play.Risen();
        var pops = 0;
        balloon.OnBalloon_TouchDown = b =>
        {
            pops++;
            play.Generator.OnBalloon_TouchDown(b);
        };
        var at = balloon._spriteRenderer!.Bounds.Center;
        play.Room.Tap(at);
        // The second tap hits the same spot while the burst is still running. The balloon stays in
        // the generator's list until the burst ends, so being listed does not mean it can be
        // popped.
        play.Room.Tap(at);
        Assert.Equal(1, pops);
        Assert.False(balloon.IsPoppable);
        Assert.Contains(balloon, play.Generator._balloons);
        Assert.True(play.World.StepUntil(() => !play.Generator._balloons.Contains(balloon), 180), "the burst never ended");
        Assert.Contains(balloon, balloon.Pool!.Waiting);
    }

    [Fact]
    public void The_music_is_tabletgame()
    {
        using var play = new BalloonsScene();
        Assert.True(play.Room.Audio.IsMusicPlay(MUSIC_TYPE.tabletgame));
    }

    [Fact]
    public void A_pool_of_balloons_stays_bounded_over_a_round()
    {
        using var play = new BalloonsScene();
        play.World.Seconds(59f);
        var pool = play.Generator._objectPool!;
        var made = pool.SceneObject.Children.Count;
        // Even at the longest wait of 0.75 s, 59 s call for about 78 balloons. At most 60 objects
        // under the pool therefore shows that returned ones are used again.
        Assert.InRange(made, 8, 60);
    }
}
