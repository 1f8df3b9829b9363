using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Input;
using Playroom.Game.Motion;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Demo;

/// <summary>
/// A round interface button: the root pops in and out (scale), a child breathes, the picture on
/// the grandchild grows while pressed. Three transforms, so the three tweens never stop each other.
/// </summary>
public static class DemoButton
{
    /// <summary>Where every scene's back button stands: the top-left corner of the design view (placed against the screen's edge by the scene's layout).</summary>
    public static readonly Vector3 BackCorner = new(-1.45f, 0.72f, 0f);

    public static ButtonGeneral Add(SceneObject parent, string name, string picture, Vector3 position, float size, float showDelay)
    {
        var world = parent.World;
        var root = world.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        var idle = world.CreateObject("Idle", root);
        idle.Transform.LocalScale = new Vector3(size, size, 1f);
        var face = ScenePictures.AddSprite(world, idle, "Face", picture, Vector3.Zero, order: 50, layer: RenderLayer.UI);

        var scale = root.AddComponent<ObjectAnimation_EngineScale>();
        scale._scaleTransform = root.Transform;
        var animation = root.AddComponent<ObjectAnimation>();
        animation._startVisibleState = VISIBLE_STATE.hide;
        animation._showParam = new ObjectAnimation_Params { _speed = -0.45f, _delay = showDelay };
        animation._hideParam = new ObjectAnimation_Params { _speed = -0.3f };
        animation._engines = [scale];

        var touch = root.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.spriteRenderer;
        touch._spriteRenderer = face;
        touch._cameraUsingType = TouchObject.CAMERA_USING_TYPE.UI;
        touch._touchObjectTag = TOUCH_OBJECT_TAG.ui;
        touch._objectEventReceiver = root;

        var breathing = root.AddComponent<ButtonPlugin_AnimationIdle>();
        breathing._idleTransform = idle.Transform;
        var press = root.AddComponent<ButtonPlugin_AnimationTouch>();
        press._touchTransform = face.Transform;
        press._scaleKoeff = 0.15f;
        press._downSpeed = 2f;
        press._upSpeed = 2f;

        var button = root.AddComponent<ButtonGeneral>();
        button._touchObject = touch;
        button._objectAnimation = animation;
        button._plugins = [breathing, press];
        button._clickSoundType = SOUND_TYPE.common_click;
        return button;
    }

    /// <summary>
    /// A scene's button bar holding only the back button, in the back corner, which
    /// <paramref name="layout"/> keeps against the screen's top-left edges: for scenes with no start of
    /// play of their own, the button grows in as the scene is built.
    /// </summary>
    public static GameButtonsClass AddBackBar(SceneObject root, GameScreenLayout layout)
    {
        var bar = root.World.CreateObject("Buttons", root);
        var buttons = bar.AddComponent<GameButtonsClass>();
        var back = Add(bar, BackKey.BackButtonName, "ui/buttons/back", BackCorner, 1f, 0.35f);
        back._objectAnimation!._startAction = VISIBLE_STATE.show;
        buttons._buttons = [back];
        layout._objectPositions.Add(ScreenEdges.KeepGap(back, ObjectPosition.MARGIN_TYPE.Top_left));
        return buttons;
    }
}
