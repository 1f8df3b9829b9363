using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Start;

/// <summary>
/// The start scene, the hub of the rooms: the character idles in the middle, wishes now and then,
/// and answers a touch on any part of its body; five buttons lead to the kitchen, the game room,
/// the bathroom, the bedroom and the game select. Its music is the menu's.
/// </summary>
public sealed class Start_General : GameMainClass
{
    public Start_Character? _character;

    public override void OnSceneStart()
    {
    }

    public override void Init() => _character?.Init();

    public override void PlayMusic(bool flag) => SceneMusic.Switch(World, flag, MUSIC_TYPE.menu);

    /// <summary>
    /// Every button of the bar comes here, the back button too (after the base has sent it back):
    /// a room button names the next level, any other leaves it as it is, and the change starts in
    /// every case. The scene's set-up makes the menu the next level, so the back button leads there.
    /// </summary>
    public override void OnButtonGeneral_Click(ButtonGeneral buttonGeneral)
    {
        _levelNext = buttonGeneral.Name switch
        {
            "BtnKichen" => LEVEL_TYPE.Kitchen,
            "BtnGameroom" => LEVEL_TYPE.Gameroom,
            "BtnBathroom" => LEVEL_TYPE.Bathroom,
            "BtnBedroom" => LEVEL_TYPE.Bedroom,
            "BtnGame" => LEVEL_TYPE.GameSelect,
            _ => _levelNext,
        };
        SetLevelNext();
    }
}
