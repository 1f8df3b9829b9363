using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Widgets;

/// <summary>Switches a button's sprite among skins, with an optional pressed sprite; a scene wires it itself.</summary>
public sealed class ButtonSkin : Component
{
    public SpriteRenderer? _spriteRenderer;
    public Sprite? _touchDownSprite;
    public List<Sprite> _skinsSprite = [];

    int _curSkin;
    Sprite? _initSprite;

    public int CurSkin => _curSkin;

    public void Init() => _initSprite = _spriteRenderer?.Sprite;

    public void Set(int skin)
    {
        _curSkin = skin;
        OnSkinUpdate();
    }

    public void Next()
    {
        _curSkin++;
        OnSkinUpdate();
    }

    public void OnTouch_Down()
    {
        if (_spriteRenderer is not null && _touchDownSprite is not null && _spriteRenderer.Sprite != _touchDownSprite) _spriteRenderer.Sprite = _touchDownSprite;
    }

    public void OnTouch_Up()
    {
        if (_spriteRenderer is not null && _touchDownSprite is not null) _spriteRenderer.Sprite = _initSprite;
    }

    /// <summary>Wraps the index (below 0 to the last skin, past the end to the first) and shows that skin.</summary>
    void OnSkinUpdate()
    {
        if (_skinsSprite.Count > 0)
        {
            if (_curSkin < 0) _curSkin = _skinsSprite.Count - 1;
            else if (_curSkin >= _skinsSprite.Count) _curSkin = 0;
            _initSprite = _skinsSprite[_curSkin];
        }
        if (_spriteRenderer is not null) _spriteRenderer.Sprite = _initSprite;
    }
}
