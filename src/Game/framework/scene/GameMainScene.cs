using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Input;

namespace Playroom.Game.Framework.Scene;

/// <summary>
/// The game's main scene: the long-lived objects every level uses — the two cameras and their
/// controller, the fade cover (opaque at start), the touch controller, the audio controller with
/// its catalogue and switches, the back key — and last the level manager, which loads the first level as soon
/// as the ads service reports that it exists.
/// </summary>
public static class GameMainScene
{
    public const int CoverOrder = short.MaxValue;
    public static readonly Color ClearColor = Color.FromBytes(0xFF, 0xE9, 0xA8);

    public static SceneObject Build(World world, LevelManager levelManager)
    {
        var root = world.CreateObject("GameMain");
        var main = AddCamera(world, root, "Main Camera", LayerMask.Everything.Without(RenderLayer.UI), depth: 0f);
        main.IsMain = true;
        main.ClearColor = ClearColor;
        var ui = AddCamera(world, root, "UI Camera", LayerMask.Of(RenderLayer.UI), depth: 1f);
        ui.ClearsScreen = false;
        world.CreateObject("CameraController", root).AddComponent(new CameraController
        {
            _main = new CameraInfo { _camera = main, _transform = main.Transform },
            _ui = new CameraInfo { _camera = ui, _transform = ui.Transform },
        });
        AddCover(world, root);
        var touches = world.CreateObject("TouchController", root);
        var sort = touches.AddComponent<TouchController_ObjectSort>();
        touches.AddComponent(new TouchController { _isUseMultitouch = true, _objectSort = sort });
        var audio = world.CreateObject("Audio", root);
        audio.AddComponent<ConfigMain>();
        audio.AddComponent(new AudioClipCollector { isCollectLoadingSound = true });
        audio.AddComponent<AudioController>();
        world.CreateObject("BackKey", root).AddComponent<BackKey>();
        world.CreateObject("LevelManager", root).AddComponent(levelManager);
        return root;
    }

    static Camera AddCamera(World world, SceneObject root, string name, LayerMask mask, float depth)
    {
        var camera = world.CreateObject(name, root).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 1f;
        camera.CullingMask = mask;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>A plain dark sheet over the interface layer, far larger than any view.</summary>
    static void AddCover(World world, SceneObject root)
    {
        var cover = world.CreateObject("CameraFade", root);
        cover.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        var renderer = cover.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(new Texture("cover", 1, 1, [255, 255, 255, 255]), 1f);
        renderer.Color = Color.FromBytes(0x2B, 0x21, 0x1C);
        renderer.Layer = RenderLayer.UI;
        renderer.SortingOrder = CoverOrder;
        cover.AddComponent(new CameraFadeController { _spriteRenderer = renderer });
    }
}
