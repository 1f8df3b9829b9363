/*
 * Checks the speed a velocity collector works out from a drag, as a mean over recent samples. The
 * constructor gives a movable box a collector for both axes, and Drag moves the finger by a fixed
 * step each frame, so the expected speeds can be worked out by hand. The cases cover reversal,
 * pauses, the length of the window, the choice of axis and the touch controller's own collector.
 * Vector2Comparer, at the end, also serves the lifter tests.
 */
using System.Numerics;
using Playroom.Game.Input;
using Playroom.Game.Tests.Input;
using static Playroom.Game.Input.TouchObject_Velocity;

namespace Playroom.Game.Tests.DragSwipe;

public sealed class VelocityTests : IDisposable
{
    const float Step = 0.05f;
    /// <summary>
    /// At 60 frames a second, 0.05 units a frame make 3 units a second.
    /// </summary>
    const float PerSecond = Step * 60f;

    readonly GameTestWorld _world = new();
    readonly TouchController _controller;
    readonly TouchObject _touch;
    readonly TouchObject_Velocity _velocity;

    public VelocityTests()
    {
        _controller = TouchScene.Build(_world);
        (_touch, _) = TouchScene.AddBox(_world, "Dragged", Vector3.Zero, movable: true);
        _velocity = _touch.SceneObject.AddComponent<TouchObject_Velocity>();
        _velocity.velocityDircetionType = VELOCITY_DIRECTION_TYPE.xy;
        _touch._velocity = _velocity;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Drags the finger from x by <paramref name="dx"/> a frame, <paramref name="frames"/> times; returns where it ends.</summary>
    float Drag(float x, float dx, int frames, float y = 0f)
    {
        for (var i = 0; i < frames; i++)
        {
            x += dx;
            _world.Move(x, y);
        }
        return x;
    }

    [Fact]
    public void A_steady_drag_reports_its_speed_and_a_reversal_forgets_the_samples_before_the_turn()
    {
        _world.Down(0f, 0f);
        var x = Drag(0f, Step, 20);
        Assert.Equal(PerSecond, _touch.GetShiftVelocity().X, 3);

        // Two samples backwards after twenty forwards must read the full -3, so nothing from
        // before the turn is left in the mean.
        Drag(x, -Step, 2);

        Assert.Equal(-PerSecond, _touch.GetShiftVelocity().X, 3);
        Assert.Equal(0f, _touch.GetShiftVelocity().Y);
    }

    [Fact]
    public void Without_forgetting_on_reversal_the_turn_is_averaged_in()
    {
        _velocity.isResetWhenReverse = false;
        _world.Down(0f, 0f);
        var x = Drag(0f, Step, 10);
        Drag(x, -Step, 2);

        // Ten samples of +3 and two of -3 average to 3 × (10 - 2) / 12 = 2 units a second.
        Assert.Equal(PerSecond * 8f / 12f, _touch.GetShiftVelocity().X, 3);
    }

    [Fact]
    public void A_pause_empties_the_axis_so_a_release_after_it_throws_nothing()
    {
        _world.Down(0f, 0f);
        var x = Drag(0f, Step, 10);
        // One frame without movement is enough to empty the axis, so the release right after it
        // reads zero.
        _world.Move(x, 0f);
        _world.Up(x, 0f);

        Assert.Equal(Vector2.Zero, _touch.GetShiftVelocity());
    }

    [Fact]
    public void The_window_keeps_about_half_a_second_of_samples()
    {
        _world.Down(0f, 0f);
        // Sixty frames last a second, longer than the window, so it is full of slow samples before
        // the speed doubles. With about 30 samples kept, the 15 fast ones are half of them and the
        // mean is near 1.5 × PerSecond, the middle of the accepted range.
        var x = Drag(0f, Step, 60);
        // Faster for the last 0.25 s: the mean over the window mixes both speeds.
        Drag(x, 2f * Step, 15);

        var mean = _touch.GetShiftVelocity().X;
        Assert.InRange(mean, PerSecond * 1.4f, PerSecond * 1.6f);
    }

    [Fact]
    public void A_collector_of_one_axis_ignores_the_other()
    {
        _velocity.velocityDircetionType = VELOCITY_DIRECTION_TYPE.y;
        _world.Down(0f, 0f);
        // The finger moves equally on both axes, so an x of zero can only come from the choice of
        // axis.
        for (var i = 1; i <= 10; i++) _world.Move(i * Step, i * Step);

        Assert.Equal(new Vector2(0f, PerSecond), _touch.GetShiftVelocity(), new Vector2Comparer(3));
        Assert.Equal(PerSecond, _velocity.GetVelocity(VELOCITY_DIRECTION_TYPE.y), 3);
    }

    [Fact]
    public void Touching_a_movable_object_again_starts_from_no_samples()
    {
        _world.Down(0f, 0f);
        var x = Drag(0f, Step, 10);
        _world.Up(x, 0f);
        // The finger comes down where it was lifted, so nothing new is added; any speed read now
        // would be left over from the first drag.
        _world.Down(x, 0f);

        Assert.Equal(Vector2.Zero, _touch.GetShiftVelocity());
    }

    [Fact]
    public void The_controller_collects_the_screen_wide_sweep_of_the_fingers()
    {
        _controller._velocity = _controller.SceneObject.AddComponent<TouchObject_Velocity>();
        _world.Down(1f, 0.5f);
        // The finger sweeps towards smaller x, and the scroll velocity expected for that is
        // positive.
        Drag(1f, -Step, 10, 0.5f);

        Assert.Equal(PerSecond, _controller.GetScrollVelocity(), 3);
    }
}

/// <summary>Equal to within half a unit of the given decimal digit.</summary>
internal sealed class Vector2Comparer(int digits) : IEqualityComparer<Vector2>
{
    /// <summary>
    /// Four digits give 0.5 × 10^-4 = 0.00005, applied to x and y separately.
    /// </summary>
    readonly float _tolerance = 0.5f * MathF.Pow(10f, -digits);

    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= _tolerance && MathF.Abs(a.Y - b.Y) <= _tolerance;

    /// <summary>
    /// Vectors that differ slightly can still be equal here, so their hashes must agree too; a
    /// constant is the simple way to guarantee that.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
