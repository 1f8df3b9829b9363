using System.Numerics;
using Playroom.Engine.Scene;

namespace Zumel.Setting;

/// <summary>Which screen edge a <see cref="Stick"/> keeps its object at.</summary>
public enum EStickAnchor
{
    _MIDDLE_LEFT = 0,
    _MIDDLE_RIGHT = 1,
}

/// <summary>
/// Keeps an object's world x on a screen edge: the left edge for <see cref="EStickAnchor._MIDDLE_LEFT"/>,
/// else the right. Set as soon as it is live (so the first frame already shows it there) and again
/// whenever the screen changes size.
/// </summary>
public sealed class Stick : Component
{
    public EStickAnchor me_anchor = EStickAnchor._MIDDLE_RIGHT;

    ScreenWatch m_screen;

    protected override void OnEnabled() => Apply();

    protected override void OnUpdate()
    {
        if (m_screen.Changed(World.Platform)) Apply();
    }

    void Apply()
    {
        if (World.Render.MainCamera is not { } camera) return;
        var left = camera.ScreenToWorldPoint(Vector3.Zero).X;
        var centre = camera.Transform.Position.X;
        var x = me_anchor == EStickAnchor._MIDDLE_LEFT ? left : 2f * centre - left;
        Transform.Position = Transform.Position with { X = x };
    }
}
