using Playroom.Engine.Scene;
using Playroom.Game.Widgets;
using Zumel.Ads;

namespace Playroom.Game.Framework;

/// <summary>
/// The device's back key (Esc on the desktop): in a scene with a back button it presses that button;
/// in a scene without one (the first the child sees) it asks the ads service to offer leaving the app,
/// which asks the grown-up before anything closes. Ignored while a scene is changing or its cover
/// has not cleared yet.
/// </summary>
public sealed class BackKey : Component
{
    public const string BackButtonName = "BtnBack";

    protected override void OnUpdate()
    {
        if (!World.Input.BackPressed || GameMainClass.instance is not { IsSceneChange: false } scene || CameraFadeController.instance is { Alpha: > 0f }) return;
        if (BackButton(scene) is { } button)
        {
            scene.OnGameButtons_Click(button);
            return;
        }
        ZumelAds.mi_ads?.AppQuitTry();
    }

    static ButtonGeneral? BackButton(GameMainClass scene)
    {
        if (scene._gameButtonsClass is not { } bar) return null;
        foreach (var button in bar._buttons)
        {
            if (button.Name == BackButtonName && button.SceneObject.ActiveInHierarchy) return button;
        }
        return null;
    }
}
