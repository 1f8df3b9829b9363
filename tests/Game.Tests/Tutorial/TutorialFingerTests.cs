/*
 * Checks the tutorial hand on its own, with no controller steps: where it stands, which clip plays
 * and when it can be seen. The constructor initialises the finger, then each test gives it a
 * movement with Set_Drag, Set_Touch or Set_Rotation, and most start it with Play and a delay. From
 * there the world is stepped and the hand's position and visibility are compared with times built
 * from the clip lengths in TutorialHand.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Tutorial;

public sealed class TutorialFingerTests : IDisposable
{
    readonly TutorialScene _scene = new();

    public TutorialFingerTests() => _scene.Finger.Init();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_drag_cycles_show_clip_move_hide_clip_and_two_seconds_until_hidden()
    {
        var from = _scene.Point("From", -0.75f, 0f);
        var to = _scene.Point("To", 0.75f, 0f);
        _scene.Finger.Set_Drag([from, to]);
        _scene.Finger.Play(0.5f);
        // Set_Drag and Play have put the hand on the first point although no frame has run and it
        // is still invisible.
        Assert.Equal(new Vector2(-0.75f, 0f), _scene.Hand);

        Assert.Equal(0.5f, _scene.SecondsUntilVisible(true), 0.05f);
        Assert.Equal("Tutorial_Show", _scene.Finger._player!.PlayAnimName);
        var showToHidden = _scene.SecondsUntilVisible(false);
        // The points are 1.5 units apart and the move takes 1.5 s, so the hand travels one unit a
        // second between the two clips. The tolerance of 0.05 s is three frames at 60 a second.
        Assert.Equal(TutorialHand.ShowLength + 1.5f + TutorialHand.HideLength, showToHidden, 0.05f);
        // Once hidden, the hand is already back at the start, so the jump from the end of the path
        // is not seen.
        Assert.Equal(new Vector2(-0.75f, 0f), _scene.Hand);
        Assert.Equal(2f, _scene.SecondsUntilVisible(true), 0.05f);
        // IsShow stays true through the hidden pauses: it tells that the hint is running, not that
        // the hand is visible.
        Assert.True(_scene.Finger.IsShow);
    }

    [Fact]
    public void The_hand_reaches_each_point_of_the_path_and_follows_a_moving_target()
    {
        var from = _scene.Point("From", -0.5f, 0f);
        var to = _scene.Point("To", 0.5f, 0f);
        _scene.Finger.Set_Drag([from, to]);
        _scene.Finger.Play(0f);
        _scene.World.Seconds(TutorialHand.ShowLength + 0.5f);
        // The hand is about halfway along its one-unit path when the target moves up. Ending at
        // the new place proves that the target's position is read during the move and not fixed by
        // Set_Drag.
        to.Transform.Position = new Vector3(0.5f, 0.5f, 0f);
        // Together with the 0.5 s above this makes 1.05 s, just past the one-second move, so the
        // hand has arrived.
        _scene.World.Seconds(0.55f);

        Assert.Equal(new Vector2(0.5f, 0.5f), _scene.Hand, new DragSwipe.Vector2Comparer(3));
    }

    [Fact]
    public void Hiding_while_waiting_means_the_show_clip_never_plays()
    {
        _scene.Finger.Set_Touch([_scene.Point("P", 0f, 0f)]);
        _scene.Finger.Play(1f);
        _scene.World.Seconds(0.5f);

        _scene.Finger.Hide();
        // Half a second of the delay was left, so three more seconds would bring out a show that
        // Hide had failed to cancel.
        _scene.World.Seconds(3f);

        Assert.False(_scene.HandVisible);
        Assert.False(_scene.Finger.IsShow);
        Assert.Equal("", _scene.Finger._player!.PlayAnimName);
        // Hide also lets go of the movement given by Set_Touch.
        Assert.Null(_scene.Finger.Mover);
    }

    [Fact]
    public void A_tap_plays_the_show_clip_then_the_hide_clip_at_once_on_the_same_point()
    {
        _scene.Finger.Set_Touch([_scene.Point("P", 0.3f, -0.2f)]);
        _scene.Finger.Play(0f);

        _scene.SecondsUntilVisible(true);
        var visibleFor = _scene.SecondsUntilVisible(false);

        // A tap has no move between its clips, so the visible time is just the two clip lengths.
        Assert.Equal(TutorialHand.ShowLength + TutorialHand.HideLength, visibleFor, 0.05f);
        Assert.Equal(new Vector2(0.3f, -0.2f), _scene.Hand);
    }

    [Fact]
    public void A_circle_starts_at_the_start_angle_and_turns_once_counter_clockwise()
    {
        var centre = _scene.Point("Centre", 0.2f, 0.1f);
        _scene.Finger.Set_Rotation(centre, 2f, 0.4f, 90f, 1f);
        // At 90 degrees and radius 0.4 the start is straight above the centre: (0.2, 0.1 + 0.4) =
        // (0.2, 0.5).
        Assert.Equal(new Vector2(0.2f, 0.5f), _scene.Hand, new DragSwipe.Vector2Comparer(4));
        _scene.Finger.Play(0f);
        _scene.World.Seconds(TutorialHand.ShowLength);
        var lowest = _scene.Hand;
        var leftmost = _scene.Hand;
        // 120 frames are the two seconds given to Set_Rotation, so the loop covers one whole turn
        // while the extremes are collected.
        for (var frame = 0; frame < 120; frame++)
        {
            _scene.World.Step();
            if (_scene.Hand.Y < lowest.Y) lowest = _scene.Hand;
            if (_scene.Hand.X < leftmost.X) leftmost = _scene.Hand;
        }

        // Counter-clockwise from the top: left first, then the bottom, and round to the top again.
        Assert.Equal(new Vector2(-0.2f, 0.1f), leftmost, new DragSwipe.Vector2Comparer(2));
        // The lowest point is one radius under the centre: 0.1 − 0.4 = −0.3.
        Assert.Equal(new Vector2(0.2f, -0.3f), lowest, new DragSwipe.Vector2Comparer(2));
        Assert.Equal(new Vector2(0.2f, 0.5f), _scene.Hand, new DragSwipe.Vector2Comparer(3));
    }

    [Fact]
    public void A_point_of_the_game_world_is_measured_from_the_main_camera_in_half_view_heights_and_an_interface_point_is_not()
    {
        var camera = CameraController.instance!.Main!;
        camera.OrthographicSize = 2f;
        camera.Transform.Position = new Vector3(1f, 0f, -10f);
        var world = _scene.Point("World", 2f, 1f);
        var ui = _scene.Point("Ui", 2f, 1f);
        // A sprite on the UI layer is what marks this object as part of the interface; its
        // position equals that of the other point.
        ui.AddComponent<SpriteRenderer>().Layer = RenderLayer.UI;

        _scene.Finger.Set_Touch([world]);
        // The offset from the camera is divided by its size of 2: (2 − 1) / 2 = 0.5 across and (1
        // − 0) / 2 = 0.5 up.
        Assert.Equal(new Vector2(0.5f, 0.5f), _scene.Hand);
        _scene.Finger.Set_Touch([ui]);
        Assert.Equal(new Vector2(2f, 1f), _scene.Hand);
    }

    /// <summary>The hand shows a hint every few seconds for as long as the child does nothing: once it has cycled, a cycle allocates nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cycle_after_cycle_of_a_tap_or_a_drag_hint_allocates_nothing(bool drag)
    {
        var from = _scene.Point("From", -0.5f, 0f);
        var to = _scene.Point("To", 0.5f, 0f);
        if (drag) _scene.Finger.Set_Drag([from, to]);
        else _scene.Finger.Set_Touch([from]);
        _scene.Finger.Play(0.5f);
        // A minute of cycles first lets everything that is made once and kept come into being
        // before the count starts.
        _scene.World.Seconds(60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _scene.World.Seconds(30f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without this check, a hint that had stopped would also allocate nothing and the test
        // would pass for the wrong reason.
        Assert.True(_scene.Finger.IsShow);
    }
}
