using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Input;

namespace Playroom.Game.Tests.Framework;

/// <summary>
/// What reaches one visit of a scene: its updates, the primary presses it reads itself (as the
/// preloader and the settings overlay do) and the touches the game's touch controller gives its
/// touch object (in the main scene). It is drawn by a sprite whose texture carries the scene's name.
/// </summary>
internal sealed class VisitProbe : Component, ITouchObject_Down
{
    public const float Size = 0.4f;

    /// <summary>Where every probe stands, in front of everything: the world point a tap aims at.</summary>
    public static readonly Vector3 Spot = new(-1.2f, 0.6f, -100f);

    public int Updates { get; private set; }

    public int Presses { get; private set; }

    public int TouchDowns { get; private set; }

    public (int Updates, int Presses, int TouchDowns) Counts => (Updates, Presses, TouchDowns);

    protected override void OnUpdate()
    {
        Updates++;
        if (World.Input.TryGetPrimaryPress(out _)) Presses++;
    }

    public void OnTouch_Down(TouchObject obj, List<Touch> touches) => TouchDowns++;

    public static VisitProbe Build(World world, string sceneName, bool withTouchObject)
    {
        var obj = world.CreateObject("Probe " + sceneName);
        obj.Transform.Position = Spot;
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.FromTexture(new Texture(sceneName, 1, 1, [255, 255, 255, 255]), 1f / Size);
        var probe = obj.AddComponent<VisitProbe>();
        if (!withTouchObject) return probe;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector2(Size, Size);
        var touch = obj.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.collider2D;
        touch._collider2D = box;
        touch._objectEventReceiver = obj;
        touch.AddTouchController();
        return probe;
    }
}

/// <summary>Asks for a scene load from inside a frame's update stage, once.</summary>
internal sealed class LoadAsker(int buildIndex) : Component
{
    protected override void OnUpdate()
    {
        World.Scenes.Load(buildIndex);
        Enabled = false;
    }
}
