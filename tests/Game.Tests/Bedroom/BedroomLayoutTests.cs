/*
 * Checks where the bedroom's touch targets and pictures lie for different screen widths, at the
 * start and after a resize. Each test opens a BedroomRoom, changes the platform's screen width if
 * needed, steps the world so that the layout can follow, and then compares bounds in world space.
 */
using Playroom.Engine.Rendering;
using Playroom.Game.Framework;
using Playroom.Game.Games.Bedroom;
using Playroom.Game.Input;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Bedroom;

/// <summary>The bedroom on screens from 4:3 to 21:9 at 720 p, and after the window changes from one to another.</summary>
public sealed class BedroomLayoutTests
{
    [Theory]
    [MemberData(nameof(ScreenShapes.StartedAndResized), MemberType = typeof(ScreenShapes))]
    public void The_coverlet_the_light_the_box_and_the_back_button_lie_inside_the_view_off_the_banner_and_apart(int startWidth, int width)
    {
        using var room = new BedroomRoom(startWidth);
        room.Room.ButtonsShown();
        if (width != startWidth)
        {
            // Setting the width only changes what the platform reports; the steps give the room
            // the frames in which to lay itself out again.
            room.World.Host.Platform.ScreenWidth = width;
            room.World.Step(2);
        }

        // Three things to play with, the coverlet, the light and the box, plus the back button.
        Assert.Equal(3 + 1, TouchController.instance!.WatchList.Count);
        TouchTargets.AssertClear(width);
        TouchTargets.AssertBackgroundCovers(room.Scene.SceneObject);
        var areas = TouchTargets.Areas().ToList();
        for (var i = 0; i < areas.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no area with itself; four areas make
            // six pairs.
            for (var j = i + 1; j < areas.Count; j++) Assert.False(areas[i].Area.Overlaps(areas[j].Area), $"{areas[i].Name} and {areas[j].Name} overlap");
        }
        var bed = room.Scene._bed!.GetComponent<SpriteRenderer>()!.Bounds;
        var table = room.Scene._table!.GetComponent<SpriteRenderer>()!.Bounds;
        // The bed's right edge may touch the table's left edge but not pass it.
        Assert.True(bed.XMax <= table.X, $"the bed {bed} and the table {table} stand in each other");
    }

    /// <summary>The window changes shape after the coverlet is up: it stays over the character, and the night still covers the view.</summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1680)]
    public void A_resize_after_covering_keeps_the_coverlet_on_the_bed_and_the_night_over_the_view(int width)
    {
        using var room = new BedroomRoom();
        room.Cover();
        room.World.Host.Platform.ScreenWidth = width;
        room.World.Step(2);

        // The height is local, measured against the coverlet's parent, so it has to stay exactly
        // the same even if the resize moves the bed.
        Assert.Equal(Bedroom_Bed_Coverlet.CoverY, room.Coverlet.Transform.LocalPosition.Y);
        var camera = CameraController.instance!.Main!.View.WorldRect;
        Assert.True(TouchTargets.Inside(camera, room.Scene._bg!._nightSR!.Bounds), "the night leaves some of the view bare");
    }
}
