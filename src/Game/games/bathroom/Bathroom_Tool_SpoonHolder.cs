using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Games.Bathroom;

/// <summary>The sponge's holder on the wall: full while the sponge is in it, empty while it is in use.</summary>
public sealed class Bathroom_Tool_SpoonHolder : Component
{
    public SpriteRenderer? _spriteRenderer;
    public Sprite? _spriteFull;
    public Sprite? _spriteFree;

    public void SetFree(bool flag)
    {
        if (_spriteRenderer is not null) _spriteRenderer.Sprite = flag ? _spriteFree : _spriteFull;
    }
}
