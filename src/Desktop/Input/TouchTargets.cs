using System.Numerics;
using Playroom.Engine.Platform;
using Playroom.Engine.Rendering;
using Playroom.Game.Input;

namespace Playroom.Desktop.Input;

/// <summary>
/// What looks touchable on the screen now, as a child sees it: every area the live scene's
/// registered touch objects can be hit in (a button, a tile, a toy, a body part), while it can be
/// touched and its middle is on the screen. Nothing is kept between calls, and nothing is allocated.
/// </summary>
internal static class TouchTargets
{
    /// <summary>Where in an area the finger lands: its middle half, so that round and turned shapes are hit too.</summary>
    const float Margin = 0.25f;

    /// <summary>
    /// A screen point in one of the areas, the one <paramref name="pick"/> (0 to 1) chooses among all,
    /// each as likely; <paramref name="spot"/> (0 to 1 each way) says where in its middle. False while
    /// nothing can be touched (no scene, touch off between scenes).
    /// </summary>
    public static bool TryAim(IPlatform platform, float pick, Vector2 spot, out Vector2 point)
    {
        point = default;
        if (TouchController.instance is not { IsWatchEnable: true } controller) return false;
        var count = Walk(controller, platform, chosen: -1, spot, ref point);
        if (count == 0) return false;
        Walk(controller, platform, Math.Min((int)(pick * count), count - 1), spot, ref point);
        return true;
    }

    /// <summary>Counts the areas; on reaching the <paramref name="chosen"/> one, puts the point in it and stops.</summary>
    static int Walk(TouchController controller, IPlatform platform, int chosen, Vector2 spot, ref Vector2 point)
    {
        var count = 0;
        var objects = controller.WatchList;
        var within = Vector2.Lerp(new Vector2(Margin), new Vector2(1f - Margin), spot);
        for (var i = 0; i < objects.Count; i++)
        {
            var touch = objects[i];
            if (!touch.IsUsable || touch.IsLockToCheck || touch.GetWatchCamera() is not { } camera) continue;
            for (var area = 0; area < touch.HitAreaCount; area++)
            {
                if (touch.GetHitAreaBounds(area) is not { } bounds) continue;
                if (!OnScreen(platform, ToScreen(camera, bounds.Center))) continue;
                if (count++ == chosen)
                {
                    point = ToScreen(camera, bounds.Min + bounds.Size * within);
                    return count;
                }
            }
        }
        return count;
    }

    static Vector2 ToScreen(Camera camera, Vector2 world)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    static bool OnScreen(IPlatform platform, Vector2 point) =>
        point.X >= 0f && point.Y >= 0f && point.X < platform.ScreenWidth && point.Y < platform.ScreenHeight;
}
