using Playroom.Game.Audio;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Widgets;
using Zumel.Ads;

namespace Playroom.Game.Framework.Menu;

/// <summary>
/// The menu, the first scene the child sees: play leads on (the bar hides first, so nothing is
/// pressed twice), back asks the ads service to offer leaving the app, and the grown-ups' button opens
/// the settings overlay, which leaves the game's main scene; coming back starts the main scene afresh.
/// The buttons show by themselves as the scene is built; the music is the <c>menu</c> track.
/// </summary>
public sealed class Menu_General : GameMainClass
{
    public const string PlayButton = "BtnPlay";
    public const string RateButton = "BtnRate";
    public const string SiteButton = "BtnSite";

    public override void OnButtonGeneral_Click(ButtonGeneral buttonGeneral)
    {
        switch (buttonGeneral.Name)
        {
            case PlayButton:
                OnPlay();
                break;
            case RateButton:
                OnRate();
                break;
            case SiteButton:
                OnSite();
                break;
            case BackKey.BackButtonName:
                ZumelAds._get.AppQuitTry();
                break;
        }
    }

    public override void PlayMusic(bool flag) => SceneMusic.Switch(World, flag, MUSIC_TYPE.menu);

    public override void OnSceneStart()
    {
    }

    public override void Init()
    {
    }

    /// <summary>The bar hides; once every button is hidden the scene changes to <see cref="GameMainClass._levelNext"/>.</summary>
    public void OnPlay() => _gameButtonsClass?.Hide(SetLevelNext);

    public void OnRate() => World.Log.Info("OnRate");

    /// <summary>The banner and its strip go, then the overlay replaces the game's main scene.</summary>
    public void OnSite()
    {
        var ads = ZumelAds._get;
        ads.BannerHide();
        ads.BackgroundSet(false);
        World.Scenes.Load(GameScenes.SettingsOverlay);
    }
}
