using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Games.Jump;

/// <summary>
/// A branch of a tree, on the left (−1) or right (+1) of the trunk, on its lower (0) or upper (1) level.
/// Its origin is where the character's feet stand on it.
/// </summary>
public sealed class Jump_ParalaxItem_TreeBrunch : Component
{
    public Transform? _transform;
    public SpriteRenderer? _spriteRenderer;
    public Jump_ParalaxItem_TreeBonus? _bonus;
    public List<Sprite> _brunchSprites = [];
    public int _xDirection = -1;
    public int _yLevel;

    public Transform OwnTransform => _transform ?? Transform;

    public void Init(BONUS_TYPE bonusType)
    {
        if (_spriteRenderer is not null && _brunchSprites.Count > 0) _spriteRenderer.Sprite = _brunchSprites[Random.Next(_brunchSprites.Count)];
        _bonus?.Init(bonusType);
    }

    public int Collect() => _bonus?.Collect() ?? 0;
}
