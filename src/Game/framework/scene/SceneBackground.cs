using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Framework.Scene;

/// <summary>A scene's backdrop: one picture behind everything, grown evenly to cover the view on every screen shape.</summary>
public static class SceneBackground
{
    public const string Name = "Background";

    public static SpriteRenderer Add(SceneObject root, string picture, int order)
    {
        var background = ScenePictures.AddSprite(root.World, root, Name, picture, new Vector3(0f, 0f, 10f), order);
        root.AddComponent(new GameBgScale { _spriteRenderer = background });
        return background;
    }
}
