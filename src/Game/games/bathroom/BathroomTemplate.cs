/*
 * Puts the whole bathroom scene together and hands its parts to the component that runs it. Build
 * makes the character, the bath and the tools first, because the layout, the hints and the main
 * component all refer to them. The character's helpers add its touch box, its foam area and, when
 * there is a skeleton, the things it holds. AddTutorial then turns the finished objects into an
 * ordered list of hint steps. AddPool is shared by the foam, the drops and the bubbles, each with
 * a pool and a template of its own.
 */
using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games.Demo;
using Playroom.Game.Games.Start;
using Playroom.Game.Input;
using Playroom.Game.Motion;
using Playroom.Game.Widgets;
using static Playroom.Game.Games.Bathroom.BathroomLayout;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// The bathroom scene: the tiled room, the character sitting in the bath up to its belly, the water
/// that bubbles when rubbed, the rubber duck, the shower over the bath with its tap on the wall, the
/// shelf with the toy ship, the water pistol and the sponge, the hint and the back button, which leads
/// to the start scene. The character starts idling; the hint waits 2 s before it shows.
/// </summary>
public sealed partial class BathroomTemplate : GameMainTemplate
{
    public override string Name => "Bathroom";

    public override LEVEL_TYPE LevelCur => LEVEL_TYPE.Bathroom;

    public override IReadOnlyList<string> Rigs { get; } = [RoomCharacter.Rig];

    protected override void Build(SceneObject root)
    {
        SceneBackground.Add(root, "bathroom/background", BackgroundOrder);
        var character = AddCharacter(root);
        var bath = AddBath(root, character);
        var tools = AddTools(root);
        var layout = root.AddComponent<GameScreenLayout>();
        var buttons = DemoButton.AddBackBar(root, layout);
        layout._objectPositions.Add(tools._objectPosition!);
        // When the layout shifts the group, each tool notes its place anew; otherwise it would
        // keep the one remembered before the shift.
        tools._objectPosition!.OnObjectPosition_Move += (_, _) => tools._tools.ForEach(t => t.RememberPlace());
        // Only the tap is given to the layout, not the whole shower, so the head stays over the
        // character. At 4:3 a view 2 high is about 2.67 wide, and the tap's middle at 1.34 would
        // lie just past the edge at 1.33.
        if (bath._shower?._handle is { } tap) layout._objectPositions.Add(ScreenEdges.Side(tap.GetComponent<SpriteRenderer>()!, ObjectPosition.MARGIN_TYPE.Right, SideMargin));
        AddTutorial(root, character, bath, tools);
        // The component is filled in before it is added, so its references are already set when it
        // joins the scene.
        root.AddComponent(new Bathroom_General
        {
            _levelCur = LEVEL_TYPE.Bathroom,
            _levelPrev = LEVEL_TYPE.Start,
            _character = character,
            _toolsController = tools,
            _bathController = bath,
            _gameButtonsClass = buttons,
            _screenLayout = layout,
        });
    }

    static Bathroom_Character AddCharacter(SceneObject root)
    {
        var world = root.World;
        var body = world.CreateObject("Character", root);
        var character = body.AddComponent<Bathroom_Character>();
        character._skeletonAnimation = RoomCharacter.AddBaby(body, Character, CharacterScale, CharacterOrder);
        character._skeletonUtility = body;
        var box = body.AddComponent<BoxCollider>();
        // In the character's units the box spans 0.34 to 0.98 in height. At scale 1.1 from y −0.85
        // that is about −0.48 to 0.23, so it starts at the water's surface, −0.47.
        box.Offset = CharacterBoxOffset;
        box.Size = CharacterBoxSize;
        var touch = body.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.list_collider2D;
        touch._colliders2D = [box];
        touch._objectEventReceiver = body;
        character._touchObject = touch;
        // This has to come before AddHeld, which fills in the pistol's shot point and drop pool.
        character._pistol = body.AddComponent<Bathroom_Character_Pistol>();
        character._foamController = AddFoam(root, body);
        // Without a skeleton there are no bones to hang things on, so the held pistol, the held
        // ship, the shot point and the drop pool are all left out.
        if (character._skeletonAnimation is { } skeleton) AddHeld(root, character, skeleton);
        return character;
    }

    /// <summary>The foam area, laid out about the head bone; it moves under the head's follower when the character starts.</summary>
    static Bathroom_Character_FoamController AddFoam(SceneObject root, SceneObject body)
    {
        var area = root.World.CreateObject("FoamArea", body);
        var outline = area.AddComponent<PolygonCollider>();
        // The six points arch over the crown, and the closing edge runs straight across at 0.36,
        // giving an area 0.52 wide and 0.13 high about the head bone.
        outline.SetPoints(FoamArea);
        outline.IsTrigger = true;
        var foam = area.AddComponent<Bathroom_Character_FoamController>();
        foam._polygonCollider = outline;
        // The pool hangs from the scene's root, not from the body, so it does not depend on the
        // character's position or scale.
        foam._objectPool = AddPool(root, "FoamPool", new FoamTemplate());
        return foam;
    }

    /// <summary>The pistol and the ship in the character's hands, hidden until it plays with them.</summary>
    static void AddHeld(SceneObject root, Bathroom_Character character, SkeletonAnimation skeleton)
    {
        var world = root.World;
        // The result is not needed here, but the follower must exist for the foam area to be moved
        // under it when the character starts.
        skeleton.AddFollower("head");
        // Following the bone's rotation as well keeps the barrel and the shot point in line with
        // the arm as it swings.
        var hand = skeleton.AddFollower("hand_right", followRotation: true).SceneObject;
        var pistol = ScenePictures.AddSprite(world, hand, "HeldPistol", "bathroom/pistol", PistolGrip, HeldOrder);
        // The picture's barrel points right; in the mitten it points on along the arm.
        pistol.Transform.LocalRotation = -90f;
        pistol.SceneObject.SetActive(false);
        character._heldPistol = pistol.SceneObject;
        // The shot point is a child of the hand, not of the pistol. Under the pistol's −90° turn
        // its offset of (0, −0.2) would come out as (−0.2, 0), off to the side, and it would be
        // inactive whenever the pistol is hidden.
        var muzzle = world.CreateObject("ShotPoint", hand);
        muzzle.Transform.LocalPosition = Muzzle;
        character._pistol!._shotPoint = muzzle.Transform;
        character._pistol._objectPool = AddPool(root, "DropPool", new DropTemplate());
        var belly = skeleton.AddFollower("belly").SceneObject;
        var ship = ScenePictures.AddSprite(world, belly, "HeldShip", "bathroom/ship", ShipOnWater, HeldOrder);
        ship.SceneObject.SetActive(false);
        character._heldShip = ship.SceneObject;
    }

    static ObjectPool AddPool(SceneObject root, string name, Template template)
    {
        var pool = root.World.CreateObject(name, root).AddComponent<ObjectPool>();
        pool._templates = [template];
        return pool;
    }

    static void AddTutorial(SceneObject root, Bathroom_Character character, Bathroom_BathController bath, Bathroom_ToolsController tools)
    {
        var world = root.World;
        var holder = world.CreateObject("Tutorial", root);
        var tutorial = holder.AddComponent<Bathroom_TutorialController>();
        tutorial._tutorialFinger = TutorialHand.Add(root, order: HandOrder);
        // Both drag steps end at this one point, which moves with the character.
        var head = HintPoint(character.SceneObject, HintHead);

        var shower = Step<TutorialController_InfoTouch>(holder, Bathroom_TutorialController.ShowerTouch);
        if (bath._shower?._handle is { } tap) shower._points = [tap.SceneObject];
        var bubbles = Step<TutorialController_InfoMove>(holder, Bathroom_TutorialController.BubblesRub);
        foreach (var at in HintWater) bubbles._pointsPath.Add(HintPoint(bath.SceneObject, at));
        var duck = Step<TutorialController_InfoTouch>(holder, Bathroom_TutorialController.DuckTouch);
        if (bath._duck is { } swimmer) duck._points = [swimmer.SceneObject];
        // The hints about the bath come first; the tools' steps are added after them in the order
        // of the tool list.
        var steps = new List<TutorialController_Info> { shower, bubbles, duck };
        foreach (var tool in tools._tools)
        {
            if (tool._bathToolType == BATH_TOOL_TYPE.sponge)
            {
                // The sponge is brought to the head and rubbed to and fro over it.
                var rub = Step<TutorialController_InfoMove>(holder, Bathroom_TutorialController.SpongeRub);
                // The path has five points: the sponge itself, then four that cross the head from
                // side to side, x going −0.2, 0.2, −0.2, 0.2.
                rub._pointsPath = [tool._tutorialPoint!, .. HintRub.Select(at => HintPoint(character.SceneObject, at))];
                steps.Add(rub);
                continue;
            }
            // Every tool other than the sponge and the pistol gets the ship's step name, so a new
            // kind of tool needs a case of its own here.
            var drag = Step<TutorialController_InfoDrag>(holder, tool._bathToolType == BATH_TOOL_TYPE.pistol ? Bathroom_TutorialController.PistolDrag : Bathroom_TutorialController.ShipDrag);
            drag._pointsFrom = [tool._tutorialPoint!];
            drag._pointsTo = [head];
            steps.Add(drag);
        }
        tutorial._infos = steps;
    }

    static SceneObject HintPoint(SceneObject parent, Vector3 at)
    {
        var point = parent.World.CreateObject("HintPoint", parent);
        // The position is set in world units after parenting, so the parent's place and scale do
        // not alter it. Taken as local to the character, the head's 0.3 would land at −0.85 + 0.3
        // × 1.1 = −0.52, below the water's surface.
        point.Transform.Position = at;
        return point;
    }

    static T Step<T>(SceneObject holder, string name) where T : TutorialController_Info, new() =>
        holder.World.CreateObject(name, holder).AddComponent<T>();
}
