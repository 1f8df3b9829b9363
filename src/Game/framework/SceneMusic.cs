using Playroom.Engine.Scene;
using Playroom.Game.Audio;

namespace Playroom.Game.Framework;

/// <summary>
/// The music switch most scenes make when they start: a track that already plays (the scene before
/// had the same) goes on without a break; any other music fades out over the cover's fade time and
/// the scene's own track starts. A scene change leaves the music alone, so it runs under the cover.
/// </summary>
public static class SceneMusic
{
    public static void Switch(World world, bool flag, MUSIC_TYPE track)
    {
        if (!flag) return;
        var audio = AudioController.GetInstance(world);
        if (audio.IsMusicPlay(track)) return;
        audio.StopMusic(MUSIC_TYPE.ALL, CameraFadeController.FadeTime);
        audio.PlayMusicOnce(track);
    }
}
