using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Framework;

/// <summary>Stretches a background (drawn sliced or tiled) to the visible width; a wider one is left alone.</summary>
public sealed class GameBgScale : Component
{
    public SpriteRenderer? _spriteRenderer;

    protected override void OnStart() => Init();

    public void Init()
    {
        if (_spriteRenderer is not { } renderer) return;
        var scale = MathF.Abs(renderer.Transform.LossyScale.X);
        if (scale == 0f) return;
        var visible = CameraController.CameraSize.X;
        if (renderer.Size.X * scale < visible) renderer.Size = renderer.Size with { X = visible / scale };
    }
}
