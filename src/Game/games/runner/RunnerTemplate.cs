/*
 * Assembles the runner scene. Build creates the sky, then a parallax controller whose layers come
 * from the Scenery table plus one layer of collectables, and finally a Runner_General that
 * receives these along with the character, score, popup and buttons. NewLayer makes what both
 * kinds of layer share, and AddSceneryLayer and AddItemsLayer then fill the pool with templates
 * and set the spacing. Layer speeds, the character's placing and the draw orders are read from
 * RunnerLayout, so tune them there.
 */
using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games.Demo;
using Playroom.Game.Games.Start;
using Playroom.Game.Motion;
using Playroom.Game.Parallax;
using Playroom.Game.Widgets;
using static Playroom.Game.Games.Runner.RunnerLayout;

namespace Playroom.Game.Games.Runner;

/// <summary>
/// The runner scene: a sky with drifting clouds over far hills, near hills with round trees and a
/// grassy ground, all scrolling at their own rates (RunnerLayout says which); the character running on
/// the left; the row of collectables; the score and countdown, the result popup and the back button
/// to the game select.
/// </summary>
public sealed class RunnerTemplate : GameMainTemplate
{
    public override string Name => "Runner";

    public override LEVEL_TYPE LevelCur => LEVEL_TYPE.Game_Runner;

    public override IReadOnlyList<string> Rigs { get; } = [RoomCharacter.Rig];

    protected override void Build(SceneObject root)
    {
        var sky = SceneBackground.AddSoft(root, "runner/sky", SkyOrder);
        ScenePictures.AddSprite(root.World, sky.SceneObject, "Sun", "runner/sun", Sun, SunOrder);
        var paralax = root.World.CreateObject("Paralax", root);
        var controller = paralax.AddComponent<ParalaxController>();
        controller._startSpeed = StartSpeed;
        foreach (var layer in Scenery) controller._layers.Add(AddSceneryLayer(paralax, layer));
        var items = AddItemsLayer(paralax);
        // The same layer instance also goes to Runner_General below, so the controller and the
        // game logic work on one object.
        controller._layers.Add(items);

        var layout = root.AddComponent<GameScreenLayout>();
        var buttons = DemoButton.AddBackBar(root, layout);
        // The initializer runs before AddComponent receives the component, so the character, score
        // and popup are already built and linked when it joins the root.
        root.AddComponent(new Runner_General
        {
            _levelCur = LEVEL_TYPE.Game_Runner,
            _levelPrev = LEVEL_TYPE.GameSelect,
            _paralaxController = controller,
            _character = AddCharacter(root),
            _layerItems = items,
            _score = ScoreSetup.Add(root, layout),
            _popupComplete = ResultPopupSetup.Add(root),
            _gameButtonsClass = buttons,
            _screenLayout = layout,
        });
    }

    static ParalaxLayer AddSceneryLayer(SceneObject paralax, SceneryLayer set)
    {
        var layer = NewLayer<ParalaxLayer>(paralax, set.Name, set.Speed, set.Y);
        // One template per picture, so the three cloud pictures give the pool three templates.
        // NewLayer has already set _objectPool, which is why the null check can be waived.
        foreach (var picture in set.Pictures) layer._objectPool!._templates.Add(new Runner_SceneryTemplate(picture, set.Order));
        layer._startPositionOffsetXType = VALUE_TYPE.single;
        layer._startPositionOffsetX = StartBeyondExit;
        // A zero Gap or Rise in the table means the layer keeps its own default offsets. Only
        // Clouds sets them, with gaps from 0.6 to 1.6 and rises from 0.05 to 0.65.
        if (set.Gap != Vector2.Zero)
        {
            layer._itemBetweenOffsetXType = VALUE_TYPE.range;
            layer._itemBetweenOffsetRangeX = set.Gap;
        }
        if (set.Rise != Vector2.Zero)
        {
            layer._itemBetweenOffsetYType = VALUE_TYPE.range;
            layer._itemBetweenOffsetRangeY = set.Rise;
        }
        return layer;
    }

    /// <summary>Collectables wait just beyond the right edge (the chain starts there, not across the view) and run in rows at a group's height.</summary>
    static Runner_ParalaxLayer AddItemsLayer(SceneObject paralax)
    {
        var layer = NewLayer<Runner_ParalaxLayer>(paralax, "Items", ItemsSpeed, 0f);
        foreach (var type in new[] { Runner_ParalaxItem.ITEM_TYPE.star, Runner_ParalaxItem.ITEM_TYPE.speed, Runner_ParalaxItem.ITEM_TYPE.time })
            layer._objectPool!._templates.Add(new Runner_ItemTemplate(type));
        layer._startCameraOffsetX = -0.5f;
        // The spread makes a new collection, so the layer does not share the static GroupHeights
        // array. The layer itself sits at height 0, so the heights count from the Paralax object;
        // the offset starts at the first of them, -0.33.
        layer._genOffsetsY = [.. GroupHeights];
        layer._itemBetweenOffsetY = GroupHeights[0];
        return layer;
    }

    static T NewLayer<T>(SceneObject paralax, string name, float speed, float y) where T : ParalaxLayer, new()
    {
        var obj = paralax.World.CreateObject(name, paralax);
        obj.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var layer = obj.AddComponent<T>();
        // The speed goes into X alone, so layers do not scroll vertically. The sign gives the
        // direction: -0.5 moves left at half the world's speed.
        layer._axisSpeedKoeff = new Vector2(speed, 0f);
        layer._objectPool = paralax.World.CreateObject("Pool", obj).AddComponent<ObjectPool>();
        return layer;
    }

    /// <summary>
    /// Splits the character in two: the outer object carries the mover, the colliders and the show
    /// and hide scaling, while the Body child carries the skeleton. CharacterScale therefore
    /// applies to the skeleton only, and the collider boxes are given at their final size.
    /// </summary>
    static Runner_Character AddCharacter(SceneObject root)
    {
        var world = root.World;
        var obj = world.CreateObject("Character", root);
        obj.Transform.LocalPosition = Character;
        var character = obj.AddComponent<Runner_Character>();
        var mover = obj.AddComponent<Runner_Character_Mover>();
        mover._transform = obj.Transform;
        mover._positionDown = PositionDown;
        mover._positionUp = PositionUp;
        // One box per pose, told apart by the last argument. With the feet at -0.66 and the offset
        // taken as the box's centre, RunBox is centred at -0.34 and reaches from -0.62, the
        // ground's surface, up to -0.06.
        mover._colliders = [AddCollider(obj, "RunBox", RunBox, true), AddCollider(obj, "FlyBox", FlyBox, false)];
        character._mover = mover;

        var body = world.CreateObject("Body", obj);
        mover._skeletonAnimation = RoomCharacter.AddBaby(body, Vector3.Zero, CharacterScale, CharacterOrder);
        // Starts the looping run on track 0. The mover names the animation, and the call is
        // skipped if there is no skeleton.
        mover._skeletonAnimation?.State.SetAnimation(0, mover.GetAnimation_Run(), true);

        var scale = obj.AddComponent<ObjectAnimation_EngineScale>();
        scale._scaleTransform = obj.Transform;
        var animation = obj.AddComponent<ObjectAnimation>();
        animation._startVisibleState = VISIBLE_STATE.show;
        animation._hideParam = new ObjectAnimation_Params { _speed = -0.4f };
        animation._engines = [scale];
        character._objectAnimation = animation;
        return character;
    }

    /// <summary>
    /// Each box gets its own child object, so it moves with the character and its offset counts
    /// from the feet.
    /// </summary>
    static Runner_Character_Collider AddCollider(SceneObject character, string name, (Vector2 Offset, Vector2 Size) box, bool isWalk)
    {
        var obj = character.World.CreateObject(name, character);
        var collider = obj.AddComponent<BoxCollider>();
        collider.Offset = box.Offset;
        collider.Size = box.Size;
        var part = obj.AddComponent<Runner_Character_Collider>();
        part._collider = collider;
        part._isWalk = isWalk;
        return part;
    }
}
