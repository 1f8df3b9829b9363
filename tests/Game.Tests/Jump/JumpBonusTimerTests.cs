using Playroom.Game.Framework;
using Playroom.Game.Games.Jump;

namespace Playroom.Game.Tests.Jump;

/// <summary>Clocks grow every 7 to 14 trees, counted over the whole run of the app, not per game.</summary>
public sealed class JumpBonusTimerTests
{
    [Fact]
    public void A_fresh_run_draws_the_first_clocks_tree_and_a_long_climb_grows_clocks_in_turn()
    {
        using var jump = new JumpScene();
        Assert.InRange(Jump_ParalaxItem_Tree._nextBonusTime, 7, 14);

        jump.Climb(60f);

        var clocks = ClockTrees(jump.Bg);
        Assert.True(clocks.Count >= 2, $"clocks on trees {string.Join(", ", clocks)}");
        Assert.True(clocks[0] >= 7, $"the first clock grew on tree {clocks[0]}");
    }

    [Fact]
    public void The_clock_count_goes_on_across_a_restart_of_the_scene()
    {
        using var jump = new JumpScene();
        // As if this game had climbed far: the next clock is due from the 30th tree on.
        Jump_ParalaxItem_Tree._nextBonusTime = 30;
        jump.PlayAgain();

        Assert.Equal(30, Jump_ParalaxItem_Tree._nextBonusTime);
        jump.Climb(25f);
        Assert.True(jump.Bg._treeLayer!.Items.Count >= 20);
        Assert.Empty(ClockTrees(jump.Bg));
        Assert.Equal(30, Jump_ParalaxItem_Tree._nextBonusTime);
    }

    /// <summary>Indices of the trees with a clock on a branch, bottom first.</summary>
    static List<int> ClockTrees(Jump_Bg bg) =>
        [.. Enumerable.Range(0, bg._treeLayer!.Items.Count).Where(i => ((Jump_ParalaxItem_Tree)bg._treeLayer.Items[i])._brunches.Any(b => b._bonus!._bonusType == BONUS_TYPE.time))];
}
