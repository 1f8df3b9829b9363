using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Tests.Start;

/// <summary>
/// What a child can touch in a scene, measured in screen pixels of a 720-high screen, against what the
/// scene must keep clear: the view's edges, the least size of a target, and the banner at the bottom.
/// </summary>
internal static class TouchTargets
{
    public const int Height = 720;
    public const float LeastTarget = 48f;

    /// <summary>The banner: 728 × 80 of the 720-high view, at the bottom in the middle.</summary>
    public static Rect Banner(int width) => new((width - 728f) / 2f, 0f, 728f, 80f);

    /// <summary>The pixels each registered object answers to (one rectangle per sprite or collider it tests), y up from the bottom.</summary>
    public static IEnumerable<(string Name, Rect Area)> Areas()
    {
        foreach (var target in TouchController.instance!.WatchList)
        {
            if (target.IsDestroyed || !target.SceneObject.ActiveInHierarchy) continue;
            var camera = target.GetWatchCamera()!;
            foreach (var world in WorldAreas(target)) yield return (target.Name, ToScreen(camera, world));
        }
    }

    static IEnumerable<Rect> WorldAreas(TouchObject target) => target._touchRegType switch
    {
        TouchObject.TOUCH_REGESTRATION_TYPE.spriteRenderer => [target._spriteRenderer!.Bounds],
        TouchObject.TOUCH_REGESTRATION_TYPE.list_collider2D => target._colliders2D.Select(c => c.WorldBounds),
        var other => throw new NotSupportedException($"{target.Name}: hit areas of kind {other} are not measured here"),
    };

    static Rect ToScreen(Camera camera, Rect world)
    {
        var min = camera.WorldToScreenPoint(new Vector3(world.Min, 0f));
        var max = camera.WorldToScreenPoint(new Vector3(world.Max, 0f));
        return Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    /// <summary>Every area lies inside the view, is at least 48 px each way and stays off the banner.</summary>
    public static void AssertClear(int width)
    {
        var view = new Rect(0f, 0f, width, Height);
        var banner = Banner(width);
        foreach (var (name, area) in Areas())
        {
            Assert.True(Inside(area, view), $"{name} at {area} is not inside {view}");
            Assert.True(area.Width >= LeastTarget && area.Height >= LeastTarget, $"{name} is {area.Size} pixels");
            Assert.False(area.Overlaps(banner), $"{name} at {area} lies under the banner {banner}");
        }
    }

    /// <summary>The scene's background covers the main camera's whole view.</summary>
    public static void AssertBackgroundCovers(SceneObject scene)
    {
        var camera = CameraController.instance!.Main!.View.WorldRect;
        var background = scene.FindChild("Background")!.GetComponent<SpriteRenderer>()!.Bounds;
        Assert.True(Inside(camera, background), $"the background {background} leaves some of the view {camera} bare");
    }

    public static bool Inside(in Rect inner, in Rect outer) =>
        inner.X >= outer.X - 1e-3f && inner.Y >= outer.Y - 1e-3f && inner.XMax <= outer.XMax + 1e-3f && inner.YMax <= outer.YMax + 1e-3f;
}
