using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Framework.Scene;

/// <summary>Sprites from the packaged pictures, which are painted at twice their size: 720 pixels make one world unit.</summary>
public static class ScenePictures
{
    public const float PixelsPerUnit = 720f;

    /// <summary>The rows a background as high as the view is painted with.</summary>
    public const float BackgroundRows = 2f * PixelsPerUnit;

    /// <summary>The picture at its painted pivot, or none (logged by the resource store) when it is missing.</summary>
    public static Sprite? Load(World world, string path, Vector2? pivot = null, SliceBorder border = default)
    {
        var texture = world.Resources.Load<Texture>(path);
        if (texture is null) return null;
        return new Sprite(texture, new Playroom.Engine.Geometry.Rect(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f), PixelsPerUnit, border);
    }

    /// <summary>
    /// A new object drawing a background painted at less detail than the other pictures, one made only
    /// of soft parts: however few its rows, it is drawn as high as a full background.
    /// </summary>
    public static SpriteRenderer AddSoftBackground(World world, SceneObject parent, string name, string path, Vector3 position, int order)
    {
        var renderer = AddSprite(world, parent, name, path, position, order);
        if (renderer.Sprite is { } painted)
            renderer.Sprite = new Sprite(painted.Texture, painted.Region, painted.Pivot, PixelsPerUnit * painted.Texture.Height / BackgroundRows);
        return renderer;
    }

    /// <summary>A new object drawing the picture; the renderer is there even when the picture is missing.</summary>
    public static SpriteRenderer AddSprite(World world, SceneObject parent, string name, string path, Vector3 position, int order, int layer = RenderLayer.Default, Vector2? pivot = null)
    {
        var renderer = world.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = Load(world, path, pivot);
        renderer.SortingOrder = order;
        renderer.Layer = layer;
        renderer.Transform.LocalPosition = position;
        return renderer;
    }
}
