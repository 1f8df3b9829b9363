using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Rendering;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Kitchen;

/// <summary>
/// The porridge: picked up, the spoon stands upright, full while porridge is left; each release is
/// a spoonful and the plate empties picture by picture; then the plate goes. The finished
/// porridge stays touchable, but an empty spoon feeds nothing.
/// </summary>
public sealed class Kitchen_TableFood_Porridge : Kitchen_TableFood
{
    public SpriteRenderer? _palteSR;

    /// <summary>Plate states, full first.</summary>
    public List<Sprite> _palteSprites = [];
    public SpriteRenderer? _spoonSR;
    public Sprite? _spoonEmpty;
    public Sprite? _spoonFull;

    Vector3 _spoonStartScale = Vector3.One;
    float _spoonStartRotation;
    int _curSpriteId;

    public override void Init_Virtual()
    {
        if (_spoonSR is null) return;
        _spoonStartScale = _spoonSR.Transform.LocalScale;
        _spoonStartRotation = _spoonSR.Transform.LocalRotation;
    }

    public override void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        base.OnTouch_Down(obj, touches);
        LiftOffTable();
        if (_spoonSR is null) return;
        _spoonSR.Transform.LocalScale = Vector3.One;
        _spoonSR.Transform.LocalRotation = 0f;
        _spoonSR.Sprite = _curSpriteId < _palteSprites.Count ? _spoonFull : _spoonEmpty;
    }

    public override void OnTouch_UpUniversal(TouchObject obj, List<Touch> touches)
    {
        _curSpriteId++;
        if (_curSpriteId <= _palteSprites.Count) SetEatStart();
        if (_curSpriteId < _palteSprites.Count)
        {
            if (_palteSR is not null) _palteSR.Sprite = _palteSprites[_curSpriteId];
        }
        else
        {
            _isEating = true;
            if (_palteSR is not null) _palteSR.Enabled = false;
        }
        ReturnToRest();
        if (_spoonSR is null) return;
        _spoonSR.Transform.LocalScale = _spoonStartScale;
        _spoonSR.Transform.LocalRotation = _spoonStartRotation;
        _spoonSR.Sprite = _spoonEmpty;
    }
}
