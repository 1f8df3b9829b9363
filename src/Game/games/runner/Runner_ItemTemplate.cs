/*
 * Assembles a collectable as a root object with two child pictures. The root carries the item
 * component, its size and its trigger; the item holds references to these and to both animations.
 * On contact the item plays the burst, disables the trigger and hides the picture, so each part
 * must be assigned here for that chain to work.
 */
using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Motion;
using static Playroom.Game.Games.Runner.RunnerLayout;

namespace Playroom.Game.Games.Runner;

/// <summary>
/// A collectable of one kind: its picture (which bobs and shrinks away when collected), a round trigger,
/// and its burst, a sibling of the picture that grows and fades where the item was taken.
/// </summary>
internal sealed class Runner_ItemTemplate(Runner_ParalaxItem.ITEM_TYPE itemType) : Template
{
    /// <summary>
    /// Runner_ParalaxLayer.GetTemplateId searches the pool's templates by this value and takes the
    /// first match.
    /// </summary>
    public Runner_ParalaxItem.ITEM_TYPE ItemType => itemType;

    public override string Name => "Item_" + itemType;

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        // The component's class decides what collecting does; a kind without its own case becomes
        // a star.
        Runner_ParalaxItem item = itemType switch
        {
            Runner_ParalaxItem.ITEM_TYPE.speed => root.AddComponent<Runner_ParalaxItem_Speed>(),
            Runner_ParalaxItem.ITEM_TYPE.time => root.AddComponent<Runner_ParalaxItem_Time>(),
            _ => root.AddComponent<Runner_ParalaxItem_Star>(),
        };
        item._itemType = itemType;
        var size = root.AddComponent<ObjectSize>();
        size.objectType = ObjectSize.OBJECT_TYPE.none;
        // The size is set by hand as a square centred on the root, so it depends on the spacing
        // and not on the picture.
        size.ManualInit(new Rect(-ItemSpacing / 2f, -ItemSpacing / 2f, ItemSpacing, ItemSpacing));
        item._objectSize = size;
        var trigger = root.AddComponent<CircleCollider>();
        trigger.Radius = ItemRadius;
        trigger.IsTrigger = true;
        // Without this reference OnTriggerEntered returns early and the item can't be collected.
        item._collider = trigger;

        var picture = ScenePictures.AddSprite(world, root, "Picture", $"runner/items/{itemType}", Vector3.Zero, ItemOrder);
        // Scaling only the picture's object leaves the root, its trigger and the burst at full
        // size.
        item._objectAnimation = ShrinkAway(picture.SceneObject);
        item._effect = AddBurst(root);
    }

    static ObjectAnimation ShrinkAway(SceneObject picture)
    {
        var scale = picture.AddComponent<ObjectAnimation_EngineScale>();
        scale._scaleTransform = picture.Transform;
        var animation = picture.AddComponent<ObjectAnimation>();
        animation._startVisibleState = VISIBLE_STATE.show;
        animation._hideParam = new ObjectAnimation_Params { _speed = -0.3f };
        animation._engines = [scale];
        return animation;
    }

    Runner_ParalaxItem_EffectTime AddBurst(SceneObject root)
    {
        var burst = ScenePictures.AddSprite(root.World, root, "Effect", $"runner/effects/{itemType}", Vector3.Zero, EffectOrder);
        var obj = burst.SceneObject;
        var grow = obj.AddComponent<ObjectAnimation_EngineScale>();
        grow._scaleTransform = obj.Transform;
        // Hiding runs from the show scale to the hide scale, so the burst grows from 0.6 to 1.6
        // while it fades.
        grow._showScale = 0.6f;
        grow._hideScale = 1.6f;
        grow._hideEaseType = EaseType.EaseOutSine;
        var fade = obj.AddComponent<ObjectAnimation_EngineAlpha>();
        fade._spriteRenderers = [burst];
        var animation = obj.AddComponent<ObjectAnimation>();
        animation._startVisibleState = VISIBLE_STATE.show;
        animation._hideParam = new ObjectAnimation_Params { _speed = -0.45f };
        animation._engines = [grow, fade];
        var effect = obj.AddComponent<Runner_ParalaxItem_EffectTime>();
        // The effect stops the tweens on this object before each reset, so a burst still playing
        // can't run on into the item's next use.
        effect._transform = obj.Transform;
        effect._objectAnimation = animation;
        return effect;
    }
}
