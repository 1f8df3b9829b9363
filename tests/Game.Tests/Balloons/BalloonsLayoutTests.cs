/*
 * Checks where balloons, scores and buttons end up on different screen widths, both when the game
 * starts at a width and when the window changes to it later. Each test gets a running game from
 * one helper and then measures it. Balloons are compared with the main camera's view in world
 * units, while the scoreboard and back button are converted to pixels through the UI camera, as
 * the view they must lie in is given in pixels.
 */
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Playroom.Game.Framework;
using Playroom.Game.Games.Balloons;
using Playroom.Game.Tests.Start;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Balloons;

/// <summary>The balloons game on screens from 4:3 to 21:9 at 720 p, and after the window changes from one to another.</summary>
public sealed class BalloonsLayoutTests
{
    /// <summary>
    /// Starts the game at one width and, if the other differs, resizes the window and steps two
    /// frames so the layout can follow. Equal widths test a plain start. The caller owns the
    /// returned scene and disposes of it.
    /// </summary>
    static BalloonsScene Started(int startWidth, int width)
    {
        var play = new BalloonsScene(startWidth);
        play.Room.ButtonsShown();
        if (width != startWidth)
        {
            play.World.Host.Platform.ScreenWidth = width;
            play.World.Step(2);
        }
        return play;
    }

    [Theory]
    [MemberData(nameof(ScreenShapes.StartedAndResized), MemberType = typeof(ScreenShapes))]
    public void Balloons_rise_across_the_whole_width_swaying_inside_the_view(int startWidth, int width)
    {
        using var play = Started(startWidth, width);
        var view = CameraController.instance!.Main!.View.WorldRect;
        play.World.Seconds(20f);
        var xs = new List<float>();
        for (var i = 0; i < 600; i++)
        {
            play.World.Step();
            foreach (var balloon in play.Generator._balloons)
            {
                if (!balloon.IsPoppable) continue;
                var bounds = balloon._spriteRenderer!.Bounds;
                // Its middle sways inside the view, so at least half of every balloon can be reached.
                Assert.InRange(bounds.Center.X, view.X, view.XMax);
                xs.Add(bounds.Center.X);
            }
        }
        // The samples must reach into the outer 30 % on both sides. In a view from -2 to 2 that
        // means one centre below -0.8 and one above 0.8.
        Assert.True(xs.Min() < view.X + view.Width * 0.3f && xs.Max() > view.XMax - view.Width * 0.3f, "the balloons keep to the middle");
        TouchTargets.AssertBackgroundCovers(play.Scene.SceneObject);
    }

    [Theory]
    [MemberData(nameof(ScreenShapes.StartedAndResized), MemberType = typeof(ScreenShapes))]
    public void The_back_button_the_scoreboard_and_the_popups_buttons_lie_inside_the_view_clear_of_the_banner(int startWidth, int width)
    {
        using var play = Started(startWidth, width);
        // New balloons are stopped first and those in the air are sent off after, so none is left
        // to touch and the back button is the only touch area. The list is copied because a
        // finished balloon leaves it during the loop.
        play.Generator.StopRoutine("OnGeneration_Loop");
        foreach (var balloon in play.Generator._balloons.ToList()) balloon.OnMove_Complete();
        TouchTargets.AssertClear(width);
        Assert.Single(TouchTargets.Areas());

        var view = new Rect(0f, 0f, width, TouchTargets.Height);
        var camera = CameraController.instance!.UI!;
        var back = Screen(camera, play.Scene._gameButtonsClass!._buttons[0]._touchObject!._spriteRenderer!.Bounds);
        foreach (var field in play.Score._fields)
        {
            var plaque = Screen(camera, field.SceneObject.FindChild("Wobble/Plaque")!.GetComponent<SpriteRenderer>()!.Bounds);
            Assert.True(TouchTargets.Inside(plaque, view), $"{field._key} at {plaque} is not inside {view}");
            Assert.False(plaque.Overlaps(back), $"{field._key} lies over the back button");
        }

        // No balloon is up any more, so completing the round brings the popup at once.
        play.Generator.SetComplete();
        play.World.Seconds(ResultPopupSetup.ShowTime + 0.1f);
        TouchTargets.AssertClear(width);
        Assert.Equal([Popup_Complete.AgainButtonName, ResultPopupSetup.SelectButtonName], TouchTargets.Areas().Select(a => a.Name).Where(n => n != "BtnBack"));
    }

    /// <summary>
    /// Converts a world rectangle to pixels by its two opposite corners. This holds for a camera
    /// that neither turns nor mirrors the axes, since the lower corner has to stay the lower one.
    /// </summary>
    static Rect Screen(Camera camera, Rect world)
    {
        var min = camera.WorldToScreenPoint(new System.Numerics.Vector3(world.Min, 0f));
        var max = camera.WorldToScreenPoint(new System.Numerics.Vector3(world.Max, 0f));
        return Rect.FromMinMax(new System.Numerics.Vector2(min.X, min.Y), new System.Numerics.Vector2(max.X, max.Y));
    }
}
