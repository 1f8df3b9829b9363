using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Widgets;

/// <summary>
/// One candidate icon of a thought bubble. Shown, it picks one of its pictures at random (never
/// the one of last time when it has several); it stays visible until the bubbles are gone.
/// </summary>
public class Mound_Ico : Component
{
    public SpriteRenderer? _spriteRenderer;
    public List<Sprite> _sprites = [];

    protected Sprite? _prevSprite;


    public void Init()
    {
        SceneObject.SetActive(false);
        Init_Virtual();
    }

    public void Show()
    {
        SpriteUpdate();
        SceneObject.SetActive(true);
        Show_Virtual();
    }

    public void Hide() => Hide_Virtual();

    public void OnShow_Complete() => OnShow_Complete_Virtual();

    public void OnHide_Complete()
    {
        SceneObject.SetActive(false);
        OnHide_Complete_Virtual();
    }

    public virtual void OnHide_Complete_Virtual()
    {
    }

    public virtual void OnShow_Complete_Virtual()
    {
    }

    public virtual void Hide_Virtual()
    {
    }

    public virtual void Show_Virtual()
    {
    }

    public virtual void SpriteUpdate()
    {
        if (_spriteRenderer is null || _sprites.Count == 0) return;
        var picked = _sprites.Count == 1 ? _sprites[0] : PickOtherThan(_prevSprite);
        _spriteRenderer.Sprite = picked;
        _prevSprite = picked;
    }

    public virtual void Init_Virtual()
    {
    }

    Sprite PickOtherThan(Sprite? previous)
    {
        var others = 0;
        foreach (var sprite in _sprites)
        {
            if (sprite != previous) others++;
        }
        var pick = Random.Next(others);
        foreach (var sprite in _sprites)
        {
            if (sprite == previous) continue;
            if (pick-- == 0) return sprite;
        }
        return _sprites[0];
    }
}
