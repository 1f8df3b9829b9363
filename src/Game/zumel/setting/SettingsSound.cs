using Playroom.Engine.Scene;
using Playroom.Game.Audio;

namespace Zumel.Setting;

/// <summary>
/// The overlay's one sound: the click of a button as it is pressed. It asks the stored sound switch
/// each time, so a grown-up who turns the sound off hears no more clicks at once. The overlay plays
/// no music.
/// </summary>
internal static class SettingsSound
{
    public static void Click(World world)
    {
        if (ZumelSetting.GetSound(world.Settings)) AudioController.GetInstance(world).PlaySound(SOUND_TYPE.common_click);
    }
}
