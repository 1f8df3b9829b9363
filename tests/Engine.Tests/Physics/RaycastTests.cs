/*
 * Checks rays cast through the physics world: which colliders they meet, in what order, how far
 * off and at what point. Most tests lay out a row of three boxes with PlaceRow, cast into the
 * shared list _hits and compare it as text through Journal. Others cast at the concave L, whose
 * notch a ray must pass through, and at a mix of shapes. Rays given in three dimensions are
 * reduced to the x and y plane.
 */
using System.Numerics;
using Playroom.Engine.Physics;

namespace Playroom.Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// A unit box turned 45° reaches half its diagonal, Root2 / 2 or about 0.707, from its centre
    /// along the axes.
    /// </summary>
    const float Root2 = 1.41421356f;

    readonly ColliderScene _scene = new();
    readonly List<RayHit> _hits = [];

    /// <summary>Three unit boxes on the x axis: plain at 2, turned 45° at 5, stretched ×2 in x at 9.</summary>
    void PlaceRow()
    {
        // On the x axis the row covers 1.5 to 2.5 (plain), 4.293 to 5.707 (turned) and 8 to 10
        // (stretched).
        ColliderScene.Box(_scene.Place("plain", new Vector2(2, 0)), Vector2.One);
        ColliderScene.Box(_scene.Place("turned", new Vector2(5, 0), 45), Vector2.One);
        ColliderScene.Box(_scene.Place("stretched", new Vector2(9, 0), 0, new Vector2(2, 1)), Vector2.One);
    }

    string Journal() => string.Join(" ", _hits.Select(h => $"{h.Collider.Name}@{h.Distance:0.###}"));

    // origin, direction, expected hits in order with distances
    public static TheoryData<Vector2, Vector2, string> RowCases => new()
    {
        { new(0, 0), new(1, 0), $"plain@1.5 turned@{5 - Root2 / 2 - 0:0.###} stretched@8" },
        { new(0, 0), new(7, 0), $"plain@1.5 turned@{5 - Root2 / 2:0.###} stretched@8" },
        { new(12, 0), new(-1, 0), $"stretched@2 turned@{7 - Root2 / 2:0.###} plain@9.5" },
        { new(2, 0), new(1, 0), $"plain@0 turned@{3 - Root2 / 2:0.###} stretched@6" },
        { new(5, 0), new(1, 0), "turned@0 stretched@3" },
        { new(6, 0), new(1, 0), "stretched@2" },
        { new(0, 0), new(-1, 0), "" },
        { new(0, 1), new(1, 0), "" },
        { new(5, -3), new(0, 1), $"turned@{3 - Root2 / 2:0.###}" },
        { new(3, -2), new(1, 1), $"turned@{2 * Root2 - 0.5f:0.###}" },  // through the centre, square onto a face
        { new(3, -1), new(1, 1), "" },  // passes beside the corner
    };

    /// <summary>
    /// Distances are in world units whatever the direction's length: (7, 0) gives the same as (1,
    /// 0). A box around the origin is hit at 0, and one behind it is left out. From (3, -1) along
    /// (1, 1) the ray passes 0.707 from the turned box's centre, beyond its half width of 0.5, and
    /// misses.
    /// </summary>
    [Theory]
    [MemberData(nameof(RowCases))]
    public void Hits_come_nearest_first_with_the_distance_to_where_the_ray_meets_each_box(Vector2 origin, Vector2 direction, string expected)
    {
        PlaceRow();
        _scene.World.Physics.Raycast(origin, direction, _hits);
        Assert.Equal(expected, Journal());
    }

    [Fact]
    public void The_hit_point_lies_on_the_ray_and_on_the_shape_edge_or_at_the_origin_when_inside()
    {
        PlaceRow();
        _scene.World.Physics.Raycast(new Vector2(2, 0.25f), new Vector2(1, 0), _hits);

        Assert.Equal(new Vector2(2, 0.25f), _hits[0].Point);
        var turned = _hits[1];
        Assert.Equal(0.25f, turned.Point.Y, 5);
        // At y 0.25 the ray meets the turned box's slanted side 0.25 later than its tip: 5 - 0.707
        // + 0.25 = 4.543.
        Assert.Equal(5 - Root2 / 2 + 0.25f, turned.Point.X, 4);
        Assert.True(turned.Collider.Contains(turned.Point));
    }

    [Theory]
    [InlineData(1.5f, 3f, 0f, -1f, 2f)]   // down through the notch: meets the lower arm
    [InlineData(0.5f, 3f, 0f, -1f, 1f)]   // down the full-height arm
    [InlineData(3f, 1.5f, -1f, 0f, 2f)]   // left through the notch: meets the upper arm at x 1
    [InlineData(1.5f, 1.5f, 1f, 0f, -1f)] // starts in the notch going out: nothing
    [InlineData(1.5f, 1.5f, -1f, 0f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f, 0f, 0f)]  // starts inside
    public void A_ray_sees_the_notch_of_a_concave_polygon(float ox, float oy, float dx, float dy, float expected)
    {
        ColliderScene.Polygon(_scene.Place("L", Vector2.Zero), ColliderScene.LShape);
        _scene.World.Physics.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), _hits);
        // A negative expected distance in the table stands for no hit. Otherwise there must be
        // exactly one, as a collider is reported only where the ray first meets it.
        if (expected < 0) Assert.Empty(_hits);
        else Assert.Equal(expected, Assert.Single(_hits).Distance, 5);
    }

    [Fact]
    public void A_turned_and_scaled_polygon_and_a_circle_sort_among_the_boxes()
    {
        // The L turned 90° and doubled at (20, 0): x 16…20 for y 0…2, and x 18…20 for y 2…4.
        ColliderScene.Polygon(_scene.Place("L", new Vector2(20, 0), 90, new Vector2(2, 2)), ColliderScene.LShape);
        // The circle spans x 13 to 15 and y 2 to 4. The ray at y 3 meets it after 3, then the L's
        // narrow part at x 18 after 8.
        ColliderScene.Circle(_scene.Place("ring", new Vector2(14, 3)), 1);
        _scene.World.Physics.Raycast(new Vector2(10, 3), new Vector2(1, 0), _hits);
        Assert.Equal("ring@3 L@8", Journal());
        // At y 1 the ray passes below the circle and meets the L's wide part at x 16. The list
        // holds only this cast's hit, so each cast replaces the last one's.
        _scene.World.Physics.Raycast(new Vector2(10, 1), new Vector2(1, 0), _hits);
        Assert.Equal("L@6", Journal());
    }

    [Fact]
    public void A_three_d_ray_is_projected_and_a_ray_along_z_finds_what_holds_its_origin()
    {
        PlaceRow();
        // Dropping z leaves the ray from (0, 0) along (2, 0), and distances are measured in the
        // plane, not along the slanted ray.
        _scene.World.Physics.Raycast(new Vector3(0, 0, -10), new Vector3(2, 0, 5), _hits);
        Assert.Equal($"plain@1.5 turned@{5 - Root2 / 2:0.###} stretched@8", Journal());

        // Along z nothing remains of the direction in the plane, so only colliders that hold (5.3,
        // 0.1) are found, at distance 0.
        _scene.World.Physics.Raycast(new Vector3(5.3f, 0.1f, -10), Vector3.UnitZ, _hits);
        Assert.Equal("turned@0", Journal());
        Assert.Equal(new Vector2(5.3f, 0.1f), _hits[0].Point);
    }

    [Fact]
    public void A_disabled_collider_is_not_hit_and_a_broken_ray_logs_one_line()
    {
        PlaceRow();
        _scene.World.Find("turned")!.GetComponent<BoxCollider>()!.Enabled = false;
        _scene.World.Physics.Raycast(Vector2.Zero, Vector2.UnitX, _hits);
        Assert.Equal("plain@1.5 stretched@8", Journal());

        // A direction with NaN gives no hits and one warning instead of an exception.
        Assert.Equal(0, _scene.World.Physics.Raycast(Vector2.Zero, new Vector2(float.NaN, 1), _hits));
        Assert.Equal(1, _scene.Host.Log.WarningCount);
    }
}
