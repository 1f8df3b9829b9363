using System.Numerics;
using Playroom.Engine.Physics;

namespace Playroom.Engine.Tests.Physics;

public sealed class OverlapBoxTests
{
    readonly ColliderScene _scene = new();
    readonly List<Collider> _found = [];

    // shape at the origin (box 2×1, circle r 0.5, L), query centre, size, angle, overlaps
    [Theory]
    [InlineData("box", 1.4f, 0f, 0.8f, 0.8f, 0f, true)]
    [InlineData("box", 1.5f, 0f, 0.8f, 0.8f, 0f, false)]
    [InlineData("box", 1.5f, 0f, 0.8f, 0.8f, 45f, true)]   // the turned query reaches 0.566 from its centre
    [InlineData("box", 0f, 0f, 10f, 10f, 0f, true)]        // the query holds the box whole
    [InlineData("box", 0.2f, 0f, 0.1f, 0.1f, 0f, true)]    // the box holds the query whole
    [InlineData("circle", 0.8f, 0.8f, 0.4f, 0.4f, 0f, false)] // in the bounds' corner but off the circle
    [InlineData("circle", 0.5f, 0.5f, 0.4f, 0.4f, 0f, true)]
    [InlineData("L", 1.5f, 1.5f, 0.8f, 0.8f, 0f, false)]   // in the notch
    [InlineData("L", 1.5f, 1.5f, 1.2f, 0.8f, 0f, true)]    // reaches the upper arm
    [InlineData("L", 1.5f, 1.5f, 0.8f, 0.8f, 45f, true)]   // turned, its corners reach both arms
    public void A_box_query_finds_exactly_the_shapes_it_touches(string shape, float x, float y, float width, float height, float angle, bool overlaps)
    {
        ColliderScene.Shape(_scene.Place("o", Vector2.Zero), shape);
        Assert.Equal(overlaps ? 1 : 0, _scene.World.Physics.OverlapBox(new Vector2(x, y), new Vector2(width, height), angle, _found));
    }

    [Fact]
    public void A_box_query_sees_a_turned_object()
    {
        ColliderScene.Box(_scene.Place("o", new Vector2(0, 0), 90), new Vector2(2, 1));
        Assert.Equal(0, _scene.World.Physics.OverlapBox(new Vector2(1.2f, 0), new Vector2(0.6f, 0.6f), 0, _found));
        Assert.Equal(1, _scene.World.Physics.OverlapBox(new Vector2(0, 1.2f), new Vector2(0.6f, 0.6f), 0, _found));
    }
}

public sealed class OutlineWindingTests
{
    readonly ColliderScene _scene = new();
    readonly List<Collider> _found = [];

    public static TheoryData<Vector2[]> Ls => new()
    {
        ColliderScene.LShape,
        ColliderScene.LShape.Reverse().ToArray(),
        // Same L, starting elsewhere, with a point on a straight edge and a repeated point.
        new Vector2[] { new(2, 1), new(1, 1), new(1, 2), new(0, 2), new(0, 1), new(0, 0), new(0, 0), new(2, 0) },
    };

    [Theory]
    [MemberData(nameof(Ls))]
    public void An_outline_overlaps_the_same_whatever_its_winding_or_first_point(Vector2[] outline)
    {
        ColliderScene.Polygon(_scene.Place("L", Vector2.Zero), outline);
        var physics = _scene.World.Physics;

        Assert.Equal(0, physics.OverlapBox(new Vector2(1.5f, 1.5f), new Vector2(0.8f, 0.8f), 0, _found));
        Assert.Equal(1, physics.OverlapBox(new Vector2(1.5f, 0.5f), new Vector2(0.2f, 0.2f), 0, _found));
        Assert.Equal(1, physics.OverlapBox(new Vector2(0.5f, 1.5f), new Vector2(0.2f, 0.2f), 0, _found));
        Assert.Equal(0, _scene.Host.Log.WarningCount);
    }

    [Fact]
    public void An_outline_crossing_itself_is_logged_once_and_still_tested_by_the_even_odd_rule()
    {
        // A bow tie: two triangles meeting at (1, 1).
        var tie = ColliderScene.Polygon(_scene.Place("tie", Vector2.Zero), [new(0, 0), new(2, 2), new(2, 0), new(0, 2)]);

        Assert.Equal(1, _scene.Host.Log.WarningCount);
        Assert.True(_scene.Host.Log.Contains("crosses itself"));
        Assert.True(tie.Contains(new Vector2(0.2f, 1f)));
        Assert.False(tie.Contains(new Vector2(1f, 0.2f)));
        Assert.Equal(1, _scene.World.Physics.OverlapBox(new Vector2(0.2f, 1f), new Vector2(0.1f, 0.1f), 0, _found));
    }
}
