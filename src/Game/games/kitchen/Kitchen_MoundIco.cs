using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Kitchen;

/// <summary>The wish in the bubble: the napkin box while the face is dirty, else the wanted food.</summary>
public sealed class Kitchen_MoundIco : Mound_Ico
{
    public Kitchen_General? _kitchen;
    public Kitchen_Character? _character;

    public override void Init_Virtual()
    {
        _kitchen ??= GameMainClass.instance as Kitchen_General;
    }

    public string GetSpriteString()
    {
        if (_character is { DirtyCount: > 0 }) return "icon_naplinbox";
        return (_kitchen?.GetWantedFood() ?? FOOD_TYPE.apple) switch
        {
            FOOD_TYPE.cake => "icon_cake",
            FOOD_TYPE.milk => "icon_kitchen_milk",
            FOOD_TYPE.porridge => "icon_porridge",
            _ => "icon_apple",
        };
    }

    /// <summary>The picture named for the wish; left as it is when there is none of that name.</summary>
    public override void SpriteUpdate()
    {
        if (_spriteRenderer is null) return;
        var name = GetSpriteString();
        var found = _sprites.Find(s => IsNamed(s.Texture.Name, name));
        if (found is not null) _spriteRenderer.Sprite = found;
    }

    static bool IsNamed(string path, string name) =>
        path.EndsWith(name, StringComparison.Ordinal) && (path.Length == name.Length || path[path.Length - name.Length - 1] == '/');
}
