using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Framework.Scene;

namespace Playroom.Game.Games.Demo;

/// <summary>
/// The character put together from its painted parts at their joints (positions in painted pixels),
/// breathing gently, for the demo hub until the rig and its animations land.
/// </summary>
public static class DemoCharacter
{
    const string Parts = "characters/baby/";

    public static SceneObject Add(SceneObject parent, Vector3 position, float size)
    {
        var world = parent.World;
        var root = world.CreateObject("Character", parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalScale = new Vector3(size, size, 1f);
        Part(root, "tail", new Vector2(118, -20), new Vector2(0.2769f, 0.2615f), 0);
        Part(root, "leg_left", new Vector2(-66, -8), new Vector2(0.5f, 0.7733f), 1);
        Part(root, "leg_right", new Vector2(66, -8), new Vector2(0.5f, 0.7733f), 1);
        Part(root, "foot_left", new Vector2(-66, -88), new Vector2(0.5f, 0.74f), 2);
        Part(root, "foot_right", new Vector2(66, -88), new Vector2(0.5f, 0.74f), 2);
        Part(root, "body", Vector2.Zero, new Vector2(0.5f, 0.1818f), 3);
        Part(root, "belly", new Vector2(0, 92), null, 4);
        Part(root, "arm_left", new Vector2(-96, 188), new Vector2(0.5f, 0.7778f), 5);
        Part(root, "arm_right", new Vector2(96, 188), new Vector2(0.5f, 0.7778f), 5);
        Part(root, "hand_left", new Vector2(-96, 78), new Vector2(0.5f, 0.8f), 6);
        Part(root, "hand_right", new Vector2(96, 78), new Vector2(0.5f, 0.8f), 6);
        var head = world.CreateObject("Head", root);
        head.Transform.LocalPosition = Pixels(new Vector2(0, 236), 0f);
        Part(head, "ear_left", new Vector2(-150, 330), new Vector2(0.5f, 0.075f), 7);
        Part(head, "ear_right", new Vector2(150, 330), new Vector2(0.5f, 0.075f), 7);
        Part(head, "head", Vector2.Zero, new Vector2(0.5f, 0.0455f), 8);
        Part(head, "cheek", new Vector2(-150, 122), null, 9);
        Part(head, "cheek", new Vector2(150, 122), null, 9);
        Part(head, "muzzle", new Vector2(0, 110), null, 9);
        Part(head, "eye_open", new Vector2(-86, 218), null, 10);
        Part(head, "eye_open", new Vector2(86, 218), null, 10);
        Part(head, "mouth_smile", new Vector2(0, 92), null, 10);
        world.Tweens.Scale(head, new Vector3(1.02f, 0.97f, 1f), 1f).WithEase(EaseType.EaseInOutSine).WithLoop(LoopType.PingPong);
        return root;
    }

    static void Part(SceneObject parent, string name, Vector2 pixels, Vector2? pivot, int order) =>
        ScenePictures.AddSprite(parent.World, parent, name, Parts + name, Pixels(pixels, 0f), 40 + order, pivot: pivot);

    static Vector3 Pixels(Vector2 pixels, float z) => new(pixels / ScenePictures.PixelsPerUnit, z);
}
