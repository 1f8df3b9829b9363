/*
 * Fills an empty world with objects from code, Build being the one entry. Two cameras split the
 * picture by layer, and the helpers load a resource first and create an object only when it is
 * there, so a missing picture, sound or skeleton leaves a gap in the scene instead of stopping it.
 * Motion comes from components and a tween that run after Build has returned.
 */
using System.Numerics;
using Playroom.Engine.Audio;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Engine.Tweens;

namespace Playroom.Desktop.Demo;

/// <summary>
/// A world that shows what the engine draws, until the game's own levels exist: the kitchen behind
/// falling, spinning foods, a bubble fountain, the character idling, a button that breathes, and a
/// panel of rich text scrolling behind its edges.
/// </summary>
internal static class DemoWorld
{
    /// <summary>Pictures are painted at twice their size at 720 lines: 720 pixels make one world unit.</summary>
    const float PixelsPerUnit = 720f;

    static readonly string[] Foods = ["kitchen/food/apple_0", "kitchen/food/cake_0", "kitchen/food/milk", "kitchen/food/porridge_plate_0", "kitchen/napkin"];

    public static void Build(World world)
    {
        var main = world.CreateObject("MainCamera").AddComponent<Camera>();
        main.Transform.Position = new Vector3(0, 0, -10);
        main.OrthographicSize = 1f;
        main.IsMain = true;
        main.ClearColor = Color.FromBytes(0xFF, 0xE9, 0xA8);
        // The main camera leaves out the UI layer and the second camera draws nothing else, so no
        // object is drawn twice.
        main.CullingMask = LayerMask.Everything.Without(RenderLayer.UI);

        var ui = world.CreateObject("UiCamera").AddComponent<Camera>();
        ui.Transform.Position = new Vector3(0, 0, -10);
        ui.OrthographicSize = 1f;
        ui.Depth = 1;
        // The second camera must not clear, or it would wipe out what the main camera has drawn.
        ui.ClearsScreen = false;
        ui.CullingMask = LayerMask.Of(RenderLayer.UI);

        AddSprite(world, "Background", "kitchen/background", new Vector3(0, 0, 10), order: -100);
        AddSprite(world, "Table", "kitchen/table", new Vector3(0, -0.78f, 5), order: 10);

        // The fixed seed gives the same layout on each run. The draws are taken in order, so
        // adding or removing one changes the foods that follow.
        var random = new Random(7);
        for (var i = 0; i < 24; i++)
        {
            // Foods start anywhere from -1.8 to 1.8 across and -1.3 to 1.3 up, the height range
            // DemoFaller wraps in by default. The remainder goes round the list: with five
            // pictures, food 5 shows the first one again.
            var food = AddSprite(world, $"Food{i}", Foods[i % Foods.Length], new Vector3(random.NextSingle() * 3.6f - 1.8f, random.NextSingle() * 2.6f - 1.3f, 1), order: 20);
            if (food is null) continue;
            food.Transform.LocalScale = new Vector3(0.5f + random.NextSingle() * 0.4f);
            var faller = food.SceneObject.AddComponent<DemoFaller>();
            faller.Speed = 0.2f + random.NextSingle() * 0.5f;
            // Shifting the draw by a half lets foods spin either way, at up to 120 degrees a
            // second.
            faller.Spin = (random.NextSingle() - 0.5f) * 240f;
        }

        // May be null; both emitters below share it and are then set up without a sprite.
        var bubble = world.Resources.Load<Texture>("ui/bubble/small_0");
        AddFountain(world, bubble);
        AddTouchAnswer(world, bubble, main);
        AddCharacter(world);
        AddSound(world, "Sounds/Music/menu", 0.5f);
        DemoPolicyPanel.Add(world, new Vector3(1.0f, 0.4f, 0));

        var button = AddSprite(world, "BtnPlay", "ui/buttons/play", new Vector3(-1.55f, -0.75f, 0), order: 0, layer: RenderLayer.UI);
        if (button is not null)
        {
            // Ping-pong swings the scale between its starting value and this one, wider and
            // flatter, without a jump at the ends.
            world.Tweens.Scale(button.SceneObject, new Vector3(1.1f, 0.9f, 1f), 1.4f).WithEase(EaseType.EaseInOutSine).WithLoop(LoopType.PingPong);
        }
    }

    /// <summary>
    /// Returns null when the picture is missing, before any object exists, so callers that go on to
    /// use the renderer must check.
    /// </summary>
    static SpriteRenderer? AddSprite(World world, string name, string picture, Vector3 position, int order, int layer = RenderLayer.Default)
    {
        var texture = world.Resources.Load<Texture>(picture);
        if (texture is null) return null;
        var renderer = world.CreateObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(texture, PixelsPerUnit);
        renderer.SortingOrder = order;
        renderer.Layer = layer;
        renderer.Transform.LocalPosition = position;
        return renderer;
    }

    static void AddFountain(World world, Texture? bubble)
    {
        var fountain = world.CreateObject("Fountain");
        fountain.Transform.LocalPosition = new Vector3(1.2f, -0.6f, 0.5f);
        var emitter = fountain.AddComponent<ParticleEmitter>();
        if (bubble is not null) emitter.Sprite = Sprite.FromTexture(bubble, PixelsPerUnit);
        emitter.Rate = 40f;
        emitter.Lifetime = new FloatRange(1.2f, 1.8f);
        emitter.StartSpeed = new FloatRange(1.2f, 1.6f);
        emitter.Direction = 90f;
        emitter.Spread = 25f;
        emitter.Gravity = new Vector2(0, -1.6f);
        emitter.StartSize = 0.09f;
        emitter.EndSize = 0.03f;
        emitter.StartColor = Color.White;
        // Alpha zero at the end lets the bubbles fade out instead of vanishing at once.
        emitter.EndColor = new Color(0.6f, 0.85f, 1f, 0f);
        emitter.SortingOrder = 30;
        emitter.Seed = 3;
    }

    static void AddTouchAnswer(World world, Texture? bubble, Camera camera)
    {
        var puff = world.CreateObject("Puff").AddComponent<ParticleEmitter>();
        if (bubble is not null) puff.Sprite = Sprite.FromTexture(bubble, PixelsPerUnit);
        // A rate of zero stops the steady stream, so bubbles come only from the bursts
        // DemoTouchAnswer asks for.
        puff.Rate = 0f;
        puff.Lifetime = new FloatRange(0.4f, 0.7f);
        puff.StartSpeed = new FloatRange(0.5f, 1.1f);
        puff.Spread = 180f;
        puff.StartSize = 0.07f;
        puff.EndSize = 0.02f;
        puff.EndColor = new Color(1f, 0.9f, 0.6f, 0f);
        puff.SortingOrder = 40;
        var answer = world.CreateObject("TouchAnswer").AddComponent<DemoTouchAnswer>();
        answer.Puff = puff;
        answer.Camera = camera;
        // Not looped, so it stays silent until a touch plays it; null if the clip is missing,
        // which DemoTouchAnswer accepts.
        answer.Pop = AddSound(world, "Sounds/Effects/bath/bubble_pop", 0.8f, loop: false);
    }

    static AudioSource? AddSound(World world, string path, float volume, bool loop = true)
    {
        var clip = world.Resources.Load<AudioClip>(path);
        if (clip is null) return null;
        var source = world.CreateObject(Path.GetFileName(path)).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        // Looped sounds start here at once; for the others the caller keeps the returned source
        // and plays it when needed.
        if (loop) source.Play();
        return source;
    }

    static void AddCharacter(World world)
    {
        var data = world.Resources.Load<SkeletonData>("characters/baby/baby");
        // Checked before the object is created, so no empty character is left behind.
        if (data is null) return;
        var character = world.CreateObject("Character");
        character.Transform.LocalPosition = new Vector3(0, -0.85f, 3);
        SkeletonAnimation.AddTo(character, data).State.SetAnimation(0, "kitchen_idle", loop: true);
        character.AddComponent<SkeletonRenderer>().SortingOrder = 5;
    }
}
