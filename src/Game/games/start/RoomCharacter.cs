using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Start;

/// <summary>The pieces every room builds around its character: the baby on its rig, standing, and its thought bubble.</summary>
public static class RoomCharacter
{
    public const string Rig = "characters/baby/baby";

    /// <summary>The baby, its feet at <paramref name="floor"/>; the skeleton is none when the rig is missing.</summary>
    public static SkeletonAnimation? AddBaby(SceneObject body, Vector3 floor, float scale, int order)
    {
        body.Transform.LocalPosition = floor;
        body.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (body.World.Resources.Load<SkeletonData>(Rig) is not { } data) return null;
        var skeleton = SkeletonAnimation.AddTo(body, data);
        body.AddComponent<SkeletonRenderer>().SortingOrder = order;
        return skeleton;
    }

    /// <summary>
    /// A thought bubble of the house pictures: the small bubbles at <paramref name="bubbles"/> rising
    /// to the big one at <paramref name="big"/>, which holds one icon object per picture path.
    /// </summary>
    public static TMound AddBubble<TMound, TBubble, TIcon>(SceneObject parent, Vector3[] bubbles, Vector3 big, float scale, int order, IEnumerable<string> icons)
        where TMound : Mound_Main, new()
        where TBubble : Mound_Bubble, new()
        where TIcon : Mound_Ico, new()
    {
        var world = parent.World;
        var root = world.CreateObject("Mound", parent);
        var mound = root.AddComponent<TMound>();
        for (var i = 0; i < bubbles.Length; i++) AddBubble<TBubble>(mound, $"ui/bubble/small_{i}", "Bubble" + i, bubbles[i], scale, order);
        var large = AddBubble<TBubble>(mound, "ui/bubble/big", "BubbleBig", big, scale, order);
        foreach (var path in icons)
        {
            var picture = ScenePictures.AddSprite(world, large.SceneObject, "Icon", path, new Vector3(0f, 0.02f, 0f), order + 1);
            var icon = picture.SceneObject.AddComponent<TIcon>();
            icon._spriteRenderer = picture;
            if (picture.Sprite is { } sprite) icon._sprites.Add(sprite);
            mound._icons.Add(icon);
        }
        return mound;
    }

    static TBubble AddBubble<TBubble>(Mound_Main mound, string picture, string name, Vector3 at, float scale, int order) where TBubble : Mound_Bubble, new()
    {
        var sprite = ScenePictures.AddSprite(mound.World, mound.SceneObject, name, picture, at, order);
        sprite.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var bubble = sprite.SceneObject.AddComponent<TBubble>();
        mound._bubbles.Add(bubble);
        return bubble;
    }
}
