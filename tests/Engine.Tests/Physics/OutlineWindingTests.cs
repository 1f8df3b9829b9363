/*
 * Checks that a polygon collider covers the same area however its outline is written: in either
 * winding, from any first point, with extra or repeated points. Each test places one polygon,
 * probes it with small boxes or points known to be in or out, and counts the logged warnings. An
 * outline that crosses itself logs one warning but can still be queried.
 */
using System.Numerics;
using Playroom.Engine.Physics;

namespace Playroom.Engine.Tests.Physics;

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

        // The query covers 1.1 to 1.9 on both axes, wholly in the notch and 0.1 short of each arm.
        Assert.Equal(0, physics.OverlapBox(new Vector2(1.5f, 1.5f), new Vector2(0.8f, 0.8f), 0, _found));
        Assert.Equal(1, physics.OverlapBox(new Vector2(1.5f, 0.5f), new Vector2(0.2f, 0.2f), 0, _found));
        Assert.Equal(1, physics.OverlapBox(new Vector2(0.5f, 1.5f), new Vector2(0.2f, 0.2f), 0, _found));
        // The repeated point and the point on a straight edge must not count as a broken outline.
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
        // The tie's triangles open to the left and right of (1, 1), so this point below the
        // crossing is outside.
        Assert.False(tie.Contains(new Vector2(1f, 0.2f)));
        Assert.Equal(1, _scene.World.Physics.OverlapBox(new Vector2(0.2f, 1f), new Vector2(0.1f, 0.1f), 0, _found));
    }
}
