using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games.Demo;
using Playroom.Game.Input;
using Playroom.Game.Motion;

namespace Playroom.Game.Widgets;

/// <summary>
/// The arcade games' result popup, built for a scene: a dark backdrop over the whole view, the
/// panel with its stars popping in (easeOutBack) and out, the score in big digits, and two round
/// buttons under it: "Btn_Again" (the repeat arrow) and "Btn_Select" (the house, back to the
/// game select). Everything is drawn by the interface camera above the scene and its buttons.
/// <code>
/// var popup = ResultPopupSetup.Add(root);   // in the scene's template
/// </code>
/// </summary>
public static class ResultPopupSetup
{
    public const string SelectButtonName = "Btn_Select";

    /// <summary>Above every other interface picture of a scene (its buttons draw at 50).</summary>
    public const int Order = 800;

    public const float ShowTime = 0.5f;
    public const float HideTime = 0.3f;

    static readonly Vector3 ScoreAt = new(0f, 0.06f, 0f);
    const float ScoreScale = 1.7f;
    static readonly Vector3 AgainAt = new(-0.3f, -0.5f, 0f);
    static readonly Vector3 SelectAt = new(0.3f, -0.5f, 0f);

    public static Popup_Complete Add(SceneObject parent)
    {
        var world = parent.World;
        var holder = world.CreateObject("PopupComplete", parent);

        var backdrop = ScenePictures.AddSprite(world, holder, "Backdrop", "ui/popup/backdrop", Vector3.Zero, Order, RenderLayer.UI);
        backdrop.Color = backdrop.Color with { A = 0f };
        backdrop.SceneObject.AddComponent(new GameBgScale { _spriteRenderer = backdrop });
        var fade = backdrop.SceneObject.AddComponent<Popup_Fade>();
        fade._spriteRenderer = backdrop;

        var panel = ScenePictures.AddSprite(world, holder, "Panel", "ui/popup/panel", Vector3.Zero, Order + 1, RenderLayer.UI);
        var scale = panel.SceneObject.AddComponent<ObjectAnimation_EngineScale>();
        scale._scaleTransform = panel.Transform;
        var animation = panel.SceneObject.AddComponent<ObjectAnimation>();
        animation._startVisibleState = VISIBLE_STATE.hide;
        animation._showParam = new ObjectAnimation_Params { _speed = -ShowTime };
        animation._hideParam = new ObjectAnimation_Params { _speed = -HideTime };
        animation._engines = [scale];

        var score = DigitLabel.Add(panel.SceneObject, "Score", ScoreAt, Order + 2, RenderLayer.UI);
        score.Transform.LocalScale = new Vector3(ScoreScale, ScoreScale, 1f);

        var popup = holder.AddComponent<Popup_Complete>();
        popup._transform = panel.Transform;
        popup._objectAnimation = animation;
        popup._fade = fade;
        popup._scoreText = score;
        popup._buttons = [AddButton(panel.SceneObject, Popup_Complete.AgainButtonName, "ui/buttons/repeat", AgainAt), AddButton(panel.SceneObject, SelectButtonName, "ui/buttons/home", SelectAt)];
        return popup;
    }

    /// <summary>
    /// A round button that grows in as the scene is built, unseen in the hidden panel, so that it is
    /// registered (and locked with the popup) before the popup ever shows: it takes touches once the
    /// popup's lock lifts.
    /// </summary>
    static ButtonGeneral AddButton(SceneObject panel, string name, string picture, Vector3 at)
    {
        var button = DemoButton.Add(panel, name, picture, at, 1f, 0f);
        button._objectAnimation!._startAction = VISIBLE_STATE.show;
        var touch = button._touchObject!;
        touch._touchObjectTag = TOUCH_OBJECT_TAG.popup;
        touch._spriteRenderer!.SortingOrder = Order + 2;
        return button;
    }
}
