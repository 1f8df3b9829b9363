/*
 * Starts the runner at one screen width, changes to another, and checks the scene a second later.
 * The scenery and the character are measured against the main camera's world rectangle, the
 * score's plaques against the UI camera's. TouchTargets supplies the checks for the back button
 * and the background.
 */
using Playroom.Engine.Rendering;
using Playroom.Game.Framework;
using Playroom.Game.Games.Runner;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Runner;

/// <summary>The runner on screens from 4:3 to 21:9 at 720 p, and after the window changes from one to another.</summary>
public sealed class RunnerLayoutTests
{
    [Theory]
    [MemberData(nameof(ScreenShapes.StartedAndResized), MemberType = typeof(ScreenShapes))]
    public void The_back_button_is_clear_the_sky_covers_the_view_and_hills_and_ground_run_from_edge_to_edge(int startWidth, int width)
    {
        using var run = RoomScene<Runner_General>.Resized(LEVEL_TYPE.Game_Runner, startWidth, width);
        run.World.Seconds(1f);
        TouchTargets.AssertClear(width);
        TouchTargets.AssertBackgroundCovers(run.Scene.SceneObject);

        var view = CameraController.instance!.Main!.View.WorldRect;
        foreach (var layer in run.Scene._paralaxController!._layers.Where(l => l.Name is "HillsFar" or "HillsNear" or "Ground"))
        {
            // Sorted by left edge, so the first and last pieces give the layer's ends and
            // neighbours in the list are neighbours on screen.
            var rects = layer.Items.Select(i => i._objectSize!.GetObjectRect()).OrderBy(r => r.X).ToList();
            Assert.True(rects[0].X <= view.X && rects[^1].XMax >= view.XMax, $"{layer.Name} runs from {rects[0].X} to {rects[^1].XMax} in a view from {view.X} to {view.XMax}");
            // Pieces may overlap; a gap of up to 0.001 passes as rounding.
            for (var i = 1; i < rects.Count; i++) Assert.True(rects[i].X <= rects[i - 1].XMax + 1e-3f, $"{layer.Name} has a gap at {rects[i - 1].XMax}");
        }

        // The character (about 0.4 wide) and the score's plaques stand wholly inside the view.
        var character = run.Scene._character!.Transform.Position.X;
        Assert.True(character - 0.2f > view.X && character + 0.2f < view.XMax, $"the character at {character} leaves the view");
        // The plaques are placed in the UI camera's view, so the main camera's rectangle would be
        // the wrong measure.
        var ui = CameraController.instance!.UI!.View.WorldRect;
        foreach (var field in run.Scene._score!._fields)
        {
            var plaque = field.SceneObject.FindChild("Wobble/Plaque")!.GetComponent<SpriteRenderer>()!.Bounds;
            Assert.True(TouchTargets.Inside(plaque, ui), $"the {field._key} plaque at {plaque} leaves the view {ui}");
        }
    }
}
