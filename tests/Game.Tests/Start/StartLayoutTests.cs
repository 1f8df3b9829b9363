/*
 * Checks where the hub's buttons and body parts stand on different screen widths. Each test gets
 * its scene from Hub, which starts at one width and then changes the window to the other; equal
 * widths test a plain start. One test checks margins and background, one looks for overlaps at
 * 4:3, and one compares positions at 16:9.
 */
using Playroom.Game.Games.Demo;
using System.Numerics;
using Playroom.Game.Framework;
using Playroom.Game.Games.Start;
using Playroom.Game.Input;

namespace Playroom.Game.Tests.Start;

/// <summary>The hub on screens from 4:3 to 21:9 at 720 p, and after the window changes from one to another.</summary>
public sealed class StartLayoutTests
{
    static RoomScene<Start_General> Hub(int startWidth, int width) => RoomScene<Start_General>.Resized(LEVEL_TYPE.Start, startWidth, width);

    [Theory]
    [MemberData(nameof(ScreenShapes.StartedAndResized), MemberType = typeof(ScreenShapes))]
    public void Every_button_and_body_part_lies_inside_the_view_at_least_48_pixels_off_the_banner_over_a_covering_background(int startWidth, int width)
    {
        using var scene = Hub(startWidth, width);
        // Six buttons and five body parts.
        Assert.Equal(6 + 5, TouchController.instance!.WatchList.Count);
        TouchTargets.AssertClear(width);
        TouchTargets.AssertBackgroundCovers(scene.Scene.SceneObject);
    }

    [Fact]
    public void No_two_buttons_overlap_on_the_narrowest_screen_and_none_covers_the_character()
    {
        using var scene = Hub(960, 960);
        var buttons = scene.Scene._gameButtonsClass!._buttons.Select(b => b._touchObject!._spriteRenderer!.Bounds).ToList();
        // The areas of all body parts are merged into one, so a button is tested against the
        // character as a whole.
        var body = scene.Scene._character!._colliders.SelectMany(c => c._touchObject!._colliders2D).Select(c => c.WorldBounds).Aggregate((a, b) => a.Union(b));
        for (var i = 0; i < buttons.Count; i++)
        {
            Assert.False(buttons[i].Overlaps(body), $"button {i} at {buttons[i]} covers the character {body}");
            // Starting at i + 1 compares each pair once and no button with itself: 15 pairs for
            // six buttons.
            for (var j = i + 1; j < buttons.Count; j++) Assert.False(buttons[i].Overlaps(buttons[j]), $"buttons {i} and {j} overlap");
        }
    }

    /// <summary>At 16:9 every button stands where the scene puts it, also after the window has been another shape.</summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    [InlineData(1680)]
    public void At_16_9_every_button_stands_at_its_place(int startWidth)
    {
        using var scene = Hub(startWidth, 1280);
        var buttons = scene.Scene._gameButtonsClass!._buttons;
        foreach (var (name, _, at) in StartLayout.RoomButtons) Near(at, buttons.Single(b => b.Name == name).Transform.Position);
        // The back button is looked up on its own, with its place taken from DemoButton.
        Near(DemoButton.BackCorner, buttons.Single(b => b.Name == "BtnBack").Transform.Position);
    }

    /// <summary>
    /// Only X and Y count, within 0.0001 world units; a difference in depth passes.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(new(expected.X, expected.Y), new(actual.X, actual.Y)) < 1e-4f, $"at {actual}, not at {expected}");
}
