using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Zumel.Setting;

/// <summary>Scales a picture evenly so it covers the main camera's view, never stretched: as soon as it is live and again whenever the screen changes.</summary>
public sealed class ScreenCover : Component
{
    public SpriteRenderer? _spriteRenderer;

    ScreenWatch m_screen;

    protected override void OnEnabled() => Apply();

    protected override void OnUpdate()
    {
        if (m_screen.Changed(World.Platform)) Apply();
    }

    void Apply()
    {
        if (_spriteRenderer?.Sprite is not { } sprite || World.Render.MainCamera is not { } camera) return;
        var view = camera.ViewSize;
        var scale = MathF.Max(1f, MathF.Max(view.X / sprite.Size.X, view.Y / sprite.Size.Y));
        _spriteRenderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
