using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Platform;
using Zumel.Setting;

namespace Playroom.Desktop.Input;

/// <summary>
/// What looks touchable in the grown-ups' settings overlay, which has no touch objects: its buttons,
/// each by the collider it is hit through, while that collider is the front-most thing at its middle
/// (a panel slid over the main one hides the main one's buttons). The list it queries into is its
/// own and reused, so aiming allocates nothing.
/// </summary>
internal sealed class SettingsTargets
{
    readonly List<Collider> _colliders = [];

    /// <summary>
    /// A screen point on one of the buttons, the one <paramref name="pick"/> (0 to 1) chooses among
    /// all, at <paramref name="spot"/> within its middle; false outside the overlay.
    /// </summary>
    public bool TryAim(IPlatform platform, float pick, Vector2 spot, out Vector2 point)
    {
        point = default;
        if (ZumelSetting._get is not { } overlay || overlay.World.Render.MainCamera is not { } camera) return false;
        var physics = overlay.World.Physics;
        var corner = camera.View.ScreenToWorldPoint(Vector2.Zero);
        var opposite = camera.View.ScreenToWorldPoint(new Vector2(platform.ScreenWidth, platform.ScreenHeight));
        physics.OverlapBox((corner + opposite) * 0.5f, Vector2.Abs(opposite - corner), 0f, _colliders);
        var count = 0;
        foreach (var collider in _colliders) count += IsTarget(physics, collider) ? 1 : 0;
        if (count == 0) return false;
        var chosen = Math.Min((int)(pick * count), count - 1);
        foreach (var collider in _colliders)
        {
            if (!IsTarget(physics, collider) || chosen-- > 0) continue;
            var bounds = collider.WorldBounds;
            point = camera.View.WorldToScreenPoint(bounds.Min + bounds.Size * TouchTargets.Within(spot));
            break;
        }
        return true;
    }

    static bool IsTarget(PhysicsWorld physics, Collider collider) =>
        collider.GetComponent<Button>() is not null && physics.FrontmostAt(collider.WorldBounds.Center) == collider;
}
