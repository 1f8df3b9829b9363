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
