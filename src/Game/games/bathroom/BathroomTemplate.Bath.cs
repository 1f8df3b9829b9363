/*
 * Builds the bath with its water and bubbles, the duck and the shower, and ties them to one
 * controller. AddBath is the way in: it makes the bath's object and hands it to AddWater and
 * AddDuck, while the shower and the bubble pool hang from the scene's root. Each of these helpers
 * sets up pictures, touch areas and motions, links them to a component and returns it, and AddBath
 * stores it on the controller. The scene's build later reads the tap and the duck back from that
 * controller for the layout and the hints.
 */
using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Input;
using Playroom.Game.Motion;
using static Playroom.Game.Games.Bathroom.BathroomLayout;

namespace Playroom.Game.Games.Bathroom;

/// <summary>The bath with its water and duck, and the shower over it.</summary>
public sealed partial class BathroomTemplate
{
    static Bathroom_BathController AddBath(SceneObject root, Bathroom_Character character)
    {
        var world = root.World;
        var bath = world.CreateObject("Bath", root);
        var controller = bath.AddComponent<Bathroom_BathController>();
        ScenePictures.AddSprite(world, bath, "BathBack", "bathroom/bath_back", BathBack, BathBackOrder);
        ScenePictures.AddSprite(world, bath, "BathFront", "bathroom/bath_front", BathFront, BathFrontOrder);
        controller._bubbleController = AddWater(root, bath);
        controller._duck = AddDuck(bath);
        controller._shower = AddShower(root);
        return controller;
    }

    static Bathroom_Bath_BubbleController AddWater(SceneObject root, SceneObject bath)
    {
        var world = root.World;
        var water = ScenePictures.AddSprite(world, bath, "Water", "bathroom/water", Water, WaterOrder);
        var touch = BathroomTouch.OnPicture(water.SceneObject, water);
        var bubbles = water.SceneObject.AddComponent<Bathroom_Bath_BubbleController>();
        bubbles._touchObject = touch;
        // A bubble for every third of a unit of rubbing: one rub across the 1.9-unit bath raises five.
        bubbles._needDist = 0.35f;
        foreach (var x in BubblePoints)
        {
            var point = world.CreateObject("BubblePoint", bath);
            // Smaller depths are nearer: 0.5 puts the points in front of the bath's front at 1,
            // the duck at 1.5 and the water at 2.
            point.Transform.Position = new Vector3(x, BubbleLine, 0.5f);
            bubbles._points.Add(point.Transform);
        }
        bubbles._objectPool = AddPool(root, "BubblePool", new BubbleTemplate());
        return bubbles;
    }

    /// <summary>The duck bobs and rocks for as long as the scene lives: its two wobbles play from the start, each on an object of its own.</summary>
    static Bathroom_Bath_Duck AddDuck(SceneObject bath)
    {
        var world = bath.World;
        var duck = world.CreateObject("Duck", bath);
        // The swimming component goes on this outer object and the bob and the rock on the ones
        // nested inside, so the bob's offset adds to the swim instead of overwriting its position.
        duck.Transform.LocalPosition = new Vector3(0f, DuckLine, 1.5f);
        var bob = world.CreateObject("Bob", duck);
        var shakeBob = bob.AddComponent<Shake_Position>();
        shakeBob._time = 1.6f;
        shakeBob._amplitude = 0.012f;
        shakeBob._loopType = LoopType.Loop;
        shakeBob._isPlayFromAwake = true;
        var rock = world.CreateObject("Rock", bob);
        var shakeRock = rock.AddComponent<Shake_Rotation>();
        // The times differ so that bob and rock do not fall into one rhythm: 11 runs of 1.6 and 8
        // of 2.2 both come to 17.6.
        shakeRock._time = 2.2f;
        shakeRock._timeShift = 0.3f;
        shakeRock._amplitude = 4f;
        shakeRock._loopType = LoopType.Loop;
        shakeRock._isPlayFromAwake = true;
        // The pivot is a quarter of the way up the picture, so the duck turns about that point,
        // which sits on the water line, and the quarter below it is under the surface.
        var picture = ScenePictures.AddSprite(world, rock, "Picture", "bathroom/duck", Vector3.Zero, DuckOrder, pivot: new Vector2(0.5f, 0.25f));
        var touch = BathroomTouch.OnPicture(duck, picture);
        var swimmer = duck.AddComponent<Bathroom_Bath_Duck>();
        swimmer._touchObject = touch;
        swimmer._shakPosition = shakeBob;
        swimmer._shakRotation = shakeRock;
        swimmer._leftPosX = DuckLeft;
        swimmer._rightPosX = DuckRight;
        return swimmer;
    }

    /// <summary>The shower head with its water, and the tap on the wall; a touch on either turns the water on or off.</summary>
    static Bathroom_Bath_Shower AddShower(SceneObject root)
    {
        var world = root.World;
        var obj = world.CreateObject("Shower", root);
        var head = ScenePictures.AddSprite(world, obj, "ShowerHead", "bathroom/shower_head", ShowerHead, WallOrder + 1, pivot: new Vector2(0.5f, 0.3f));
        var tap = ScenePictures.AddSprite(world, obj, "ShowerTap", "bathroom/shower_tap", ShowerTap, WallOrder + 1);
        var frames = new List<Sprite>();
        for (var i = 0; i < 3; i++)
        {
            // The pivot at the top edge makes the water hang down from its position just under the
            // shower head. A picture that does not load is left out, so the list can end up short
            // or empty.
            if (ScenePictures.Load(world, $"bathroom/shower_water_{i}", new Vector2(0.5f, 1f)) is { } frame) frames.Add(frame);
        }
        var stream = world.CreateObject("ShowerWater", obj).AddComponent<SpriteRenderer>();
        stream.Sprite = frames.Count > 0 ? frames[0] : null;
        stream.SortingOrder = ShowerWaterOrder;
        stream.Transform.Position = ShowerWater;
        stream.Enabled = false;
        var flicker = stream.SceneObject.AddComponent<SpriteAnimation>();
        flicker._spriteRenderer = stream;
        flicker._sprites = frames;
        flicker._fps = 12f;
        var water = stream.SceneObject.AddComponent<Bathroom_Bath_ShowerWater>();
        water._spriteRenderer = stream;
        water._spriteAnimation = flicker;

        var touch = obj.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.list_collider2D;
        // Each box sits on its picture's own object, so the tap's box goes along when the layout
        // moves the tap.
        touch._colliders2D = [Box(head), Box(tap)];
        touch._objectEventReceiver = obj;
        var shower = obj.AddComponent<Bathroom_Bath_Shower>();
        shower._water = water;
        // The handle must share the tap picture's object: the layout looks up the SpriteRenderer
        // beside it, and the hint points at that object.
        shower._handle = tap.SceneObject.AddComponent<Bathroom_Bath_ShowerHandle>();
        shower._touchObject = touch;
        return shower;
    }

    /// <summary>A box the size of the picture, about its middle.</summary>
    static BoxCollider Box(SpriteRenderer picture)
    {
        var box = picture.SceneObject.AddComponent<BoxCollider>();
        var bounds = picture.Bounds;
        var at = picture.Transform.Position;
        // The middle of the bounds is not the picture's position when the pivot is off centre.
        // With the shower head's pivot at 0.3, a picture 0.4 high has its middle 0.08 above its
        // position, and the offset makes up for that. World distances serve as local ones because
        // nothing here turns or scales the pictures.
        box.Offset = new Vector2(bounds.Center.X - at.X, bounds.Center.Y - at.Y);
        box.Size = bounds.Size;
        box.IsTrigger = true;
        return box;
    }
}
