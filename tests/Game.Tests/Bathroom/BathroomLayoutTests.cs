using Playroom.Game.Framework;
using Playroom.Game.Games.Bathroom;
using Playroom.Game.Input;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Bathroom;

/// <summary>The bathroom on screens from 4:3 to 21:9 at 720 p, and after the window changes from one to another.</summary>
public sealed class BathroomLayoutTests
{
    [Theory]
    [MemberData(nameof(ScreenShapes.StartedAndResized), MemberType = typeof(ScreenShapes))]
    public void Every_touch_target_lies_inside_the_view_at_least_48_pixels_off_the_banner(int startWidth, int width)
    {
        using var scene = RoomScene<Bathroom_General>.Resized(LEVEL_TYPE.Bathroom, startWidth, width);
        // The character, the water, the duck, the shower, three tools and the back button.
        Assert.Equal(8, TouchController.instance!.WatchList.Count);
        TouchTargets.AssertClear(width);
        TouchTargets.AssertBackgroundCovers(scene.Scene.SceneObject);
    }

    /// <summary>The tools move in together for a narrower screen, and each let go goes back to its new place.</summary>
    [Fact]
    public void The_tools_moved_in_for_a_narrower_screen_go_back_to_their_new_places()
    {
        using var scene = RoomScene<Bathroom_General>.Resized(LEVEL_TYPE.Bathroom, 1280, 1280);
        var tools = scene.Scene._toolsController!._tools;
        var wide = tools.Select(t => t.StartPos).ToList();
        scene.World.Host.Platform.ScreenWidth = 960;
        scene.World.Step(2);

        for (var i = 0; i < tools.Count; i++)
        {
            var shift = tools[i].StartPos - wide[i];
            Assert.True(shift.X > 0.2f && MathF.Abs(shift.Y) < 1e-4f, $"{tools[i].Name} moved by {shift}");
            Assert.Equal(tools[0].StartPos.X - wide[0].X, shift.X, 4);
            scene.Drag(RoomScene<Bathroom_General>.At(tools[i]), new(0.9f, 0.6f));
            scene.World.Step();
            Assert.Equal(tools[i].StartPos, tools[i].Transform.Position);
        }
    }
}
