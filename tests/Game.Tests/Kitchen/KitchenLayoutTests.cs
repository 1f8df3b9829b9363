using Playroom.Game.Games.Demo;
using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Playroom.Game.Framework;
using Playroom.Game.Games.Kitchen;
using Playroom.Game.Input;

namespace Playroom.Game.Tests.Kitchen;

/// <summary>The kitchen on screens from 4:3 to 21:9 at 720 p, and after the window changes from one to another.</summary>
public sealed class KitchenLayoutTests
{
    const int Height = 720;
    const float LeastTarget = 48f;

    /// <summary>Starts the kitchen <paramref name="startWidth"/> wide and, when <paramref name="width"/> differs, resizes it once the scene has settled.</summary>
    static KitchenScene Kitchen(int startWidth, int width)
    {
        var scene = new KitchenScene(startWidth);
        // Long enough for the back button to finish showing: from then on it takes touches.
        scene.World.Seconds(1f);
        if (width == startWidth) return scene;
        scene.World.Host.Platform.ScreenWidth = width;
        scene.World.Step();
        return scene;
    }

    [Theory]
    [MemberData(nameof(ScreenShapes.StartedAndResized), MemberType = typeof(ScreenShapes))]
    public void Every_touch_target_lies_inside_the_view_at_least_48_pixels_and_the_background_covers_the_view(int startWidth, int width)
    {
        using var scene = Kitchen(startWidth, width);
        var targets = TouchController.instance!.WatchList;
        var back = scene.Kitchen._gameButtonsClass!._buttons.Single();
        Assert.Contains(back._touchObject!, targets);
        Assert.Contains(scene.Table._napkinbox!._touchObject!, targets);
        Assert.Equal(4 + 2, targets.Count);

        var view = new Rect(0f, 0f, width, Height);
        foreach (var target in targets)
        {
            var area = ScreenArea(target);
            Assert.True(Inside(area, view), $"{target.Name} at {area} is not inside {view}");
            Assert.True(area.Width >= LeastTarget && area.Height >= LeastTarget, $"{target.Name} is {area.Size} pixels");
        }

        var camera = CameraController.instance!.Main!.View.WorldRect;
        var tray = scene.Tray.GetComponent<SpriteRenderer>()!.Bounds;
        Assert.True(Inside(tray, camera), $"the tray {tray} is cut by the view {camera}");
        var background = scene.Kitchen.SceneObject.FindChild("Background")!.GetComponent<SpriteRenderer>()!.Bounds;
        Assert.True(Inside(camera, background), $"the background {background} leaves some of the view {camera} bare");
    }

    /// <summary>At 16:9 the kitchen stands as it was drawn, also after the window has been another shape.</summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    [InlineData(1680)]
    public void At_16_9_everything_stands_where_the_scene_puts_it(int startWidth)
    {
        using var scene = Kitchen(startWidth, 1280);
        var table = KitchenLayout.Table;
        Near(KitchenLayout.Tray - table, scene.Tray.Transform.LocalPosition);
        Near(KitchenLayout.NapkinBox - table, scene.Table._napkinbox!.Transform.LocalPosition);
        Near(DemoButton.BackCorner, scene.Kitchen._gameButtonsClass!._buttons.Single().Transform.Position);
        // Each food stands on one of the tray's places, wherever the tray went on the way.
        foreach (var food in scene.Tray._foods)
        {
            var place = (food.Transform.Position.X - scene.Tray.Transform.Position.X) / KitchenLayout.TrayPointStep + 1.5f;
            Assert.Equal(MathF.Round(place), place, 3);
        }
    }

    /// <summary>
    /// The window narrows while a food is dragged: the tray waits for the food to be let go. Refused by
    /// the dirty face, the food goes back to its spot, and then the tray, with the food on it, moves in.
    /// </summary>
    [Fact]
    public void A_resize_during_a_drag_waits_for_the_food_to_be_let_go_and_then_moves_it_with_the_tray()
    {
        using var scene = Kitchen(1280, 1280);
        scene.Serve(FOOD_TYPE.cake);
        scene.Bite();
        Assert.Equal(1, scene.Character.DirtyCount);
        var apple = scene.TrayFood(FOOD_TYPE.apple);
        var onTray = apple.Transform.Position - scene.Tray.Transform.Position;
        var tray = scene.Tray.Transform.Position.X;

        scene.World.Down(KitchenScene.At(apple).X, KitchenScene.At(apple).Y);
        scene.World.Move(0.4f, 0.2f);
        scene.World.Host.Platform.ScreenWidth = 960;
        scene.World.Move(0.45f, 0.25f);
        Assert.Equal(tray, scene.Tray.Transform.Position.X);
        scene.World.Up(0.45f, 0.25f);
        scene.World.Step();

        Assert.True(scene.Tray.Transform.Position.X > tray + 0.1f, "the tray did not move in");
        Near(scene.Tray.Transform.Position + onTray, apple.Transform.Position);
        Assert.Contains(apple, scene.Tray._foods);
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(Flat(expected), Flat(actual)) < 1e-4f, $"at {actual}, not at {expected}");

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    static bool Inside(in Rect inner, in Rect outer) =>
        inner.X >= outer.X - 1e-3f && inner.Y >= outer.Y - 1e-3f && inner.XMax <= outer.XMax + 1e-3f && inner.YMax <= outer.YMax + 1e-3f;

    /// <summary>The pixels a touch object answers to, as its own hit test finds them.</summary>
    static Rect ScreenArea(TouchObject target)
    {
        var world = target._touchRegType switch
        {
            TouchObject.TOUCH_REGESTRATION_TYPE.spriteRenderer => target._spriteRenderer!.Bounds,
            TouchObject.TOUCH_REGESTRATION_TYPE.list_spriteRenderer => target._spritesRenderer.Select(r => r.Bounds).Aggregate((a, b) => a.Union(b)),
            var other => throw new NotSupportedException($"{target.Name}: hit areas of kind {other} are not measured here"),
        };
        var camera = target.GetWatchCamera()!;
        var min = camera.WorldToScreenPoint(new Vector3(world.Min, 0f));
        var max = camera.WorldToScreenPoint(new Vector3(world.Max, 0f));
        return Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }
}
