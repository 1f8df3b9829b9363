/*
 * Builds the left wall's group: the shelf, the sponge's holder and the three tools a child can
 * pick up. AddTools makes the group and its controller, calls AddTool for each tool, then adds the
 * parts that measure the group and keep it inside the left edge. The controller returned carries
 * the tool list and the placement, which the scene's build uses for the layout and the hints.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Input;
using Playroom.Game.Motion;
using static Playroom.Game.Games.Bathroom.BathroomLayout;

namespace Playroom.Game.Games.Bathroom;

/// <summary>The shelf on the left wall with the toy ship and the water pistol, and the sponge in its holder below.</summary>
public sealed partial class BathroomTemplate
{
    static Bathroom_ToolsController AddTools(SceneObject root)
    {
        var world = root.World;
        var group = world.CreateObject("Tools", root);
        // The group stands where its things are, so its placement sees how far a side cuts it.
        group.Transform.LocalPosition = ToolsOrigin;
        var controller = group.AddComponent<Bathroom_ToolsController>();
        // Children are placed relative to the group, so its origin is taken off each layout
        // position: the ship's x of −1.52 becomes −0.18 beside the group's −1.34.
        var shelf = ScenePictures.AddSprite(world, group, "Shelf", "bathroom/shelf", Shelf - ToolsOrigin, WallOrder);
        var holder = ScenePictures.AddSprite(world, group, "SpongeHolder", "bathroom/sponge_holder_full", SpongeHolder - ToolsOrigin, WallOrder + 1);
        var spongeHolder = holder.SceneObject.AddComponent<Bathroom_Tool_SpoonHolder>();
        spongeHolder._spriteRenderer = holder;
        spongeHolder._spriteFull = holder.Sprite;
        spongeHolder._spriteFree = ScenePictures.Load(world, "bathroom/sponge_holder_free");
        controller._spoonHolder = spongeHolder;

        controller._tools.Add(AddTool<Bathroom_Tool_Ship>(group, BATH_TOOL_TYPE.ship, "bathroom/ship", Ship - ToolsOrigin));
        controller._tools.Add(AddTool<Bathroom_Tool_Pistol>(group, BATH_TOOL_TYPE.pistol, "bathroom/pistol", Pistol - ToolsOrigin));
        var sponge = AddTool<Bathroom_Tool_Spoon>(group, BATH_TOOL_TYPE.sponge, "bathroom/sponge", Sponge - ToolsOrigin);
        var velocity = sponge.SceneObject.AddComponent<TouchObject_Velocity>();
        velocity.velocityDircetionType = TouchObject_Velocity.VELOCITY_DIRECTION_TYPE.xy;
        // AddTool has already set the touch object, so the sponge must be made before its velocity
        // can be linked.
        sponge._touchObject!._velocity = velocity;
        foreach (var at in SpongePoints)
        {
            var point = world.CreateObject("FoamPoint", sponge.SceneObject);
            point.Transform.LocalPosition = at;
            sponge._points.Add(point.Transform);
        }
        // The order of this list, ship, pistol, sponge, is also the order of their hint steps.
        controller._tools.Add(sponge);

        var size = group.AddComponent<ObjectSize>();
        // Only the fixed pictures are measured, so a tool carried away does not change the group's
        // size.
        size._spritesRender = [shelf, holder];
        var place = group.AddComponent<ObjectPosition>();
        place._objectSize = size;
        place._showMarginType = ObjectPosition.MARGIN_TYPE.Left;
        place._showUsingType = ObjectPosition.USING_TYPE.outside_x;
        place._showOffset = new Vector2(SideMargin, 0f);
        controller._objectPosition = place;
        return controller;
    }

    static T AddTool<T>(SceneObject group, BATH_TOOL_TYPE type, string picture, Vector3 at) where T : Bathroom_Tool, new()
    {
        var world = group.World;
        var sprite = ScenePictures.AddSprite(world, group, "Tool_" + type, picture, at, ToolOrder);
        var obj = sprite.SceneObject;
        var touch = BathroomTouch.OnPicture(obj, sprite, movable: true);
        var tool = obj.AddComponent<T>();
        tool._touchObject = touch;
        tool._bathToolType = type;
        // The hint's starting point is a child of the tool, so it stays with the tool wherever
        // that is moved.
        tool._tutorialPoint = world.CreateObject("HintPoint", obj);
        return tool;
    }
}
