using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games.Demo;
using Playroom.Game.Input;
using Playroom.Game.Motion;
using Playroom.Game.Widgets;
using static Playroom.Game.Games.Start.StartLayout;

namespace Playroom.Game.Games.Start;

/// <summary>
/// The start scene: a sunny meadow with a little house, the character standing on the path in the
/// middle with a touch area over each part of its body, its thought bubble wishing for one of the
/// rooms (drawn as on the rooms' buttons, so the wish points at a button), the five room buttons
/// and the back button to the menu. The hint, after the character has waited, taps a part of its
/// body: the thing to try first in the hub.
/// </summary>
public sealed class StartTemplate : GameMainTemplate
{
    public override string Name => "Start";

    public override LEVEL_TYPE LevelCur => LEVEL_TYPE.Start;

    public override IReadOnlyList<string> Rigs { get; } = [RoomCharacter.Rig];

    protected override void Build(SceneObject root)
    {
        SceneBackground.Add(root, "start/background", BackgroundOrder);

        var character = AddCharacter(root);
        var buttons = AddButtons(root);
        AddTutorial(root, character);
        root.AddComponent(new Start_General
        {
            _levelCur = LEVEL_TYPE.Start,
            _levelPrev = LEVEL_TYPE.Menu,
            // The back button comes through the room buttons' handler too, which starts the change to
            // the next level: the menu, unless a room button has named a room.
            _levelNext = LEVEL_TYPE.Menu,
            _character = character,
            _gameButtonsClass = buttons,
            _screenLayout = AddScreenLayout(root, buttons),
        });
    }

    static Start_Character AddCharacter(SceneObject root)
    {
        var body = root.World.CreateObject("Character", root);
        var character = body.AddComponent<Start_Character>();
        character._skeletonAnimation = RoomCharacter.AddBaby(body, Character, CharacterScale, CharacterOrder);
        character._mound = RoomCharacter.AddBubble<Start_Mound, Start_MoundBubble, Start_MoundIco>(root, Bubbles, BigBubble, BubbleScale, BubbleOrder, Icons);
        if (character._skeletonAnimation is not { } skeleton) return character;
        for (var i = 0; i < BodyParts.Length; i++) character._colliders.Add(AddBodyPart(body, skeleton, BodyParts[i], i));
        return character;
    }

    static Start_Character_Collider AddBodyPart(SceneObject body, SkeletonAnimation skeleton, BodyPart part, int frontOrder)
    {
        var holder = body.World.CreateObject(part.Name, body);
        holder.Transform.LocalPosition = new Vector3(0f, 0f, (frontOrder - BodyParts.Length) * PartDepthStep);
        var touch = holder.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.list_collider2D;
        foreach (var slot in part.Slots)
        {
            if (SlotArea.Add(skeleton, slot, part.AreaScale) is Collider area) touch._colliders2D.Add(area);
        }
        touch._objectEventReceiver = holder;
        var collider = holder.AddComponent<Start_Character_Collider>();
        collider._touchObject = touch;
        collider._animationName = part.Animation;
        collider._soundType = part.Sound;
        return collider;
    }

    /// <summary>The hint taps one of the body parts, a different one each time it comes.</summary>
    static void AddTutorial(SceneObject root, Start_Character character)
    {
        var holder = root.World.CreateObject("Tutorial", root);
        var tutorial = holder.AddComponent<TutorialController>();
        tutorial._tutorialFinger = TutorialHand.Add(root, order: HandOrder);
        var tap = root.World.CreateObject("touch_body", holder).AddComponent<TutorialController_InfoTouch>();
        foreach (var part in character._colliders)
        {
            // One spot per part: the middle of the last of its areas (the right hand, the right ear, the belly …).
            if (part._touchObject?._colliders2D is { Count: > 0 } areas) tap._points.Add(areas[^1].SceneObject);
        }
        tutorial._infos = [tap];
    }

    static GameButtonsClass AddButtons(SceneObject root)
    {
        var bar = root.World.CreateObject("Buttons", root);
        var buttons = bar.AddComponent<GameButtonsClass>();
        buttons._buttons.Add(DemoButton.Add(bar, "BtnBack", "ui/buttons/back", DemoButton.BackCorner, 1f, 0.35f));
        for (var i = 0; i < RoomButtons.Length; i++)
        {
            var (name, picture, at) = RoomButtons[i];
            buttons._buttons.Add(DemoButton.Add(bar, name, picture, at, RoomButtonSize, 0.45f + 0.08f * i));
        }
        // The hub has no start of play of its own: the buttons pop up one after another as it is built.
        foreach (var button in buttons._buttons) button._objectAnimation!._startAction = VISIBLE_STATE.show;
        return buttons;
    }

    static GameScreenLayout AddScreenLayout(SceneObject root, GameButtonsClass buttons)
    {
        var layout = root.AddComponent<GameScreenLayout>();
        foreach (var button in buttons._buttons)
        {
            layout._objectPositions.Add(button.Name == "BtnBack"
                ? ScreenEdges.KeepGap(button, ObjectPosition.MARGIN_TYPE.Top_left)
                : ScreenEdges.Side(button, button.Transform.Position.X < 0f ? ObjectPosition.MARGIN_TYPE.Left : ObjectPosition.MARGIN_TYPE.Right, SideMargin));
        }
        return layout;
    }
}
