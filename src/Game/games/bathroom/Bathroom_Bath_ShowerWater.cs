using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bathroom;

/// <summary>The water pouring from the shower head, its pictures flickering in a loop while it runs.</summary>
public sealed class Bathroom_Bath_ShowerWater : Component
{
    public SpriteRenderer? _spriteRenderer;
    public SpriteAnimation? _spriteAnimation;

    public void Play(bool flag)
    {
        if (_spriteRenderer is not null) _spriteRenderer.Enabled = flag;
        if (flag) _spriteAnimation?.Play();
        else _spriteAnimation?.Stop();
    }
}
