using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Motion;
using Playroom.Game.Parallax;

namespace Playroom.Game.Games.Runner;

/// <summary>A piece of scenery for a parallax layer: one picture, measured by its sprite.</summary>
internal sealed class Runner_SceneryTemplate(string picture, int order) : Template
{
    public override string Name => picture[(picture.LastIndexOf('/') + 1)..];

    protected override void Build(SceneObject root)
    {
        var sprite = ScenePictures.AddSprite(root.World, root, "Picture", picture, Vector3.Zero, order);
        var size = root.AddComponent<ObjectSize>();
        size._spritesRender = [sprite];
        root.AddComponent<ParalaxItem>()._objectSize = size;
    }
}
