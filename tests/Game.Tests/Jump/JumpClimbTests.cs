using Playroom.Game.Framework;
using Playroom.Game.Games.Jump;

namespace Playroom.Game.Tests.Jump;

/// <summary>Where a tap takes the character: up a level to that side, or back down to the highest branch below on that side.</summary>
public sealed class JumpClimbTests
{
    /// <summary>
    /// The sides of heights 1, 2, … ("L", "R", "LR"), the taps in order, and where the character stands at
    /// the end: its height, its side and the score (one point per new height record).
    /// </summary>
    public static TheoryData<string[], string, int, int, int> Climbs => new()
    {
        { ["L"], "L", 1, -1, 1 },
        { ["L"], "R", 0, 1, 0 },
        { ["R"], "L", 0, -1, 0 },
        { ["LR", "L", "R"], "RLR", 3, 1, 3 },
        // No right branch at 4: back down to 3's; again, and no point for reaching 4 or 3 again.
        { ["LR", "L", "R", "L"], "RLRRR", 3, 1, 3 },
        // Down three levels to the only right branch below.
        { ["R", "L", "L", "L"], "RLLR", 1, 1, 3 },
        { ["L", "R", "R", "R"], "LRRL", 1, -1, 3 },
    };

    [Theory]
    [MemberData(nameof(Climbs))]
    public void A_tap_climbs_to_that_side_or_falls_back_to_the_highest_branch_below_on_it(string[] levels, string taps, int height, int side, int score)
    {
        using var jump = new JumpScene();
        for (var h = 0; h < levels.Length; h++) jump.Shape(h + 1, Sides(levels[h]));
        var cameraAboveFeet = JumpScene.CameraY - jump.Feet;

        foreach (var tap in taps) jump.Jump(tap == 'L' ? -1 : 1);

        Assert.Equal(height, jump.Character.JumpCountCur);
        Assert.Equal(side, jump.Character.PosDirection);
        Assert.Equal(score, jump.Score);
        Assert.Equal(side < 0 ? "idle_left" : "idle_right", jump.Animation);
        var ground = height == 0 ? JumpScene.GroundY : jump.Branch(height, side).OwnTransform.Position.Y;
        Assert.Equal(ground, jump.Feet, 3);
        Assert.Equal(cameraAboveFeet, JumpScene.CameraY - jump.Feet, 3);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_fall_plays_the_sides_end_animation_looping_until_it_lands(int side)
    {
        using var jump = new JumpScene();
        jump.Shape(1, -side);
        jump.Tap(side);
        Assert.True(jump.World.StepUntil(() => jump.Animation == (side < 0 ? "left_end" : "right_end"), 120), jump.Animation);
        var top = jump.Feet;
        jump.Land();

        Assert.True(top > JumpScene.GroundY + 0.3f, $"it fell from {top}");
        Assert.Equal(0, jump.Character.JumpCountCur);
        Assert.Equal(JumpScene.GroundY, jump.Feet, 3);
    }

    /// <summary>The side it stands on, the side tapped, and the jump's animation.</summary>
    [Theory]
    [InlineData(-1, -1, "jump_left")]
    [InlineData(-1, 1, "left_to_right")]
    [InlineData(1, 1, "jump_right")]
    [InlineData(1, -1, "right_to_left")]
    public void A_jump_to_the_same_side_or_across_the_trunk_has_its_own_animation(int from, int to, string animation)
    {
        using var jump = new JumpScene();
        jump.ShapeAll(3);
        if (from > 0) jump.Jump(1);
        jump.Tap(to);

        Assert.Equal(animation, jump.Animation);
    }

    [Fact]
    public void A_tap_exactly_over_the_middle_of_the_view_counts_as_right()
    {
        using var jump = new JumpScene();
        jump.ShapeAll(2);
        jump.Room.Tap(new(0f, 0.3f));

        Assert.True(jump.Character.IsJump);
        Assert.Equal(1, jump.Character.PosDirection);
        Assert.Equal("left_to_right", jump.Animation);
    }

    [Fact]
    public void Taps_while_a_jump_runs_are_ignored()
    {
        using var jump = new JumpScene();
        jump.ShapeAll(3);
        jump.Tap(-1);
        jump.World.Step(10);
        jump.Tap(1);
        jump.Land();

        Assert.Equal(1, jump.Character.JumpCountCur);
        Assert.Equal(-1, jump.Character.PosDirection);
    }

    static int[] Sides(string level) => [.. level.Select(c => c == 'L' ? -1 : 1)];
}
