/*
 * Checks point queries against colliders: whether a point is inside one, which colliders the world
 * finds at a point, and which of those is in front. Most cases come from a table that places one
 * shape with a position, rotation, scale and offset, then asks both the collider and the world,
 * which must agree. The other tests change objects between queries, so they show that moves,
 * resizing, disabling and destroying count at once. Every test works in the world of its own
 * ColliderScene.
 */
using System.Numerics;
using Playroom.Engine.Physics;

namespace Playroom.Engine.Tests.Physics;

public sealed class PointQueryTests
{
    readonly ColliderScene _scene = new();

    // shape, position, rotation, scale, offset, point, inside
    public static TheoryData<string, Vector2, float, Vector2, Vector2, Vector2, bool> Cases => new()
    {
        { "box", Vector2.Zero, 0, Vector2.One, Vector2.Zero, new(0.99f, 0.49f), true },
        { "box", Vector2.Zero, 0, Vector2.One, Vector2.Zero, new(1.01f, 0), false },
        { "box", Vector2.Zero, 0, Vector2.One, Vector2.Zero, new(0, 0.51f), false },
        { "box", Vector2.Zero, 0, Vector2.One, Vector2.Zero, new(1, 0.5f), true },
        { "box", Vector2.Zero, 90, Vector2.One, Vector2.Zero, new(0, 0.9f), true },
        { "box", Vector2.Zero, 90, Vector2.One, Vector2.Zero, new(0.9f, 0), false },
        { "box", new(5, 5), 45, Vector2.One, Vector2.Zero, new(5.69f, 5.69f), true },
        { "box", new(5, 5), 45, Vector2.One, Vector2.Zero, new(5.5f, 4.5f), false },
        { "box", Vector2.Zero, 0, new(2, 0.5f), Vector2.Zero, new(1.9f, 0), true },
        { "box", Vector2.Zero, 0, new(2, 0.5f), Vector2.Zero, new(0, 0.3f), false },
        { "box", Vector2.Zero, 90, Vector2.One, new(1, 0), new(0, 1.9f), true },
        { "box", Vector2.Zero, 90, Vector2.One, new(1, 0), new(1, 0), false },
        { "box", Vector2.Zero, 0, new(-1, 1), new(1, 0), new(-1.5f, 0), true },
        { "box", Vector2.Zero, 0, new(-1, 1), new(1, 0), new(1, 0), false },
        { "circle", Vector2.Zero, 0, new(2, 1), Vector2.Zero, new(0, 0.9f), true },
        { "circle", Vector2.Zero, 0, new(2, 1), Vector2.Zero, new(0.75f, 0.75f), false },
        { "circle", new(3, 0), 90, Vector2.One, new(1, 0), new(3, 1.4f), true },
        { "circle", new(3, 0), 90, Vector2.One, new(1, 0), new(4, 0), false },
        { "L", Vector2.Zero, 0, Vector2.One, Vector2.Zero, new(0.5f, 1.5f), true },
        { "L", Vector2.Zero, 0, Vector2.One, Vector2.Zero, new(1.5f, 1.5f), false },
        { "L", Vector2.Zero, 0, Vector2.One, Vector2.Zero, new(1.5f, 0.5f), true },
        { "L", Vector2.Zero, 0, Vector2.One, Vector2.Zero, new(2.5f, 0.5f), false },
        { "L", Vector2.Zero, 180, Vector2.One, Vector2.Zero, new(-1.5f, -1.5f), false },
        { "L", Vector2.Zero, 180, Vector2.One, Vector2.Zero, new(-0.5f, -1.5f), true },
        { "L", Vector2.Zero, 0, new(1, -1), Vector2.Zero, new(1.5f, -0.5f), true },
        { "L", Vector2.Zero, 0, new(1, -1), Vector2.Zero, new(1.5f, -1.5f), false },
        { "L", new(10, 0), 90, new(2, 2), Vector2.Zero, new(7, 3), false },
        { "L", new(10, 0), 90, new(2, 2), Vector2.Zero, new(9, 3), true },
        { "L", Vector2.Zero, 0, Vector2.One, new(-1, -1), new(0.5f, 0.5f), false },
        { "L", Vector2.Zero, 0, Vector2.One, new(-1, -1), new(-0.5f, 0.5f), true },
    };

    /// <summary>
    /// A point on the border counts as inside, as (1, 0.5) on the box's corner shows. A circle
    /// takes the larger scale: under (2, 1) its radius 0.5 becomes 1, so (0, 0.9) is in, while
    /// (0.75, 0.75), at 1.06 from the centre, is out. The L at (10, 0), turned 90° and doubled,
    /// sends a local (x, y) to (10 - 2y, 2x), so (7, 3) comes from (1.5, 1.5) in the notch and (9,
    /// 3) from (1.5, 0.5) in the lower arm.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_point_is_inside_exactly_where_the_transformed_shape_is(string shape, Vector2 position, float rotation, Vector2 scale, Vector2 offset, Vector2 point, bool inside)
    {
        var obj = _scene.Place("o", position, rotation, scale);
        var collider = ColliderScene.Shape(obj, shape, offset);
        var results = new List<Collider>();

        Assert.Equal(inside, collider.Contains(point));
        Assert.Equal(inside ? 1 : 0, _scene.World.Physics.OverlapPoint(point, results));
        // The returned count must match what was put into the list.
        Assert.Equal(inside ? 1 : 0, results.Count);
    }

    [Fact]
    public void A_query_follows_a_moved_object_and_a_parent_s_transform()
    {
        var parent = _scene.Place("parent", new Vector2(10, 0), 90);
        var child = _scene.Place("child", Vector2.Zero);
        child.SetParent(parent);
        // Set after SetParent, so the value is relative to the parent: its 90° turn takes (2, 0)
        // to (0, 2), and the box's centre lands at (10, 2).
        child.Transform.LocalPosition = new Vector3(2, 0, 0);
        var box = ColliderScene.Box(child, new Vector2(1, 1));

        Assert.True(box.Contains(new Vector2(10, 2)));
        // Only the parent's position changes; its 90° turn remains, so the box's centre moves to
        // (0, 2).
        parent.Transform.LocalPosition = new Vector3(0, 0, 0);
        Assert.False(box.Contains(new Vector2(10, 2)));
        Assert.True(box.Contains(new Vector2(0, 2)));
        box.Size = new Vector2(1, 6);
        // The turn lays the new height of 6 along the world's x axis, from -3 to 3, so this point
        // is inside only if the new size is in use.
        Assert.True(box.Contains(new Vector2(-2.9f, 2)));
    }

    [Fact]
    public void Disabled_inactive_and_destroyed_colliders_are_not_found()
    {
        var disabled = ColliderScene.Box(_scene.Place("disabled", Vector2.Zero), Vector2.One);
        var inactive = _scene.Place("inactive", Vector2.Zero);
        ColliderScene.Circle(inactive, 1);
        var destroyed = _scene.Place("destroyed", Vector2.Zero);
        ColliderScene.Box(destroyed, Vector2.One);
        var kept = ColliderScene.Box(_scene.Place("kept", Vector2.Zero), Vector2.One);
        var results = new List<Collider>();
        // All four colliders hold the origin, so the later counts show exactly which of them
        // dropped out.
        Assert.Equal(4, _scene.World.Physics.OverlapPoint(Vector2.Zero, results));

        disabled.Enabled = false;
        inactive.SetActive(false);
        // No step follows, so a destroyed object must be gone from queries at once and not at the
        // end of a frame.
        destroyed.Destroy();

        Assert.Equal(1, _scene.World.Physics.OverlapPoint(Vector2.Zero, results));
        // The same list is passed again, so finding kept at index 0 shows that a query doesn't
        // append behind earlier results.
        Assert.Same(kept, results[0]);
        disabled.Enabled = true;
        // Enabling brings back only the disabled box; the inactive and the destroyed object stay
        // out.
        Assert.Equal(2, _scene.World.Physics.OverlapPoint(Vector2.Zero, results));
    }

    [Fact]
    public void The_front_most_collider_has_the_smallest_z_and_the_first_registered_wins_a_tie()
    {
        var back = ColliderScene.Box(_scene.Place("back", Vector2.Zero), Vector2.One);
        var tieFirst = ColliderScene.Box(_scene.Place("tieFirst", Vector2.Zero), Vector2.One);
        var tieSecond = ColliderScene.Box(_scene.Place("tieSecond", Vector2.Zero), Vector2.One);
        // Both move to z -1, in front of back at z 0. Disabling the winner each time then uncovers
        // the next: tieFirst, tieSecond, back.
        tieFirst.Transform.LocalPosition = new Vector3(0, 0, -1);
        tieSecond.Transform.LocalPosition = new Vector3(0, 0, -1);
        _scene.Host.Step();

        Assert.Same(tieFirst, _scene.World.Physics.FrontmostAt(Vector2.Zero));
        tieFirst.Enabled = false;
        Assert.Same(tieSecond, _scene.World.Physics.FrontmostAt(Vector2.Zero));
        tieSecond.Enabled = false;
        Assert.Same(back, _scene.World.Physics.FrontmostAt(Vector2.Zero));
        Assert.Null(_scene.World.Physics.FrontmostAt(new Vector2(3, 0)));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_polygon_with_too_few_points_has_no_area_and_says_so_once(int count)
    {
        var polygon = ColliderScene.Polygon(_scene.Place("p", Vector2.Zero), [.. ColliderScene.LShape.Take(count)]);

        // The point lies inside the full L, so it would be found if the missing points were there.
        Assert.False(polygon.Contains(new Vector2(0.5f, 0.1f)));
        // The warning comes once, even though the polygon was both set and queried.
        Assert.Equal(1, _scene.Host.Log.WarningCount);
        Assert.True(_scene.Host.Log.Contains("3 points or more"));
    }
}
