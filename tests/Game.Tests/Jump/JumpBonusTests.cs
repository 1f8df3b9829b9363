/*
 * Checks what landing on a bonus does to the score, the countdown and the sounds, and which trees
 * may carry one. The tests first set the low branches with Shape, which leaves them bare, and only
 * then call Init to place a known bonus, so the order of the two matters. Jump taps and steps
 * until the character stands, so the lines after it see the finished landing; Tap alone leaves the
 * character in the air for a test to act on.
 */
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Jump;

namespace Playroom.Game.Tests.Jump;

/// <summary>Gifts and clocks on the branches: collected once, on landing, and only where the rules let them grow.</summary>
public sealed class JumpBonusTests
{
    [Fact]
    public void A_gift_gives_five_points_once_and_nothing_when_landed_on_again()
    {
        using var jump = new JumpScene();
        jump.Shape(1, -1);
        jump.Shape(2, 1);
        var gift = jump.Branch(1, -1)._bonus!;
        gift.Init(BONUS_TYPE.score);

        jump.Jump(-1);
        // Five for the gift and one for the new height record, so 6; landing here again earns
        // neither and the total must stay 6.
        Assert.Equal(5 + 1, jump.Score);
        Assert.True(jump.Room.Audio.IsSoundPlay(SOUND_TYPE.tablet_jump_gift));
        jump.World.Seconds(0.5f);
        Assert.False(gift.SceneObject.ActiveSelf);

        // Up to 2 on the left, which has no branch there: back onto the gift's branch.
        jump.Jump(-1);
        Assert.Equal(1, jump.Character.JumpCountCur);
        Assert.Equal(5 + 1, jump.Score);
        jump.Jump(-1);
        Assert.Equal(5 + 1, jump.Score);
    }

    [Fact]
    public void A_clock_adds_five_seconds_and_bursts_but_gives_no_points()
    {
        using var jump = new JumpScene();
        jump.Shape(1, 1);
        var branch = jump.Branch(1, 1);
        branch._bonus!.Init(BONUS_TYPE.time);
        var before = jump.Time;

        jump.Jump(1);

        // The countdown may tick once during the jump: from 60 the result is 65, or 64 if a second
        // passed.
        Assert.InRange(jump.Time, before + 5 - 1, before + 5);
        Assert.Equal(1, jump.Score);
        Assert.True(jump.Room.Audio.IsSoundPlay(SOUND_TYPE.tablet_jump_time));
        var burst = branch.SceneObject.FindChild("EffectTime");
        Assert.NotNull(burst);
        Assert.True(burst.ActiveSelf);
        jump.World.Seconds(1f);
        // The burst object is destroyed once it has played, while the branch stays and its bonus
        // type goes back to none.
        Assert.False(burst.IsAlive);
        Assert.Equal(BONUS_TYPE.none, branch._bonus._bonusType);
    }

    /// <summary>Time runs out while the character is in the air: the game ends at the landing, whose points still count; a clock there adds nothing.</summary>
    [Theory]
    [InlineData(BONUS_TYPE.score, 5 + 1)]
    [InlineData(BONUS_TYPE.time, 1)]
    public void Time_running_out_during_a_jump_ends_the_game_at_the_landing(BONUS_TYPE bonus, int score)
    {
        using var jump = new JumpScene();
        jump.Shape(1, -1);
        jump.Branch(1, -1)._bonus!.Init(bonus);
        jump.Tap(-1);
        jump.World.Step(10);
        // Set in mid-air: two steps later the character already knows the game is over, yet the
        // popup must stay hidden until the landing has been scored.
        jump.Scene._score!.Set("time", 0, false);
        jump.World.Step(2);
        Assert.True(jump.Character.IsComplete);
        Assert.Equal(ANIMATION_STATE.hide, jump.Scene._popupComplete!.AnimationState);

        jump.Land();
        jump.World.Step();

        Assert.Equal(score, jump.Score);
        Assert.Equal(0, jump.Time);
        Assert.Equal(ANIMATION_STATE.show_progress, jump.Scene._popupComplete.AnimationState);
        jump.Tap(-1);
        Assert.False(jump.Character.IsJump);
    }

    [Fact]
    public void The_first_tree_never_carries_a_bonus()
    {
        var later = 0;
        for (var seed = 1; seed <= 12; seed++)
        {
            using var jump = new JumpScene(seed: seed);
            jump.Climb(12f);
            Assert.All(jump.Tree(0)._brunches, b => Assert.Equal(BONUS_TYPE.none, b._bonus!._bonusType));
            // Starts at index 1 to leave out the first tree: with 5 trees it sums over 1 to 4.
            later += Enumerable.Range(1, jump.Bg._treeLayer!.Items.Count - 1).Sum(i => jump.Tree(i)._brunches.Count(b => b._bonus!._bonusType != BONUS_TYPE.none));
        }
        // Guards the check above, which would also pass if no bonus ever grew; 12 seeds must give
        // more than one each on average.
        Assert.True(later > 12, $"only {later} bonuses grew on the later trees");
    }
}
