using Playroom.Game.Audio;
using Playroom.Game.Widgets;

namespace Playroom.Game.Framework.GameSelect;

/// <summary>
/// The arcade selection: one button per game (balloons, runner, jump) starts that game at once;
/// back goes the way the child came through the base handling. The music is the game room's track.
/// </summary>
public sealed class GameSelect_General : GameMainClass
{
    public override void OnButtonGeneral_Click(ButtonGeneral buttonGeneral)
    {
        if (GameOf(buttonGeneral.Name) is not { } game) return;
        _levelToLoad = game;
        OnSceneChange();
    }

    public override void PlayMusic(bool flag) => SceneMusic.Switch(World, flag, MUSIC_TYPE.gameroom);

    public override void OnSceneComplete()
    {
    }

    public override void OnSceneStart()
    {
    }

    public override void Init()
    {
    }

    /// <summary>The selection's games in card order, each with the name of its button.</summary>
    public static readonly (string Button, LEVEL_TYPE Game)[] Games =
    [
        ("BtnGame_1", LEVEL_TYPE.Game_Balloons),
        ("BtnGame_2", LEVEL_TYPE.Game_Runner),
        ("BtnGame_3", LEVEL_TYPE.Game_Jump),
    ];

    /// <summary>The game a button of the selection starts, by the button's name; none for any other button.</summary>
    public static LEVEL_TYPE? GameOf(string buttonName)
    {
        foreach (var (button, game) in Games)
        {
            if (button == buttonName) return game;
        }
        return null;
    }
}
