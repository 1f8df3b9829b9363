/*
 * Builds the napkin object in code: a sprite, a child that marks the wiping spot, touch handling
 * with velocity tracking and a body, all wired into the fields of Kitchen_Napkin. The result is
 * left inactive until Kitchen_Napkin.Init activates it.
 */
using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Kitchen;

/// <summary>One napkin, made for each touch on the napkin box: white, soiling to a porridge brown where it wipes.</summary>
public sealed class NapkinTemplate : Template
{
    /// <summary>The wiping spot, a little below the middle (the picture's "working_point").</summary>
    static readonly Vector3 WorkingPoint = new(0f, -40f / ScenePictures.PixelsPerUnit, 0f);

    public override string Name => "Napkin";

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        // Kitchen_Napkinbox moves the napkin in X and Y but keeps this Z.
        root.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.Sprite = ScenePictures.Load(world, "kitchen/napkin");
        sprite.SortingOrder = KitchenLayout.NapkinOrder;
        var working = world.CreateObject("WorkingPoint", root);
        working.Transform.LocalPosition = WorkingPoint;
        var velocity = root.AddComponent<TouchObject_Velocity>();
        velocity.velocityDircetionType = TouchObject_Velocity.VELOCITY_DIRECTION_TYPE.xy;
        var touch = root.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.spriteRenderer;
        touch._spriteRenderer = sprite;
        touch._isCanMove = true;
        touch._velocity = velocity;
        // Touch events are directed at the root because Kitchen_Napkin, which handles them, is
        // added there.
        touch._objectEventReceiver = root;
        var napkin = root.AddComponent<Kitchen_Napkin>();
        napkin._workingPoint = working.Transform;
        napkin._touchObject = touch;
        napkin._spriteRenderer = sprite;
        // Stays out of the simulation while the napkin is held; OnTouch_UpUniversal switches it on
        // at release.
        var body = new Body2D { Simulated = false };
        root.AddComponent(body);
        napkin._body = body;
        napkin._colorClean = Color.White;
        // Reached in full at a dirty progress of 1; at 0.5 the sprite is halfway between white and
        // this.
        napkin._colorDirty = Color.FromBytes(0xE2, 0xB8, 0x8E);
        root.SetActive(false);
    }
}
