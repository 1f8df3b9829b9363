using Playroom.Game.Audio;
using Playroom.Game.Input;
using Playroom.Game.Widgets;

namespace Playroom.Game.Framework;

/// <summary>
/// The game's singletons are set when their objects are made and cleared when they are destroyed;
/// a host that throws a world away without destroying it (a test) forgets them here.
/// </summary>
public static class GameSingletons
{
    public static void Reset()
    {
        GameMainClass.instance = null;
        LevelManager.instance = null;
        CameraController.instance = null;
        CameraFadeController.instance = null;
        ConfigMain.instance = null;
        TouchController.instance = null;
        AudioController.instance = null;
        AudioClipCollector.instance = null;
        TutorialController.instance = null;
        Zumel.Ads.ZumelAds.Forget();
        ZumelSetting.Forget();
        // A new run of the app: clocks on the trees are counted afresh.
        Games.Jump.Jump_ParalaxItem_Tree._nextBonusTime = -1;
    }
}
