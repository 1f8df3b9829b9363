/*
 * Builds a placed, scaled object under the given parent and, when the rig's data loads, gives it a
 * looping idle skeleton and a renderer.
 */
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;

namespace Playroom.Game.Games.Demo;

/// <summary>The character on its rig, idling, for the demo hub until the start scene lands.</summary>
public static class DemoCharacter
{
    const string Rig = "characters/baby/baby";

    public static SceneObject Add(SceneObject parent, Vector3 position, float size)
    {
        var world = parent.World;
        var root = world.CreateObject("Character", parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalScale = new Vector3(size, size, 1f);
        var data = world.Resources.Load<SkeletonData>(Rig);
        // Without the rig's data the caller still gets the placed object, but with neither an
        // animation nor a renderer on it.
        if (data is null) return root;
        SkeletonAnimation.AddTo(root, data).State.SetAnimation(0, "start_idle", loop: true);
        root.AddComponent<SkeletonRenderer>().SortingOrder = 40;
        return root;
    }
}
