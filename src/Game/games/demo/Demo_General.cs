using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Demo;

/// <summary>
/// The demo hub, until the start scene lands: its play button shows once the cover has gone,
/// breathes while it waits, presses with a click and leads to the kitchen through the loading scene.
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
        if (buttonGeneral.Name == "BtnPlay") _gameButtonsClass?.Hide(SetLevelNext);
    }
}
