/*
 * Checks how a lifter carries a child visual to the finger, and how a release passes the offset on
 * to the touch object. The constructor builds a movable box with a child visual, a lifter and a
 * DragProbe. Tests set _speed, where a negative value acts as a duration in seconds and zero moves
 * at once, then play the finger and compare positions.
 */
using System.Numerics;
using Playroom.Game.Input;
using Playroom.Game.Tests.Input;

namespace Playroom.Game.Tests.DragSwipe;

public sealed class LifterTests : IDisposable
{
    readonly GameTestWorld _world = new();
    readonly TouchObject _touch;
    readonly TouchObject_Lifter _lifter;
    readonly Playroom.Engine.Scene.Transform _visual;
    readonly DragProbe _probe;

    public LifterTests()
    {
        TouchScene.Build(_world);
        (_touch, _) = TouchScene.AddBox(_world, "Lifted", Vector3.Zero, size: 1f, movable: true, register: false);
        _touch._moveZOrder = 0f;
        _visual = _world.World.CreateObject("Visual", _touch.SceneObject).Transform;
        _lifter = _touch.SceneObject.AddComponent<TouchObject_Lifter>();
        _lifter._transformContainer = _visual;
        _probe = _touch.SceneObject.AddComponent<DragProbe>();
        _touch._lifter = _lifter;
        // Registration was held back with register: false, so the controller takes the object on
        // with its lifter and probe in place.
        _touch.AddTouchController();
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0.1f, 0.05f)]
    [InlineData(0.4f, -0.3f)]
    public void With_a_negative_speed_every_lift_takes_that_many_seconds(float x, float y)
    {
        // Both distances must take 0.3 s: at 0.25 s the visual is still short of the finger, at
        // 0.35 s it has arrived and the probe's summed shifts equal the whole way.
        _lifter._speed = -0.3f;
        _world.Down(x, y);
        _world.Seconds(0.25f);
        Assert.NotEqual(new Vector2(x, y), Flat(_visual.LocalPosition));

        _world.Seconds(0.1f);

        Assert.Equal(new Vector2(x, y), Flat(_visual.LocalPosition), new Vector2Comparer(4));
        Assert.Equal(new Vector2(x, y), Flat(_probe.Lifted), new Vector2Comparer(4));
    }

    [Fact]
    public void A_speed_of_zero_jumps_and_the_release_hands_the_offset_to_the_object()
    {
        _lifter._speed = 0f;
        // The parent's scale of 2 halves local offsets, so a finger at (0.3, 0.2) puts the visual
        // at (0.15, 0.1).
        _touch.SceneObject.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        _world.Down(0.3f, 0.2f);
        Assert.Equal(new Vector2(0.15f, 0.1f), Flat(_visual.LocalPosition), new Vector2Comparer(4));
        var visualBefore = _visual.Position;

        _world.Up(0.3f, 0.2f);

        // The visual's local offset is cleared while the object moves by the same amount in the
        // world, so the picture does not jump.
        Assert.Equal(Vector3.Zero, _visual.LocalPosition);
        Assert.Equal(new Vector2(0.3f, 0.2f), Flat(_touch.SceneObject.Transform.Position), new Vector2Comparer(4));
        Assert.Equal(Flat(visualBefore), Flat(_visual.Position), new Vector2Comparer(4));
    }

    [Fact]
    public void A_new_lift_replaces_one_still_running()
    {
        _lifter._speed = -0.5f;
        _world.Down(0.4f, 0f);
        _world.Seconds(0.1f);
        _world.Up(0.4f, 0f);
        var objectAfterRelease = _touch.SceneObject.Transform.Position;
        // The release came 0.1 s into a lift of 0.5 s. This wait outlasts that lift, so if it were
        // still running it would show in one of the two positions.
        _world.Seconds(0.6f);

        Assert.Equal(Vector3.Zero, _visual.LocalPosition);
        Assert.Equal(objectAfterRelease, _touch.SceneObject.Transform.Position);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
