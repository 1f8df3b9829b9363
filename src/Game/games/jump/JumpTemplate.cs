using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Games.Demo;
using Playroom.Game.Games.Start;
using Playroom.Game.Motion;
using Playroom.Game.Parallax;
using Playroom.Game.Widgets;
using static Playroom.Game.Games.Jump.JumpLayout;

namespace Playroom.Game.Games.Jump;

/// <summary>
/// The tree climb: the sky (riding with the camera, see <see cref="JumpSkyTemplate"/>) and the column of
/// trees (see <see cref="JumpTreeTemplate"/>) as two layers of one parallax controller, the character on
/// the meadow at the foot of the first tree, the score and the countdown at the top, the result popup,
/// and the back button to the game select. The whole screen is the jump button: its left half jumps left,
/// its right half right.
/// </summary>
public sealed class JumpTemplate : GameMainTemplate
{
    public override string Name => "Game_Jump";

    public override LEVEL_TYPE LevelCur => LEVEL_TYPE.Game_Jump;

    public override IReadOnlyList<string> Rigs { get; } = [RoomCharacter.Rig];

    protected override void Build(SceneObject root)
    {
        var bg = AddScenery(root);
        var layout = root.AddComponent<GameScreenLayout>();
        var buttons = DemoButton.AddBackBar(root, layout);
        var score = ScoreSetup.Add(root, layout);
        var popup = ResultPopupSetup.Add(root);
        root.AddComponent(new Jump_General
        {
            _levelCur = LEVEL_TYPE.Game_Jump,
            _levelPrev = LEVEL_TYPE.GameSelect,
            _bg = bg,
            _character = AddCharacter(root),
            _score = score,
            _popupComplete = popup,
            _gameButtonsClass = buttons,
            _screenLayout = layout,
        });
    }

    static Jump_Bg AddScenery(SceneObject root)
    {
        var world = root.World;
        var holder = world.CreateObject("Paralax", root);
        // The sky item moves up with every rise (it follows the camera), so the layer never scrolls it out of view.
        var sky = AddLayer(holder, "SkyLayer", new JumpSkyTemplate(), AXIS_DIRECTION.none, new Vector2(0f, 1f));
        var column = world.CreateObject("TreeColumn", holder);
        // Trees scroll down as fast as the column rises with the camera, so they stand still in the world.
        var trees = AddLayer(column, "TreeLayer", new JumpTreeTemplate(), AXIS_DIRECTION.y, new Vector2(0f, -1f));
        trees._hideItemAction = HIDE_ITEM_ACTION.set_disable;
        trees._startCameraOffsetYType = VALUE_TYPE.none;
        trees._firstItemAllignY = ITEM_ALLIGN.none;
        trees.Transform.LocalPosition = new Vector3(0f, Ground.Y + FirstTreeAboveGround, 0f);
        var controller = holder.AddComponent<ParalaxController>();
        controller._isStartFromAwake = false;
        controller._layers = [sky, trees];
        var bg = holder.AddComponent<Jump_Bg>();
        bg._paralaxController = controller;
        bg._treeLayer = trees;
        bg._treeColumn = column.Transform;
        return bg;
    }

    static ParalaxLayer AddLayer(SceneObject parent, string name, Template item, AXIS_DIRECTION axis, Vector2 speed)
    {
        var obj = parent.World.CreateObject(name, parent);
        var pool = parent.World.CreateObject("Pool", obj).AddComponent<ObjectPool>();
        pool._templates = [item];
        var layer = obj.AddComponent<ParalaxLayer>();
        layer._objectPool = pool;
        layer._axisDirection = axis;
        layer._axisSpeedKoeff = speed;
        return layer;
    }

    static Jump_Character AddCharacter(SceneObject root)
    {
        var body = root.World.CreateObject("Character", root);
        var character = body.AddComponent<Jump_Character>();
        character._skeletonAnimation = RoomCharacter.AddBaby(body, Ground, CharacterScale, CharacterOrder);
        return character;
    }
}
