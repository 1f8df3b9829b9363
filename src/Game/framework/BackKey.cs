using Playroom.Engine.Scene;
using Playroom.Game.Input;
using Playroom.Game.Widgets;
using Zumel.Ads;

namespace Playroom.Game.Framework;

/// <summary>
/// The device's back key (Esc on the desktop): in a scene with a back button it presses that button;
/// in a scene without one (the first the child sees) it asks the ads service to offer leaving the app,
/// which asks the grown-up before anything closes. The key counts only when a finger could press the
/// button too: not while touches are switched off (from the first frame of a scene change, when the
/// cover is still clear), not while a scene is revealed or its cover is up, and not while the scene's
/// back button is not fully shown.
/// </summary>
public sealed class BackKey : Component
{
    public const string BackButtonName = "BtnBack";

    protected override void OnUpdate()
    {
        if (!World.Input.BackPressed || TouchableScene() is not { } scene) return;
        if (BackButton(scene) is { } button)
        {
            if (button.AnimationState == ANIMATION_STATE.show) scene.OnGameButtons_Click(button);
            return;
        }
        ZumelAds.mi_ads?.AppQuitTry();
    }

    static GameMainClass? TouchableScene() =>
        GameMainClass.instance is { IsSceneChange: false } scene
        && TouchController.instance is not { IsWatchEnable: false }
        && CameraFadeController.instance is not { Alpha: > 0f }
            ? scene
            : null;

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
