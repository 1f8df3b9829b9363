/*
 * Checks when a finger's movement counts as a swipe and which direction it gets. The constructor
 * puts a swipe detector and a DragProbe on a box and then registers it. Tests play the finger
 * frame by frame, mostly through Flick, and read the directions the probe has collected.
 */
using System.Numerics;
using Playroom.Game.Input;
using Playroom.Game.Tests.Input;
using static Playroom.Game.Input.TouchObject_Swipe;

namespace Playroom.Game.Tests.DragSwipe;

public sealed class SwipeTests : IDisposable
{
    readonly GameTestWorld _world = new();
    readonly TouchObject_Swipe _swipe;
    readonly DragProbe _probe;

    public SwipeTests()
    {
        TouchScene.Build(_world);
        var (touch, _) = TouchScene.AddBox(_world, "Flicked", Vector3.Zero, size: 1f, register: false);
        _swipe = touch.SceneObject.AddComponent<TouchObject_Swipe>();
        _probe = touch.SceneObject.AddComponent<DragProbe>();
        touch._swipe = _swipe;
        touch.AddTouchController();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Finger down at the centre, held still, then one move to (dx, dy) arriving <paramref name="frames"/> frames after the down.</summary>
    void Flick(float dx, float dy, int frames)
    {
        _world.Down(0f, 0f);
        // With frames = 3 there are two still moves, and the jump lands three frames after the
        // down. More still frames make the same distance a slower flick.
        for (var i = 1; i < frames; i++) _world.Move(0f, 0f);
        _world.Move(dx, dy);
    }

    /// <summary>
    /// The flick to (0.2, 0.1) counts after 12 frames but is too slow after 24, while (0.1, 0)
    /// after 3 frames is quick but too short. Otherwise the longer axis decides, so (0.05, 0.3) is
    /// Up.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.1f, 12, SWIPE_DIRECTION.Right)]
    [InlineData(-0.2f, 0.1f, 12, SWIPE_DIRECTION.Left)]
    [InlineData(0.05f, 0.3f, 3, SWIPE_DIRECTION.Up)]
    [InlineData(0.1f, -0.3f, 3, SWIPE_DIRECTION.Down)]
    [InlineData(0.2f, 0.1f, 24, SWIPE_DIRECTION.None)]
    [InlineData(0.1f, 0f, 3, SWIPE_DIRECTION.None)]
    public void A_flick_is_reported_by_its_dominant_axis_when_long_and_quick_enough(float dx, float dy, int frames, SWIPE_DIRECTION expected)
    {
        Flick(dx, dy, frames);
        _world.Up(dx, dy);

        // None stands for no report at all, not for a report that carries the value None.
        Assert.Equal(expected == SWIPE_DIRECTION.None ? [] : [expected], _probe.Swipes);
    }

    /// <summary>
    /// A tie goes to y, whose sign then decides: (0.2, -0.2) is Down although x is positive.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, SWIPE_DIRECTION.Up)]
    [InlineData(-0.2f, -0.2f, SWIPE_DIRECTION.Down)]
    [InlineData(0.2f, -0.2f, SWIPE_DIRECTION.Down)]
    public void A_diagonal_of_equal_axes_counts_as_vertical(float x, float y, SWIPE_DIRECTION expected) =>
        Assert.Equal(expected, DirectionOf(new Vector2(x, y)));

    [Fact]
    public void One_touch_gives_at_most_one_swipe()
    {
        Flick(0.2f, 0f, 3);
        // Right has been given by now, so moving on to the right and then up adds nothing. Only
        // the lift and a new touch allow the next swipe, Down.
        _world.Move(0.5f, 0f);
        _world.Move(0.5f, 0.6f);
        _world.Up(0.5f, 0.6f);
        Flick(0f, -0.3f, 3);

        Assert.Equal([SWIPE_DIRECTION.Right, SWIPE_DIRECTION.Down], _probe.Swipes);
    }

    [Fact]
    public void A_release_swipe_is_tested_where_the_finger_lifts()
    {
        // In this mode the move by itself reports nothing, however long and quick; the test is
        // made when the finger lifts.
        _swipe._detectType = DETECT_TYPE.touch_up;
        Flick(0f, 0.3f, 3);
        Assert.Empty(_probe.Swipes);

        _world.Up(0f, 0.3f);

        Assert.Equal([SWIPE_DIRECTION.Up], _probe.Swipes);
    }
}
