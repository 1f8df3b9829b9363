using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Framework;

/// <summary>The loading bar: a sprite (drawn sliced) whose width grows from 0 at progress 0 to its set-up width at 1.</summary>
public sealed class LevelLoading_Progress : Component
{
    public SpriteRenderer? _spriteRenderer;

    float _to;

    public void Init()
    {
        if (_spriteRenderer is not { } renderer) return;
        _to = renderer.Size.X;
        renderer.Size = renderer.Size with { X = 0f };
    }

    /// <summary>Sets the width for progress t (0 … 1). Not named OnUpdate: the engine takes any method of that name for the per-frame update.</summary>
    public void OnProgressUpdate(float t)
    {
        if (_spriteRenderer is not { } renderer) return;
        renderer.Size = renderer.Size with { X = _to * Math.Clamp(t, 0f, 1f) };
    }
}
