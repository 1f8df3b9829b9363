using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Motion;
using static Playroom.Game.Games.Jump.JumpLayout;

namespace Playroom.Game.Games.Jump;

/// <summary>
/// The sky: space at the back with its faint fixed stars, the day sky over it (fading out with the climb), stars streaming out
/// of the middle as if the climb went on into space, and its visitors: a rocket early on, three
/// planets once the sky is turning dark, and a flying saucer higher still.
/// </summary>
public sealed class JumpSkyTemplate : Template
{
    public override string Name => "Sky";

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        var size = root.AddComponent<ObjectSize>();
        size.objectType = ObjectSize.OBJECT_TYPE.none;
        size.ManualInit(new Rect(-0.5f, -0.5f, 1f, 1f));
        var sky = root.AddComponent<Jump_ParalaxItem_Sky>();
        sky._objectSize = size;
        var space = Cover(ScenePictures.AddSoftBackground(world, root, "Space", "jump/sky_space", Vector3.Zero, SpaceOrder));
        foreach (var (at, dot) in FaintStars) ScenePictures.AddSprite(world, space.SceneObject, "FaintStar", $"jump/space_dot_{dot}", at, FaintStarOrder);
        sky._skyHide = Cover(ScenePictures.AddSprite(world, root, "DaySky", "jump/sky_day", Vector3.Zero, DaySkyOrder));
        sky._particleSystem = AddStars(root);
        sky._skyObjects =
        [
            AddVisitor<Jump_ParalaxItem_Sky_Object_Rocket>(root, "Rocket", "jump/rocket", RocketFrom, RocketSpeed),
            AddVisitor<Jump_ParalaxItem_Sky_Object_Planet>(root, "Planet_0", "jump/planet_0", PlanetFrom, PlanetSpeed),
            AddVisitor<Jump_ParalaxItem_Sky_Object_Planet>(root, "Planet_1", "jump/planet_1", PlanetFrom + 1, PlanetSpeed),
            AddVisitor<Jump_ParalaxItem_Sky_Object_Planet>(root, "Planet_2", "jump/planet_2", PlanetFrom + 2, PlanetSpeed),
            AddVisitor<Jump_ParalaxItem_Sky_Object_Ufo>(root, "Ufo", "jump/ufo", UfoFrom, UfoSpeed),
        ];
    }

    static SpriteRenderer Cover(SpriteRenderer sky)
    {
        sky.SceneObject.AddComponent(new GameBgScale { _spriteRenderer = sky });
        return sky;
    }

    /// <summary>Stars born in the middle drift outward and grow, twinkling from pale to bright; none until the sky darkens.</summary>
    static ParticleEmitter AddStars(SceneObject root)
    {
        var stars = root.World.CreateObject("Stars", root).AddComponent<ParticleEmitter>();
        stars.Sprite = ScenePictures.Load(root.World, "jump/star");
        stars.SortingOrder = StarOrder;
        stars.Rate = 0f;
        stars.Lifetime = new FloatRange(3f, 5f);
        stars.StartSpeed = new FloatRange(0.25f, 0.6f);
        stars.Spread = 360f;
        stars.StartSize = 0.02f;
        stars.EndSize = 0.09f;
        stars.StartColor = new Color(1f, 1f, 1f, 0.4f);
        stars.EndColor = new Color(1f, 0.95f, 0.7f, 1f);
        stars.Space = SimulationSpace.Local;
        return stars;
    }

    static T AddVisitor<T>(SceneObject root, string name, string picture, int from, Vector2 speed) where T : Jump_ParalaxItem_Sky_Object, new()
    {
        var obj = root.World.CreateObject(name, root);
        var body = ScenePictures.AddSprite(root.World, obj, "Container", picture, Vector3.Zero, VisitorOrder);
        var size = obj.AddComponent<ObjectSize>();
        size._spritesRender = [body];
        var visitor = obj.AddComponent<T>();
        visitor._objectSize = size;
        visitor._objectContainer = body.SceneObject;
        visitor._minDistance = from;
        visitor._objectSpeedRange = speed;
        return visitor;
    }
}
