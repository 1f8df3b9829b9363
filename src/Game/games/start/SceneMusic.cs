using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;

namespace Playroom.Game.Games.Start;

/// <summary>A scene's own track: left playing when it already plays, else every track fades out over the cover's time and this one starts.</summary>
public static class SceneMusic
{
    public static void Play(World world, MUSIC_TYPE track)
    {
        var audio = AudioController.GetInstance(world);
        if (audio.IsMusicPlay(track)) return;
        audio.StopMusic(MUSIC_TYPE.ALL, CameraFadeController.FadeTime);
        audio.PlayMusicOnce(track);
    }
}
