using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Framework;

/// <summary>
/// Makes a background cover the visible area, before the first frame and again whenever the screen
/// changes shape. A sliced or tiled background is drawn larger where it falls short; a plain picture
/// is scaled up evenly, so it is never stretched. A background larger than the view is left as it was
/// made, and each new shape starts from that size, so a background grown for a wide screen shrinks
/// back on a narrower one.
/// </summary>
public sealed class GameBgScale : Component
{
    public SpriteRenderer? _spriteRenderer;

    bool _isInit;
    Vector2 _startSize;
    Vector3 _startScale;
    readonly CameraController.actionCameraController _onScreenChange;

    public GameBgScale() => _onScreenChange = Init;

    protected override void OnStart()
    {
        Init();
        if (CameraController.instance is { } cameras) cameras.OnCameraController_ScreenChange += _onScreenChange;
    }

    protected override void OnDestroyed()
    {
        if (CameraController.instance is { } cameras) cameras.OnCameraController_ScreenChange -= _onScreenChange;
    }

    public void Init()
    {
        if (_spriteRenderer is not { } renderer) return;
        var transform = renderer.Transform;
        if (!_isInit)
        {
            _isInit = true;
            _startSize = renderer.Size;
            _startScale = transform.LocalScale;
        }
        var scale = (transform.Parent?.LossyScale ?? Vector3.One) * _startScale;
        var drawn = _startSize * Vector2.Abs(new Vector2(scale.X, scale.Y));
        if (drawn.X <= 0f || drawn.Y <= 0f) return;
        var shortfall = Vector2.Max(Vector2.One, CameraController.CameraSize / drawn);
        if (renderer.DrawMode == SpriteDrawMode.Simple)
        {
            var grow = MathF.Max(shortfall.X, shortfall.Y);
            transform.LocalScale = new Vector3(_startScale.X * grow, _startScale.Y * grow, _startScale.Z);
        }
        else
        {
            renderer.Size = _startSize * shortfall;
        }
    }
}
