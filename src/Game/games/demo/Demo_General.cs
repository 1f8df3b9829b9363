using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Demo;

/// <summary>
/// A small scene of the game's own style, until the rooms land: its bar's buttons show one after
/// the other once the cover has gone, breathe while they wait, press with a click, and lead to the
/// next level (play), back (back) or the same level again (repeat) through the loading scene.
/// </summary>
public sealed class Demo_General : GameMainClass
{
    public MUSIC_TYPE _music;

    public override void OnSceneStart() => _gameButtonsClass?.Show(null);

    public override void PlayMusic(bool flag)
    {
        if (!flag) return;
        var audio = AudioController.GetInstance(World);
        if (audio.IsMusicPlay(_music)) return;
        audio.StopMusic(MUSIC_TYPE.ALL, CameraFadeController.FadeTime);
        audio.PlayMusicOnce(_music);
    }

    public override void OnButtonGeneral_Click(ButtonGeneral buttonGeneral)
    {
        switch (buttonGeneral.Name)
        {
            case "BtnPlay":
                _gameButtonsClass?.Hide(SetLevelNext);
                break;
            case "BtnRepeat":
                _levelNext = _levelCur;
                _gameButtonsClass?.Hide(SetLevelNext);
                break;
            case "BtnBack":
                _gameButtonsClass?.Hide(null);
                break;
        }
    }
}
