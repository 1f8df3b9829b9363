/*
 * Assembles the kitchen scene under one root and wires its components to each other. Build runs
 * the steps in order of need: the character before the table that refers to it, the table before
 * the tray, and both before the screen layout. The scene component is filled in next, handed to
 * the thought bubble and attached to the root last. Child objects such as "HintPoint", "FacePoint"
 * and "MouthPoint" are found by name, so a rename has to be made on both sides.
 */
using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games.Demo;
using Playroom.Game.Widgets;
using static Playroom.Game.Games.Kitchen.KitchenLayout;

namespace Playroom.Game.Games.Kitchen;

/// <summary>
/// The kitchen scene: the room, the character seated behind the table (which hangs on its "table"
/// bone), the tray with four foods, the napkin box, the thought bubble by the head, the tutorial
/// hand in the interface layer and the back button, which leads to the start scene.
/// </summary>
public sealed partial class KitchenTemplate : GameMainTemplate
{
    /// <summary>
    /// Used both for the Rigs list and for loading in AddCharacter, so the two can't drift apart.
    /// </summary>
    const string Rig = "characters/baby/baby";

    public override string Name => "Kitchen";

    public override LEVEL_TYPE LevelCur => LEVEL_TYPE.Kitchen;

    public override IReadOnlyList<string> Rigs { get; } = [Rig];

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        SceneBackground.Add(root, "kitchen/background", BackgroundOrder);

        var character = AddCharacter(root);
        var table = AddTable(root, character);
        var tray = AddTray(root, table.Transform.SceneObject);
        var layout = AddScreenLayout(root, tray, table._napkinbox!);
        var buttons = DemoButton.AddBackBar(root, layout);
        // Created with new so that its fields are set before it joins the scene. AddBubble needs
        // the reference earlier, to give it to the wish icon.
        var scene = new Kitchen_General
        {
            _levelCur = LEVEL_TYPE.Kitchen,
            _levelPrev = LEVEL_TYPE.Start,
            _trayController = tray,
            _tableController = table,
            _gameButtonsClass = buttons,
            _screenLayout = layout,
        };
        AddBubble(root, character, scene);
        AddTutorial(root, table);
        root.AddComponent(scene);
    }

    /// <summary>
    /// Returns a usable character even when the rig can't be loaded; it then has a face box but no
    /// skeleton, dirt or bone followers.
    /// </summary>
    static Kitchen_Character AddCharacter(SceneObject root)
    {
        var world = root.World;
        var body = world.CreateObject("Character", root);
        body.Transform.LocalPosition = Character;
        body.Transform.LocalScale = new Vector3(CharacterScale, CharacterScale, 1f);
        var character = body.AddComponent<Kitchen_Character>();
        character._skeletonUtility = body;
        var face = world.CreateObject("FaceBox", body);
        var box = face.AddComponent<BoxCollider>();
        // The body is scaled by 1.12, so offset and size are divided by it to come out at the
        // layout's values: a width of 0.46 is stored as about 0.411 and scales back to 0.46.
        box.Offset = FaceOffset / CharacterScale;
        box.Size = FaceSize / CharacterScale;
        character._cleaner = face.AddComponent<Kitchen_Character_Cleaner>();
        character._cleaner._boxCollider = box;

        // Everything below needs the skeleton, so the method ends here without it.
        if (world.Resources.Load<SkeletonData>(Rig) is not { } data) return character;
        var skeleton = SkeletonAnimation.AddTo(body, data);
        body.AddComponent<SkeletonRenderer>().SortingOrder = CharacterOrder;
        character._skeletonAnimation = skeleton;
        body.AddComponent(new Kitchen_CharacterDirt { _character = character, _skeletonAnimation = skeleton });
        // TableBone and HeadBone look these followers up by the same names under the body.
        skeleton.AddFollower("table");
        var head = skeleton.AddFollower("head");
        world.CreateObject("MouthPoint", head.SceneObject).Transform.LocalPosition = Mouth;
        world.CreateObject("FacePoint", head.SceneObject).Transform.LocalPosition = new Vector3(FaceOffset, 0f);
        return character;
    }

    static void AddBubble(SceneObject root, Kitchen_Character character, Kitchen_General scene)
    {
        var world = root.World;
        var bubbleRoot = world.CreateObject("Mound", root);
        var mound = bubbleRoot.AddComponent<Kitchen_Mound>();
        // The small bubbles are added first and the big one after them, so the list runs from the
        // head outwards.
        for (var i = 0; i < Bubbles.Length; i++)
        {
            var small = ScenePictures.AddSprite(world, bubbleRoot, "Bubble" + i, $"ui/bubble/small_{i}", Bubbles[i], BubbleOrder);
            mound._bubbles.Add(small.SceneObject.AddComponent<Kitchen_MoundBubble>());
        }
        var big = ScenePictures.AddSprite(world, bubbleRoot, "BubbleBig", "ui/bubble/big", BigBubble, BubbleOrder);
        mound._bubbles.Add(big.SceneObject.AddComponent<Kitchen_MoundBubble>());
        // A child of the big bubble, so it moves with it, and one order higher, so it is drawn on
        // top.
        var icon = ScenePictures.AddSprite(world, big.SceneObject, "Icon", "kitchen/icons/icon_apple", new Vector3(0f, 0.02f, 0f), BubbleOrder + 1);
        var wish = icon.SceneObject.AddComponent<Kitchen_MoundIco>();
        wish._spriteRenderer = icon;
        wish._character = character;
        wish._kitchen = scene;
        // Kitchen_MoundIco picks a sprite by matching the last part of its texture's path with
        // these names, so they must equal the ones it returns. If a picture is missing, the icon
        // keeps the one it has.
        foreach (var name in new[] { "icon_apple", "icon_cake", "icon_kitchen_milk", "icon_porridge", "icon_naplinbox" })
        {
            if (ScenePictures.Load(world, "kitchen/icons/" + name) is { } sprite) wish._sprites.Add(sprite);
        }
        mound._icons.Add(wish);
        character._mound = mound;
    }

    static void AddTutorial(SceneObject root, Kitchen_TableController table)
    {
        var world = root.World;
        var holder = world.CreateObject("Tutorial", root);
        var tutorial = holder.AddComponent<Kitchen_TutorialController>();
        tutorial._tutorialFinger = TutorialHand.Add(root, order: HandOrder);
        // Null when the rig wasn't loaded; the napkin and table steps are then made without a
        // target point.
        var head = table._character?.HeadBone?.SceneObject;
        var napkin = AddStep(holder, Kitchen_TutorialController.DragNapkin);
        napkin._pointsFrom = [table._napkinbox!.SceneObject.FindChild("HintPoint")!];
        if (head?.FindChild("FacePoint") is { } face) napkin._pointsTo = [face];
        // Only the target, the mouth, is set here; the tray step below gets neither end.
        var onTable = AddStep(holder, Kitchen_TutorialController.DragFoodTable);
        if (head?.FindChild("MouthPoint") is { } mouth) onTable._pointsTo = [mouth];
        var fromTray = AddStep(holder, Kitchen_TutorialController.DragFoodTray);
        tutorial._infos = [napkin, onTable, fromTray];
    }

    /// <summary>
    /// The name comes from a constant of the tutorial controller and becomes the name of the step's
    /// object.
    /// </summary>
    static TutorialController_InfoDrag AddStep(SceneObject holder, string name) =>
        holder.World.CreateObject(name, holder).AddComponent<TutorialController_InfoDrag>();
}
