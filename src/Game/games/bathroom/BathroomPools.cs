using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Input;
using Playroom.Game.Motion;
using static Playroom.Game.Games.Bathroom.BathroomLayout;

namespace Playroom.Game.Games.Bathroom;

/// <summary>A soap bubble: the rise on the root, its sway and its pulse each on an object of its own, the picture and the burst inside.</summary>
public sealed class BubbleTemplate : Template
{
    public override string Name => "Bubble";

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        var sway = world.CreateObject("Sway", root);
        var shakePosition = sway.AddComponent<Shake_Position>();
        shakePosition.SetKoeffValue(new Vector3(1f, 0f, 0f));
        shakePosition._loopType = LoopType.Loop;
        var pulse = world.CreateObject("Pulse", sway);
        var shakeScale = pulse.AddComponent<Shake_Scale>();
        shakeScale._loopType = LoopType.Loop;
        var picture = ScenePictures.AddSprite(world, pulse, "Picture", "bathroom/bubble", Vector3.Zero, BubbleOrder);
        var touch = BathroomTouch.OnPicture(root, picture);
        var bubble = root.AddComponent<Bathroom_Bath_Bubble>();
        bubble._touchObject = touch;
        bubble._spriteRenderer = picture;
        bubble._bangAnimation = PoolPictures.AddBang(pulse, "bathroom/bubble_pop_", BubbleOrder + 1);
        bubble._shakePosition = shakePosition;
        bubble._shakeScale = shakeScale;
    }
}

/// <summary>A drop from the water pistol: it swells on an inner object and splashes when popped.</summary>
public sealed class DropTemplate : Template
{
    public override string Name => "Drop";

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        var scale = world.CreateObject("Scale", root);
        var picture = ScenePictures.AddSprite(world, scale, "Picture", "bathroom/drop_0", Vector3.Zero, DropOrder);
        var touch = BathroomTouch.OnPicture(root, picture);
        var drop = root.AddComponent<Bathroom_Character_PistolShot>();
        drop._scaleTransform = scale.Transform;
        drop._spriteRenderer = picture;
        drop._touchObject = touch;
        drop._sprites = PoolPictures.Load(world, "bathroom/drop_", 2);
        drop._bangAnimation = PoolPictures.AddBang(scale, "bathroom/drop_splash_", DropOrder + 1);
    }
}

/// <summary>A flake of foam: one of three shapes.</summary>
public sealed class FoamTemplate : Template
{
    public override string Name => "Foam";

    protected override void Build(SceneObject root)
    {
        var picture = root.AddComponent<SpriteRenderer>();
        picture.SortingOrder = FoamOrder;
        var foam = root.AddComponent<Bathroom_Character_Foam>();
        foam._spriteRenderer = picture;
        foam._sprites = PoolPictures.Load(root.World, "bathroom/foam_", 3);
        picture.Sprite = foam._sprites.Count > 0 ? foam._sprites[0] : null;
    }
}

/// <summary>Pictures and bursts the pooled things share.</summary>
internal static class PoolPictures
{
    public const int BangFrames = 3;
    public const float BangFps = 20f;

    /// <summary>"{prefix}0" … "{prefix}{count − 1}", those that exist.</summary>
    public static List<Sprite> Load(World world, string prefix, int count)
    {
        var pictures = new List<Sprite>(count);
        for (var i = 0; i < count; i++)
        {
            if (ScenePictures.Load(world, prefix + i) is { } sprite) pictures.Add(sprite);
        }
        return pictures;
    }

    /// <summary>
    /// A burst of three pictures, hidden at rest, played once and switched off at its end. A run shows
    /// the frames from the second entry on, so the first picture heads the list twice.
    /// </summary>
    public static SpriteAnimation AddBang(SceneObject parent, string prefix, int order)
    {
        var world = parent.World;
        var frames = Load(world, prefix, BangFrames);
        var renderer = world.CreateObject("Bang", parent).AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        renderer.Enabled = false;
        var bang = renderer.SceneObject.AddComponent<SpriteAnimation>();
        bang._spriteRenderer = renderer;
        if (frames.Count > 0) bang._sprites = [frames[0], .. frames];
        renderer.Sprite = frames.Count > 0 ? frames[0] : null;
        bang._fps = BangFps;
        bang._loopType = SpriteAnimation.LOOP_TYPE.none;
        bang._completeAction = SpriteAnimation.COMPLETE_ACTION.sprite_enable;
        return bang;
    }
}
