using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Zumel.Setting;

/// <summary>
/// Gives a panel's parts a width that is a share of the visible width — a stretched panel, a clip
/// window, a collider — for panels that run across the whole screen: as soon as it is live and again
/// whenever the screen changes.
/// </summary>
public sealed class ScreenWidthFit : Component
{
    public float _fraction = 1f;
    public SpriteRenderer? _sprite;
    public ClipArea? _clip;
    public BoxCollider? _box;

    ScreenWatch m_screen;

    protected override void OnEnabled() => Apply();

    protected override void OnUpdate()
    {
        if (m_screen.Changed(World.Platform)) Apply();
    }

    void Apply()
    {
        if (World.Render.MainCamera is not { } camera) return;
        var width = camera.ViewSize.X * _fraction;
        if (_sprite is not null) _sprite.Size = _sprite.Size with { X = width };
        if (_clip is not null) _clip.Size = _clip.Size with { X = width };
        if (_box is not null) _box.Size = _box.Size with { X = width };
    }
}
