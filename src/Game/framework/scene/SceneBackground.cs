using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Framework.Scene;

/// <summary>A scene's backdrop: one picture behind everything, grown evenly to cover the view on every screen shape.</summary>
public static class SceneBackground
{
    public const string Name = "Background";

    static readonly Vector3 Behind = new(0f, 0f, 10f);

    public static SpriteRenderer Add(SceneObject root, string picture, int order) =>
        Cover(root, ScenePictures.AddSprite(root.World, root, Name, picture, Behind, order));

    /// <summary>The same for a background painted at less detail (<see cref="ScenePictures.AddSoftBackground"/>).</summary>
    public static SpriteRenderer AddSoft(SceneObject root, string picture, int order) =>
        Cover(root, ScenePictures.AddSoftBackground(root.World, root, Name, picture, Behind, order));

    static SpriteRenderer Cover(SceneObject root, SpriteRenderer background)
    {
        root.AddComponent(new GameBgScale { _spriteRenderer = background });
        return background;
    }
}
