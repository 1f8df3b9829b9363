using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework.Scene;

namespace Zumel.Setting;

/// <summary>
/// The overlay's building blocks: its pictures, colours and type sizes, and the few shapes every
/// panel is made of (pictures, stretched tiles, labels, buttons with their colliders). Sizes are in
/// world units of a camera of size 1: 360 px a unit at 720p, so the smallest target, the close
/// button, is 79 px across.
/// </summary>
internal static class SettingsKit
{
    public const string Folder = "settings/";
    public const string Background = Folder + "background", Dim = Folder + "dim", Sheet = Folder + "sheet";
    public const string Panel = Folder + "panel", TilePicture = Folder + "tile", Track = Folder + "switch_track", Knob = Folder + "switch_knob";
    public const string Close = Folder + "close";

    public static readonly SliceBorder PanelBorder = new(88, 88, 88, 88);
    public static readonly SliceBorder TileBorder = new(48, 48, 48, 48);

    /// <summary>Dark slate for reading, a lighter one for hints.</summary>
    public static readonly Color Ink = Color.FromBytes(0x2F, 0x3B, 0x4C);
    public static readonly Color Hint = Color.FromBytes(0x66, 0x72, 0x85);

    public const float TitleSize = 0.1f, LabelSize = 0.068f, CloseSize = 0.22f;

    /// <summary>Larger than any screen the game runs on, for sheets that cover it (dimming, fade).</summary>
    public static readonly Vector2 Everywhere = new(12f, 12f);

    public static SceneObject Node(World world, string name, SceneObject parent, Vector3 position)
    {
        var node = world.CreateObject(name, parent);
        node.Transform.LocalPosition = position;
        return node;
    }

    public static SpriteRenderer Picture(World world, SceneObject parent, string name, string path, Vector3 position, int order) =>
        ScenePictures.AddSprite(world, parent, name, path, position, order);

    /// <summary>A stretched picture (panel, tile, sheet) of <paramref name="size"/>, on an object of its own.</summary>
    public static SpriteRenderer Sliced(World world, SceneObject parent, string name, string path, SliceBorder border, Vector3 position, Vector2 size, int order, Color? tint = null)
    {
        var renderer = world.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        SliceOnto(renderer, path, border, size, order, tint);
        renderer.Transform.LocalPosition = position;
        return renderer;
    }

    /// <summary>Makes <paramref name="renderer"/> draw the stretched picture.</summary>
    public static void SliceOnto(SpriteRenderer renderer, string path, SliceBorder border, Vector2 size, int order, Color? tint = null)
    {
        renderer.Sprite = ScenePictures.Load(renderer.World, path, border: border);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        renderer.SortingOrder = order;
        renderer.Color = tint ?? Color.White;
    }

    public static TextLabel Label(World world, SceneObject parent, string name, string text, Vector3 position, float size, Color colour, TextAlignment alignment, int order)
    {
        var label = world.CreateObject(name, parent).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = alignment;
        label.SortingOrder = order;
        label.Transform.LocalPosition = position;
        return label;
    }

    /// <summary>A box collider of <paramref name="size"/> and a settings button of <paramref name="type"/> pressing its own object.</summary>
    public static T Clickable<T>(SceneObject obj, EButtonType type, Vector2 size) where T : Button, new()
    {
        obj.AddComponent<BoxCollider>().Size = size;
        var button = new T { me_buttonType = type, mh_trans = obj.Transform };
        obj.AddComponent(button);
        return button;
    }

    /// <summary>A white tile of <paramref name="size"/> that is a button: the tile is on the button's own object, so it is what the press squashes.</summary>
    public static T TileButton<T>(World world, SceneObject parent, string name, EButtonType type, Vector3 position, Vector2 size, int order, Color? tint = null) where T : Button, new()
    {
        var tile = Node(world, name, parent, position);
        SliceOnto(tile.AddComponent<SpriteRenderer>(), TilePicture, TileBorder, size, order, tint);
        return Clickable<T>(tile, type, size);
    }

    /// <summary>The round close button, hidden until its panel is shown where that panel says.</summary>
    public static SceneObject CloseButton(World world, SceneObject parent, Vector3 position, int order)
    {
        var close = Picture(world, parent, "BtnExit", Close, position, order).SceneObject;
        Clickable<Button>(close, EButtonType.Exit, new Vector2(CloseSize, CloseSize));
        return close;
    }

    /// <summary>A full-screen sheet in front of what is at <paramref name="z"/>; its collider takes the taps that reach it.</summary>
    public static SpriteRenderer Cover(World world, SceneObject parent, string name, string path, float z, int order, Color tint)
    {
        var cover = Sliced(world, parent, name, path, default, new Vector3(0f, 0f, z), Everywhere, order, tint);
        cover.SceneObject.AddComponent<BoxCollider>().Size = Everywhere;
        return cover;
    }
}
