using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games.Demo;
using Playroom.Game.Games.Start;
using Playroom.Game.Input;
using Playroom.Game.Motion;
using Playroom.Game.Widgets;
using static Playroom.Game.Games.Gameroom.GameroomLayout;

namespace Playroom.Game.Games.Gameroom;

/// <summary>
/// The game room: the peach room with its rug of coloured circles, the character standing on the
/// rug, the ball and the drum near it and the rattle and the game tablet further out, the toys it
/// holds while it plays, its thought bubble wishing for the ball, the drum or the rattle, the hint
/// that drags the wished toy into its arms, and the back button to the hub.
/// </summary>
public sealed class GameroomTemplate : GameMainTemplate
{
    public override string Name => "Gameroom";

    public override LEVEL_TYPE LevelCur => LEVEL_TYPE.Gameroom;

    public override IReadOnlyList<string> Rigs { get; } = [RoomCharacter.Rig];

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        SceneBackground.Add(root, "gameroom/background", BackgroundOrder);

        var character = AddCharacter(root);
        var toys = new List<Gameroom_Toy>();
        foreach (var (type, picture, at, turn) in Toys) toys.Add(AddToy(root, type, picture, at, turn));
        var layout = root.AddComponent<GameScreenLayout>();
        var buttons = DemoButton.AddBackBar(root, layout);
        foreach (var toy in toys)
        {
            if (toy._objectPosition is null) continue;
            layout._objectPositions.Add(toy._objectPosition);
            // A toy moved in for a new screen shape takes its new spot as the one it goes back to.
            toy._objectPosition.OnObjectPosition_Move += (_, _) => toy.Init();
        }
        AddTutorial(root, character);
        root.AddComponent(new Gameroom_General
        {
            _levelCur = LEVEL_TYPE.Gameroom,
            _levelPrev = LEVEL_TYPE.Start,
            _character = character,
            _toys = toys,
            _gameButtonsClass = buttons,
            _screenLayout = layout,
        });
    }

    static Gameroom_Character AddCharacter(SceneObject root)
    {
        var body = root.World.CreateObject("Character", root);
        var character = body.AddComponent<Gameroom_Character>();
        character._skeletonAnimation = RoomCharacter.AddBaby(body, Character, CharacterScale, CharacterOrder);
        character._mound = RoomCharacter.AddBubble<Mound_Main, Mound_Bubble, Mound_Ico>(root, Bubbles, BigBubble, BubbleScale, BubbleOrder, Icons);
        root.World.CreateObject("HintEnd", body).Transform.LocalPosition = HintEnd;
        if (character._skeletonAnimation is { } skeleton) AddHeldToys(body, skeleton);
        return character;
    }

    /// <summary>The toys as the character holds them, hidden until it plays with one.</summary>
    static void AddHeldToys(SceneObject body, SkeletonAnimation skeleton)
    {
        var held = body.AddComponent<Gameroom_CharacterToy>();
        held._skeletonAnimation = skeleton;
        held._leftGrip = AddGrip(skeleton, "hand_left");
        var right = AddGrip(skeleton, "hand_right");
        held._rightGrip = right;
        held._ball = AddHeldToy(body, "HeldBall", "gameroom/toys/ball", Vector3.Zero, 0f);
        held._drum = AddHeldToy(skeleton.AddFollower("belly").SceneObject, "HeldDrum", "gameroom/toys/drum", DrumOnBelly, 0f);
        // The rattle's handle in the mitten, its head pointing on along the arm.
        held._rattle = AddHeldToy(right.SceneObject, "HeldRattle", "gameroom/toys/rattle", Vector3.Zero, 180f);
    }

    static Transform AddGrip(SkeletonAnimation skeleton, string hand)
    {
        var grip = skeleton.World.CreateObject("Grip", skeleton.AddFollower(hand, followRotation: true).SceneObject);
        grip.Transform.LocalPosition = Grip;
        return grip.Transform;
    }

    static SceneObject AddHeldToy(SceneObject parent, string name, string picture, Vector3 at, float turn)
    {
        var sprite = ScenePictures.AddSprite(parent.World, parent, name, picture, at, HeldToyOrder);
        sprite.Transform.LocalScale = new Vector3(HeldScale, HeldScale, 1f);
        sprite.Transform.LocalRotation = turn;
        sprite.SceneObject.SetActive(false);
        return sprite.SceneObject;
    }

    static Gameroom_Toy AddToy(SceneObject root, TOY_TYPE type, string picture, Vector3 at, float turn)
    {
        var world = root.World;
        var sprite = ScenePictures.AddSprite(world, root, "Toy_" + type, picture, at, ToyOrder);
        sprite.Transform.LocalRotation = turn;
        var obj = sprite.SceneObject;
        var touch = obj.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.spriteRenderer;
        touch._spriteRenderer = sprite;
        touch._isCanMove = true;
        touch._objectEventReceiver = obj;
        var toy = obj.AddComponent<Gameroom_Toy>();
        toy._touchObject = touch;
        toy._toyType = type;
        toy._tutorialPoint = world.CreateObject("HintPoint", obj);
        toy._objectPosition = ScreenEdges.Side(sprite, at.X < 0f ? ObjectPosition.MARGIN_TYPE.Left : ObjectPosition.MARGIN_TYPE.Right, SideMargin);
        return toy;
    }

    /// <summary>The hint drags the wished toy into the character's arms.</summary>
    static void AddTutorial(SceneObject root, Gameroom_Character character)
    {
        var holder = root.World.CreateObject("Tutorial", root);
        var tutorial = holder.AddComponent<Gameroom_TutorialController>();
        tutorial._tutorialFinger = TutorialHand.Add(root, order: HandOrder);
        var drag = root.World.CreateObject("drag_toy", holder).AddComponent<TutorialController_InfoDrag>();
        if (character.SceneObject.FindChild("HintEnd") is { } end) drag._pointsTo = [end];
        tutorial._infos = [drag];
    }
}
