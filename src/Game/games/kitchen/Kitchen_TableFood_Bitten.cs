using Playroom.Engine.Input;
using Playroom.Engine.Rendering;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Kitchen;

/// <summary>
/// A food eaten in bites that each show the next picture (the apple and the cake): a food with n
/// pictures takes n bites. What happens to it after the last bite is the food's own.
/// </summary>
public abstract class Kitchen_TableFood_Bitten : Kitchen_TableFood
{
    public SpriteRenderer? _spriteRenderer;

    /// <summary>One picture per state, whole first.</summary>
    public List<Sprite> _sprites = [];

    protected int _curSpriteId;

    public override void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        base.OnTouch_Down(obj, touches);
        LiftOffTable();
    }

    public override void OnTouch_UpUniversal(TouchObject obj, List<Touch> touches)
    {
        _curSpriteId++;
        SetEatStart();
        if (_curSpriteId < _sprites.Count)
        {
            if (_spriteRenderer is not null) _spriteRenderer.Sprite = _sprites[_curSpriteId];
            ReturnToRest();
            return;
        }
        _isEating = true;
        OnFinished();
    }

    protected abstract void OnFinished();
}
