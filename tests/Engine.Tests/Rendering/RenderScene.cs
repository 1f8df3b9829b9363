/*
 * Gives the rendering tests a small scene to work in: a headless host with a fixed screen size,
 * plus factories for textures, sprites, cameras and sprite renderers. A test adds what it needs,
 * calls Host.Step to build a frame, and reads the outcome from Render. Positions default to a
 * camera looking at the origin.
 */
using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Hosting;
using Playroom.Engine.Platform;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Tests.Rendering;

/// <summary>A headless world with a screen of a chosen size and helpers to put cameras and sprites in it.</summary>
internal sealed class RenderScene
{
    public RenderScene(int screenWidth = 1280, int screenHeight = 720)
    {
        Host = new HeadlessHost(platform: new HeadlessPlatform { ScreenWidth = screenWidth, ScreenHeight = screenHeight });
    }

    public HeadlessHost Host { get; }

    public RenderSystem Render => Host.World.Render;

    /// <summary>
    /// Four bytes a pixel, left at zero; the tests tell textures apart by reference, not by
    /// content.
    /// </summary>
    public static Texture MakeTexture(int width = 64, int height = 64, string name = "t") => new(name, width, height, new byte[width * height * 4]);

    /// <summary>A sprite of <paramref name="widthPx"/> × <paramref name="heightPx"/> at 100 pixels per unit.</summary>
    public static Sprite MakeSprite(int widthPx = 100, int heightPx = 100, float pivotX = 0.5f, float pivotY = 0.5f, SliceBorder border = default) =>
        new(MakeTexture(widthPx, heightPx), new Rect(0, 0, widthPx, heightPx), new Vector2(pivotX, pivotY), 100f, border);

    public Camera AddCamera(string name = "camera", float size = 5f, Vector3? position = null, float depth = 0f, LayerMask? mask = null)
    {
        var camera = Host.World.CreateObject(name).AddComponent<Camera>();
        camera.Transform.Position = position ?? new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = size;
        camera.Depth = depth;
        // A null mask stands for everything, since an optional parameter needs a compile-time
        // constant.
        camera.CullingMask = mask ?? LayerMask.Everything;
        return camera;
    }

    public SpriteRenderer AddSprite(string name, Vector3 position, Sprite? sprite = null, int layer = 0, int order = 0)
    {
        var renderer = Host.World.CreateObject(name).AddComponent<SpriteRenderer>();
        renderer.Transform.Position = position;
        // Without a sprite given, each call makes a new one of 100 × 100 pixels, 1 × 1 unit, with
        // its own texture, which lets DrawnNames tell renderers apart.
        renderer.Sprite = sprite ?? MakeSprite();
        renderer.Layer = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The names of the objects whose items a pass draws, in drawing order.</summary>
    public static List<string> DrawnNames(CameraPass pass, IReadOnlyDictionary<Texture, string> names)
    {
        var drawn = new List<string>();
        // A texture missing from the map throws, so an unexpected item fails the test instead of
        // being skipped.
        for (var i = 0; i < pass.Count; i++) drawn.Add(names[pass[i].Texture!]);
        return drawn;
    }
}
