using Playroom.Game.Framework;

namespace Playroom.Game.Tests.Kitchen;

public sealed class KitchenReplayTests
{
    /// <summary>What the kitchen drew when it started: the foods on the tray from left to right and the food it wants.</summary>
    static string Choices(int seed)
    {
        using var scene = new KitchenScene(seed: seed);
        var tray = string.Join(" ", scene.Tray._foods.OrderBy(f => f.Transform.Position.X).Select(f => f._foodType));
        return $"{tray} | wants {scene.Kitchen.GetWantedFood()}";
    }

    [Fact]
    public void The_kitchen_draws_from_the_worlds_seed_so_the_same_seed_sets_the_same_table()
    {
        int[] seeds = [1, 2, 3, 4, 5, 6];
        var first = seeds.Select(Choices).ToArray();
        var again = seeds.Select(Choices).ToArray();
        Assert.Equal(first, again);
        Assert.True(first.Distinct().Count() > 1, "every seed set the same table: " + first[0]);
    }
}
