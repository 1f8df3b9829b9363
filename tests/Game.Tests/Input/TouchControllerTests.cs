/*
 * Drives the touch controller with simulated fingers and compares the events that probes record,
 * in order. Each test builds a touch scene first, adds boxes, then sends touches in world units.
 * The world's Down, Move and Up each run a frame, so they describe one finger at a time; where two
 * fingers must act in the same frame, the tests queue both on the host and step once.
 */
using System.Numerics;
using Playroom.Game.Input;
using static Playroom.Game.Input.TouchController_ObjectSort;

namespace Playroom.Game.Tests.Input;

public sealed class TouchControllerTests
{
    /// <summary>
    /// The smaller Z is in front: at 0 and -1 the second box wins, at -1 and 0 the first. At equal
    /// depth the box added later wins, and mode all lets both answer.
    /// </summary>
    [Theory]
    [InlineData(OBJECT_RETURN_MODE.z_order_front, 0f, -1f, false, true)]
    [InlineData(OBJECT_RETURN_MODE.z_order_front, 0f, 0f, false, true)]
    [InlineData(OBJECT_RETURN_MODE.z_order_front, -1f, 0f, true, false)]
    [InlineData(OBJECT_RETURN_MODE.all, 0f, -1f, true, true)]
    public void Overlapping_objects_are_reduced_to_the_front_one_and_at_equal_depth_to_the_later_one(OBJECT_RETURN_MODE mode, float firstZ, float secondZ, bool firstHit, bool secondHit)
    {
        using var world = new GameTestWorld();
        TouchScene.Build(world, mode);
        var (_, first) = TouchScene.AddBox(world, "first", new Vector3(0f, 0f, firstZ));
        var (_, second) = TouchScene.AddBox(world, "second", new Vector3(0f, 0f, secondZ));
        world.Down(0f, 0f);
        world.Up(0f, 0f);
        Assert.Equal(firstHit ? ["down", "up", "universal"] : [], first.Events);
        Assert.Equal(secondHit ? ["down", "up", "universal"] : [], second.Events);
    }

    [Fact]
    public void Nearest_centre_wins_with_distance_selection()
    {
        using var world = new GameTestWorld();
        TouchScene.Build(world, OBJECT_RETURN_MODE.distance_min);
        // The touch at x = 0.1 lies in both boxes, 0.3 from this centre and 0.05 from the other.
        // This box is also in front, so it would win if depth decided.
        var (_, far) = TouchScene.AddBox(world, "far", new Vector3(-0.2f, 0f, -5f), size: 1f);
        var (_, near) = TouchScene.AddBox(world, "near", new Vector3(0.15f, 0f, 0f), size: 1f);
        world.Down(0.1f, 0f);
        Assert.Empty(far.Events);
        Assert.Equal(["down"], near.Events);
    }

    [Fact]
    public void A_drag_off_the_object_carries_it_along_and_ends_outside_when_it_lifts_off_the_object()
    {
        using var world = new GameTestWorld();
        var controller = TouchScene.Build(world);
        var screen = new ScreenProbe();
        controller.AddEventReceiver(screen);
        var (touch, probe) = TouchScene.AddBox(world, "toy", new Vector3(0f, 0f, 0f), movable: true);
        world.Down(0f, 0f);
        // A held movable object is brought forward to Z -50, and the last check shows that it
        // keeps this depth after the finger lifts.
        Assert.Equal(-50f, touch.Transform.Position.Z);
        world.Move(0.5f, 0.2f);
        world.Move(1f, 0.4f);
        Assert.Equal(new Vector2(1f, 0.4f), Flat(touch.Transform.Position), Close);
        var (stay, stayProbe) = TouchScene.AddBox(world, "block", new Vector3(1.4f, 0.4f, 0f));
        // Pulls the toy from under the finger: at 1.4 with half a size of 0.25 it starts at x =
        // 1.15, while the finger lifts at 1. The block covers the same area and is missed as well.
        touch.Transform.Position = new Vector3(1.4f, 0.4f, -50f);
        world.Up(1f, 0.4f);
        Assert.Equal(["down", "move", "move", "outside", "universal"], probe.Events);
        Assert.Empty(stayProbe.Events);
        Assert.Equal(-50f, touch.Transform.Position.Z);
        // Each move reports an update twice, at its start and its end, with one moved object. The
        // final "up 0 1" counts no lift on an object and one outside.
        Assert.Equal(["objects down 1", "down 1 1", "update 1 0 update_start", "update 1 0 update_end", "update 1 0 update_start", "update 1 0 update_end", "up 0 1"], screen.Events);
    }

    [Fact]
    public void Two_fingers_on_one_movable_object_move_it_by_the_average_of_their_shifts_and_a_receiver_may_clamp_it()
    {
        using var world = new GameTestWorld();
        TouchScene.Build(world, OBJECT_RETURN_MODE.all);
        var (touch, probe) = TouchScene.AddBox(world, "toy", Vector3.Zero, size: 1f, movable: true);
        // Both fingers are queued before the step, so they land in the same frame; Down would run
        // a frame between them.
        world.Host.Touch(0, Playroom.Engine.Input.TouchPhase.Began, GameTestWorld.Screen(-0.2f, 0f));
        world.Host.Touch(1, Playroom.Engine.Input.TouchPhase.Began, GameTestWorld.Screen(0.2f, 0f));
        world.Step();
        world.Host.Touch(0, Playroom.Engine.Input.TouchPhase.Moved, GameTestWorld.Screen(0.2f, 0f));
        world.Host.Touch(1, Playroom.Engine.Input.TouchPhase.Moved, GameTestWorld.Screen(0.2f, 0.2f));
        world.Step();
        // The shifts are (0.4, 0) and (0, 0.2), which average to (0.2, 0.1).
        Assert.Equal(new Vector2(0.2f, 0.1f), Flat(touch.Transform.Position), Close);
        // The clamp sees the proposed position before it is applied. Finger 0 now shifts by 0.8;
        // even half of that would take the toy from 0.2 to 0.6, so the limit of 0.25 takes effect.
        probe.Clamp = p => p with { X = Math.Min(p.X, 0.25f) };
        world.Move(1f, 0f, finger: 0);
        Assert.Equal(0.25f, touch.Transform.Position.X, 3);
    }

    [Fact]
    public void Locking_a_held_object_means_no_up_event_for_that_finger_ever()
    {
        using var world = new GameTestWorld();
        var controller = TouchScene.Build(world);
        var (_, probe) = TouchScene.AddBox(world, "popup", Vector3.Zero);
        world.Down(0f, 0f);
        controller.LockWatchObject(TOUCH_OBJECT_TAG.def, true);
        // Runs a frame while the lock is on, so that the controller meets the held object locked.
        // Unlocking afterwards does not give the finger its hold back: neither the next move nor
        // the lift reaches the probe.
        world.Move(0.01f, 0f);
        controller.LockWatchObject(TOUCH_OBJECT_TAG.def, false);
        world.Move(0.02f, 0f);
        world.Up(0.02f, 0f);
        Assert.Equal(["down"], probe.Events);
    }

    [Fact]
    public void Without_multitouch_only_the_first_touch_counts_and_a_second_finger_arrives_as_a_move_nobody_holds()
    {
        using var world = new GameTestWorld();
        TouchScene.Build(world, multitouch: false);
        var (_, left) = TouchScene.AddBox(world, "left", new Vector3(-1f, 0f, 0f));
        var (_, right) = TouchScene.AddBox(world, "right", new Vector3(1f, 0f, 0f));
        world.Host.Touch(0, Playroom.Engine.Input.TouchPhase.Began, GameTestWorld.Screen(-1f, 0f));
        world.Host.Touch(1, Playroom.Engine.Input.TouchPhase.Began, GameTestWorld.Screen(1f, 0f));
        world.Step();
        // The first finger lifts in the same frame as the second moves. From then on the second is
        // the only touch, but its beginning was passed over, so it holds nothing and the right box
        // stays silent.
        world.Host.Touch(0, Playroom.Engine.Input.TouchPhase.Ended, GameTestWorld.Screen(-1f, 0f));
        world.Host.Touch(1, Playroom.Engine.Input.TouchPhase.Moved, GameTestWorld.Screen(1f, 0f));
        world.Step();
        world.Move(1f, 0f, finger: 1);
        world.Up(1f, 0f, finger: 1);
        Assert.Equal(["down", "up", "universal"], left.Events);
        Assert.Empty(right.Events);
    }

    /// <summary>
    /// The box reaches 0.25 from the centre: a drag that ends at 0.05 is still on it and gives
    /// "up", one at 1.2 gives "outside". The lift after the loss of focus adds no second ending.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "up")]
    [InlineData(1.2f, "outside")]
    public void Losing_focus_while_dragging_ends_the_drag_where_it_was_and_the_hit_test_there_decides(float lastX, string ending)
    {
        using var world = new GameTestWorld();
        TouchScene.Build(world);
        var (_, probe) = TouchScene.AddBox(world, "stay", Vector3.Zero);
        world.Down(0f, 0f);
        world.Move(lastX, 0f);
        world.World.NotifyFocus(false);
        world.Up(lastX, 0f);
        Assert.Equal(["down", "stay", ending, "universal"], probe.Events);
    }

    [Fact]
    public void Objects_that_cannot_be_hit_are_left_alone_and_a_second_registration_lists_an_object_once()
    {
        using var world = new GameTestWorld();
        var controller = TouchScene.Build(world);
        var (inactive, inactiveProbe) = TouchScene.AddBox(world, "inactive", new Vector3(-1f, 0f, 0f));
        inactive.SceneObject.SetActive(false);
        var (none, noneProbe) = TouchScene.AddBox(world, "none", new Vector3(0f, 0f, 0f));
        // Set after AddBox has registered the object, so it is on the watch list, as the count of
        // 3 shows, and yet cannot be hit.
        none._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.none;
        var (list, listProbe) = TouchScene.AddBox(world, "list", new Vector3(1f, 0f, 0f));
        var other = list.SceneObject.AddComponent<Playroom.Engine.Physics.BoxCollider>();
        other.Size = new Vector2(0.2f, 0.2f);
        // Puts this collider's centre at x = 1.5, covering 1.4 to 1.6. With the box's own collider
        // disabled, the touch at 1 misses and only the one at 1.5 is recorded.
        other.Offset = new Vector2(0.5f, 0f);
        list._collider2D!.Enabled = false;
        list._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.list_collider2D;
        list._colliders2D = [list._collider2D, other];
        // AddBox registered this object already; the second call must not lengthen the list.
        list.AddTouchController();
        Assert.Equal(3, controller.WatchList.Count);
        foreach (var x in new[] { -1f, 0f, 1f, 1.5f })
        {
            world.Down(x, 0f);
            world.Up(x, 0f);
        }
        inactive.SceneObject.SetActive(true);
        Assert.Empty(inactiveProbe.Events);
        Assert.Empty(noneProbe.Events);
        Assert.Equal(["down", "up", "universal"], listProbe.Events);
    }

    [Fact]
    public void A_finger_lifted_while_touches_are_off_is_never_ended_on_its_object()
    {
        using var world = new GameTestWorld();
        var controller = TouchScene.Build(world);
        var (_, probe) = TouchScene.AddBox(world, "held", Vector3.Zero);
        world.Down(0f, 0f);
        controller.IsWatchEnable = false;
        // The lift passes in a frame when touches are off. The three steps after they are on again
        // would show a late ending if one came.
        world.Up(0f, 0f);
        controller.IsWatchEnable = true;
        world.Step(3);
        Assert.Equal(["down"], probe.Events);
    }

    /// <summary>
    /// Drops the depth, which holding an object changes.
    /// </summary>
    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Positions are sums of float shifts, so points closer than 0.001 count as equal. The hash is
    /// constant because values that compare equal must share one.
    /// </summary>
    static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 1e-3f, v => 0);
}
