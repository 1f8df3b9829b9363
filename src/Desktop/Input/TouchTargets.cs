using System.Numerics;
using Playroom.Engine.Platform;
using Playroom.Engine.Rendering;
using Playroom.Game.Input;

namespace Playroom.Desktop.Input;

/// <summary>
/// What looks touchable on the screen now, as a child sees it: the live scene's registered touch
/// objects (a button, a tile, a toy, a body part) while they can be touched, each with the areas it
/// is hit in whose middle is on the screen. Nothing is kept between calls, and nothing is allocated.
/// </summary>
internal static class TouchTargets
{
    /// <summary>Where in an area the finger lands: its middle half, so that round and turned shapes are hit too.</summary>
    const float Margin = 0.25f;

    /// <summary>
    /// A screen point on one of the objects, the one <paramref name="pick"/> (0 to 1) chooses among
    /// all, each as likely however many areas it has (the rest of the pick chooses among those);
    /// <paramref name="spot"/> (0 to 1 each way) says where in the area's middle. False while nothing
    /// can be touched (no scene, touch off between scenes).
    /// </summary>
    public static bool TryAim(IPlatform platform, float pick, Vector2 spot, out Vector2 point)
    {
        point = default;
        if (TouchController.instance is not { IsWatchEnable: true } controller) return false;
        var objects = controller.WatchList;
        var count = 0;
        for (var i = 0; i < objects.Count; i++) count += Areas(objects[i], platform, chosen: -1, spot, ref point) > 0 ? 1 : 0;
        if (count == 0) return false;
        var scaled = pick * count;
        var chosen = Math.Min((int)scaled, count - 1);
        for (var i = 0; i < objects.Count; i++)
        {
            var areas = Areas(objects[i], platform, chosen: -1, spot, ref point);
            if (areas == 0 || chosen-- > 0) continue;
            Areas(objects[i], platform, Math.Min((int)((scaled - (int)scaled) * areas), areas - 1), spot, ref point);
            break;
        }
        return true;
    }

    /// <summary>Counts the object's areas on the screen; on reaching the <paramref name="chosen"/> one, puts the point in it and stops.</summary>
    static int Areas(TouchObject touch, IPlatform platform, int chosen, Vector2 spot, ref Vector2 point)
    {
        if (!touch.IsUsable || touch.IsLockToCheck || touch.GetWatchCamera() is not { } camera) return 0;
        var count = 0;
        for (var area = 0; area < touch.HitAreaCount; area++)
        {
            if (touch.GetHitAreaBounds(area) is not { } bounds || !OnScreen(platform, ToScreen(camera, bounds.Center))) continue;
            if (count++ == chosen)
            {
                point = ToScreen(camera, bounds.Min + bounds.Size * Within(spot));
                return count;
            }
        }
        return count;
    }

    /// <summary>Where <paramref name="spot"/> (0 to 1 each way) lands in an area's middle half, as a share of its box.</summary>
    public static Vector2 Within(Vector2 spot) => Vector2.Lerp(new Vector2(Margin), new Vector2(1f - Margin), spot);

    static Vector2 ToScreen(Camera camera, Vector2 world)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    static bool OnScreen(IPlatform platform, Vector2 point) =>
        point.X >= 0f && point.Y >= 0f && point.X < platform.ScreenWidth && point.Y < platform.ScreenHeight;
}
