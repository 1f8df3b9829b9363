using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Gameroom;

/// <summary>The game room's hint: the finger drags the toy the bubble wishes for to the character.</summary>
public sealed class Gameroom_TutorialController : TutorialController
{
    Gameroom_General? _gameroom;
    Mound_Main? _mound;

    // The first step's start points: the wished toy's hint point, filled in at each show.
    readonly List<SceneObject> _from = new(1);

    public override void Init()
    {
        _gameroom = GameMainClass.instance as Gameroom_General;
        _mound = _gameroom?._character?._mound;
        base.Init();
    }

    /// <summary>The toy wished for now, by the picture the bubble's icon shows: "ico_drum", "ico_rattle", else the ball.</summary>
    public TOY_TYPE WishedToy()
    {
        var path = _mound?.CurIco?._spriteRenderer?.Sprite?.Texture.Name ?? "";
        if (IsNamed(path, "ico_drum")) return TOY_TYPE.drum;
        return IsNamed(path, "ico_rattle") ? TOY_TYPE.rattle : TOY_TYPE.ball;
    }

    public override void Show()
    {
        if (_gameroom is null || _infos.Count == 0 || _infos[0] is not TutorialController_InfoDrag drag) return;
        if (LastToy(WishedToy())?._tutorialPoint is not { } point) return;
        _from.Clear();
        _from.Add(point);
        drag._pointsFrom = _from;
        base.Show();
    }

    Gameroom_Toy? LastToy(TOY_TYPE type)
    {
        var toys = _gameroom!._toys;
        for (var i = toys.Count - 1; i >= 0; i--)
        {
            if (toys[i]._toyType == type) return toys[i];
        }
        return null;
    }

    /// <summary>A picture's name is the last part of its resource path.</summary>
    static bool IsNamed(string path, string name) =>
        path.EndsWith(name, StringComparison.Ordinal) && (path.Length == name.Length || path[path.Length - name.Length - 1] == '/');
}
