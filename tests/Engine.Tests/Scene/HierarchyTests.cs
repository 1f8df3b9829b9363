/*
 * Tests how scene objects form a tree: how transforms combine down it, how objects and components
 * are looked up in it, and how templates build one. Each test gets its own empty world and sets up
 * the objects it needs. No frame is ever stepped, so each change, including deactivating and
 * destroying, must show in the very next call.
 */
using System.Numerics;
using Playroom.Engine.Hosting;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Tests.Scene;

public sealed class HierarchyTests
{
    readonly World _world = new HeadlessHost().World;

    /// <summary>
    /// Lets lookups be tried by interface as well as by concrete class.
    /// </summary>
    interface IMarker;

    sealed class Marked : Component, IMarker;

    [Fact]
    public void World_position_follows_parent_translation_rotation_and_scale()
    {
        var parent = _world.CreateObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 1);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = _world.CreateObject("c", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0.5f);

        // Scale applies first, then rotation, then translation: (1, 0) doubles to (2, 0), turns 90
        // degrees to (0, 2), and moves by 10 to (10, 2). Depth is 0.5 + 1.
        AssertNear(new Vector3(10, 2, 1.5f), child.Transform.Position);
        Assert.Equal(90, child.Transform.Rotation, 3);

        // Only the parent moves here, so a world position remembered by the child would be out of
        // date.
        parent.Transform.LocalPosition = new Vector3(0, 0, 0);
        AssertNear(new Vector3(0, 2, 0.5f), child.Transform.Position);

        // Setting a world position runs the same steps backwards: (-4, 0) turned back 90 degrees
        // is (0, 4), and halved is (0, 2).
        child.Transform.Position = new Vector3(-4, 0, 3);
        AssertNear(new Vector3(0, 2, 3), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_position()
    {
        var a = _world.CreateObject("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        var b = _world.CreateObject("b");
        b.Transform.LocalPosition = new Vector3(1, 2, 0);
        b.SetParent(a, keepWorldPosition: true);
        AssertNear(new Vector3(1, 2, 0), b.Transform.Position);
        // The local position absorbs the parent's offset: (1, 2) - (5, 5) = (-4, -3).
        AssertNear(new Vector3(-4, -3, 0), b.Transform.LocalPosition);
        // b is already under a, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Components_are_found_by_type_or_interface_on_the_object_or_its_children()
    {
        var root = _world.CreateObject("root");
        var mid = _world.CreateObject("mid", root);
        var leaf = _world.CreateObject("leaf", mid);
        var marked = leaf.AddComponent<Marked>();

        Assert.Null(root.GetComponent<IMarker>());
        Assert.Same(marked, root.GetComponentInChildren<IMarker>());
        Assert.Same(marked, leaf.GetComponentInParent<Marked>());
        Assert.Same(leaf, root.FindChild("mid/leaf"));
        // A bare name is also found below the direct children, not only by its full path.
        Assert.Same(leaf, root.FindChild("leaf"));

        // leaf itself is not switched off. An inactive ancestor is enough to hide its components
        // from a default search.
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Same(marked, root.GetComponentInChildren<IMarker>(includeInactive: true));
    }

    [Fact]
    public void Objects_are_found_by_name_and_tag_among_active_live_objects()
    {
        var first = _world.CreateObject("twin");
        first.Tag = "food";
        var second = _world.CreateObject("twin");
        second.Tag = "food";
        // With two matches, the one created first is returned.
        Assert.Same(first, _world.Find("twin"));

        first.SetActive(false);
        Assert.Same(second, _world.FindWithTag("food"));
        second.Destroy();
        // One twin is inactive and the other destroyed, so neither may be found, even before a
        // frame has passed.
        Assert.Null(_world.Find("twin"));

        var all = new List<SceneObject>();
        first.SetActive(true);
        _world.FindAllWithTag("food", all);
        Assert.Equal([first], all);
    }

    sealed class TwoLevelTemplate : Template
    {
        public override string Name => "scene";

        protected override void Build(SceneObject root)
        {
            // The child comes from the root's own world, so the template holds no objects and can
            // be instantiated repeatedly.
            var child = root.World.CreateObject("child", root);
            child.AddComponent<Marked>();
        }
    }

    [Fact]
    public void A_template_builds_a_fresh_tree_each_time()
    {
        var template = new TwoLevelTemplate();
        var one = template.Instantiate(_world);
        var two = template.Instantiate(_world);
        Assert.NotSame(one.FindChild("child"), two.FindChild("child"));
        Assert.NotNull(two.GetComponentInChildren<Marked>());
    }

    /// <summary>
    /// Rotation by 90 degrees leaves small float errors, so positions are compared by distance
    /// instead of exact equality.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
