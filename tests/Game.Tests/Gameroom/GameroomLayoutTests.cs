using System.Numerics;
using Playroom.Game.Framework;
using Playroom.Game.Games.Gameroom;
using Playroom.Game.Input;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Gameroom;

/// <summary>The game room on screens from 4:3 to 21:9 at 720 p, and after the window changes from one to another.</summary>
public sealed class GameroomLayoutTests
{
    static RoomScene<Gameroom_General> Room(int startWidth, int width) => RoomScene<Gameroom_General>.Resized(LEVEL_TYPE.Gameroom, startWidth, width);

    [Theory]
    [MemberData(nameof(ScreenShapes.StartedAndResized), MemberType = typeof(ScreenShapes))]
    public void Every_toy_and_the_back_button_lie_inside_the_view_at_least_48_pixels_off_the_banner_apart_from_each_other(int startWidth, int width)
    {
        using var scene = Room(startWidth, width);
        Assert.Equal(4 + 1, TouchController.instance!.WatchList.Count);
        TouchTargets.AssertClear(width);
        TouchTargets.AssertBackgroundCovers(scene.Scene.SceneObject);
        var toys = scene.Scene._toys.Select(t => t._touchObject!._spriteRenderer!.Bounds).ToList();
        for (var i = 0; i < toys.Count; i++)
        {
            for (var j = i + 1; j < toys.Count; j++) Assert.False(toys[i].Overlaps(toys[j]), $"toys {i} and {j} overlap");
        }
    }

    /// <summary>The window narrows while the rattle is dragged: the rattle waits, goes back to its spot, and then moves in from the side with it.</summary>
    [Fact]
    public void A_toy_moved_in_for_a_narrower_screen_goes_back_to_its_new_place()
    {
        using var scene = Room(1280, 1280);
        var rattle = scene.Scene._toys.Single(t => t._toyType == TOY_TYPE.rattle);
        var before = rattle.StartPos;
        scene.World.Down(before.X, before.Y);
        scene.World.Move(-0.5f, 0.3f);
        scene.World.Host.Platform.ScreenWidth = 960;
        scene.World.Move(-0.4f, 0.3f);
        Assert.Equal(before, rattle.StartPos);
        scene.World.Up(-0.4f, 0.3f);
        scene.World.Step(2);

        Assert.True(rattle.StartPos.X > before.X + 0.1f, "the rattle did not move in");
        Assert.Equal(new Vector2(rattle.StartPos.X, rattle.StartPos.Y), RoomScene<Gameroom_General>.At(rattle));
    }
}
