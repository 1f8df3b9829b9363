/*
 * Checks which step and which points a tutorial controller hands to the tutorial hand. Each test
 * adds steps to the controller's list through the shared TutorialScene, fills in their points and
 * calls Init. It then calls Show and reads the result back from CurInfo, CurInfoId and the
 * finger's mover. The delay and hide tests also run the world until the hand appears or a limit
 * passes. The last test needs no steps, only points placed against the main camera's view.
 */
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Tutorial;

public sealed class TutorialControllerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so steps and points added by
    /// one never reach another.
    /// </summary>
    readonly TutorialScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_drag_step_without_an_active_start_shows_nothing_until_one_is_activated()
    {
        var drag = _scene.AddStep<TutorialController_InfoDrag>("drag");
        var left = _scene.Point("Left", -0.5f, 0.2f, active: false);
        var right = _scene.Point("Right", 0.5f, 0.2f, active: false);
        drag._pointsFrom = [left, right];
        drag._pointsTo = [_scene.Point("To", 0f, -0.5f)];
        _scene.Controller.Init();

        _scene.Controller.Show();
        // Both starts are inactive, so the step is refused as a whole: an active end point alone
        // does not make it current.
        Assert.Null(_scene.Controller.CurInfo);
        Assert.False(_scene.Finger.IsShow);
        Assert.False(_scene.Controller.CheckShow(0));

        right.SetActive(true);
        _scene.Controller.Show();

        Assert.Same(drag, _scene.Controller.CurInfo);
        // No frame has run since Show, so the hand is put on its start within the call itself.
        Assert.Equal(new Vector2(0.5f, 0.2f), _scene.Hand);
        Assert.Equal([right, drag._pointsTo[0]], _scene.Finger._moveDrag!.Path);
    }

    [Fact]
    public void Random_points_are_drawn_only_among_the_active_ones()
    {
        var touch = _scene.AddStep<TutorialController_InfoTouch>("touch");
        // The even indices are active: P0, P2 and P4 may be drawn, P1 and P3 may not.
        var points = Enumerable.Range(0, 5).Select(i => _scene.Point("P" + i, i * 0.2f, 0f, active: i % 2 == 0)).ToList();
        touch._points = points;
        _scene.Controller.Init();

        var chosen = new HashSet<SceneObject>();
        for (var i = 0; i < 60; i++)
        {
            _scene.Controller.Show();
            // Assert.Single also checks that each show hands over exactly one point, before that
            // point joins the set.
            chosen.Add(Assert.Single(_scene.Finger._moveTouch!.Points));
        }

        // A set has no order, so it is sorted by name first. Equality proves both halves: no
        // inactive point was drawn, and each active one came up within the 60 shows.
        Assert.Equal([points[0], points[2], points[4]], chosen.OrderBy(p => p.Name));
    }

    [Fact]
    public void A_path_step_drags_along_its_active_points_in_order()
    {
        var move = _scene.AddStep<TutorialController_InfoMove>("move");
        var path = new[] { _scene.Point("A", -0.6f, 0f), _scene.Point("B", -0.2f, 0f, active: false), _scene.Point("C", 0.2f, 0f), _scene.Point("D", 0.6f, 0f) };
        move._pointsPath = [.. path];
        _scene.Controller.Init();

        _scene.Controller.Show();

        // The inactive B drops out and the rest keep their list order, so the hand goes straight
        // from A to C.
        Assert.Equal([path[0], path[2], path[3]], _scene.Finger._moveDrag!.Path);
    }

    [Fact]
    public void Steps_are_made_due_by_index_and_name_and_an_unknown_name_changes_nothing()
    {
        // This step gets no points; it is here to push "second" to index 1.
        _scene.AddStep<TutorialController_InfoTouch>("first");
        var second = _scene.AddStep<TutorialController_InfoTouch>("second");
        second._points = [_scene.Point("P", 0f, 0f)];
        _scene.Controller.Init();

        _scene.Controller.Steep("second");
        Assert.Equal(1, _scene.Controller.CurInfoId);
        _scene.Controller.Steep("third");
        Assert.Equal(1, _scene.Controller.CurInfoId);
        Assert.Same(second, _scene.Controller.GetInfo("second"));

        // Index 5 lies beyond the two steps, which must end in no current step rather than an
        // exception.
        _scene.Controller.Show(5);
        Assert.Null(_scene.Controller.CurInfo);
        _scene.Controller.Show("second");
        Assert.Same(second, _scene.Controller.CurInfo);
        _scene.Controller.Prev(1);
        // Going back one moves the index from 1 to 0, and the step shown before must not stay
        // current.
        Assert.Equal((0, null), (_scene.Controller.CurInfoId, _scene.Controller.CurInfo));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0f)]
    public void The_start_delay_of_init_passes_before_each_show(float delay)
    {
        var touch = _scene.AddStep<TutorialController_InfoTouch>("touch");
        touch._points = [_scene.Point("P", 0f, 0f)];
        _scene.Controller.Init(delay);
        // The wait is measured in unscaled time. At half speed, a delay of 2 s running on scaled
        // time would take 4 s and fail, so this pins the delay to real seconds.
        _scene.World.World.Time.TimeScale = 0.5f;

        _scene.Controller.Show();

        // The last argument rounds both values to one decimal, which leaves room for a frame or
        // two before the hand appears.
        Assert.Equal(delay, _scene.SecondsUntilVisible(true), 1);
    }

    [Fact]
    public void Hide_keeps_the_step_so_the_next_show_shows_it_again()
    {
        var touch = _scene.AddStep<TutorialController_InfoTouch>("touch");
        touch._points = [_scene.Point("P", 0f, 0f)];
        // Hiding before Init, with nothing shown yet, must neither throw nor spoil the shows that
        // follow.
        _scene.Controller.Hide();
        _scene.Controller.Init();
        _scene.Controller.Show();
        _scene.SecondsUntilVisible(true);

        _scene.Controller.Hide();
        Assert.False(_scene.HandVisible);
        Assert.Same(touch, _scene.Controller.CurInfo);
        _scene.Controller.Show();

        // The helper asserts by itself: it fails if the hand is not visible again within its limit
        // of 10 seconds.
        _scene.SecondsUntilVisible(true);
    }

    [Fact]
    public void The_camera_view_test_shrinks_the_view_by_the_border_less_its_slack()
    {
        _scene.World.Host.Platform.ScreenWidth = 1440;
        CameraController.instance!.Main!.OrthographicSize = 5f;
        // Viewport x 0.04875 and y 0.0975 are the usable rectangle's corner: world (−10, −5) + (0.975, 0.975).
        var inside = _scene.Point("Inside", -10f + 0.98f, -5f + 0.98f);
        // At x = −9.03 the point is 0.005 short of the usable edge at −9.025, while y = 0 is well
        // inside, so only the horizontal test can refuse it.
        var outsideX = _scene.Point("OutsideX", -10f + 0.97f, 0f);
        // This one sits near the top edge, at 4.03 against a limit of 4.025, so the border is seen
        // to apply there as well as at the bottom.
        var outsideY = _scene.Point("OutsideY", 0f, 5f - 0.97f);

        Assert.True(TutorialController_Info.CheckCameraView(inside, Vector2.One));
        Assert.False(TutorialController_Info.CheckCameraView(outsideX, Vector2.One));
        Assert.False(TutorialController_Info.CheckCameraView(outsideY, Vector2.One));
        // The point refused above passes without a border, since −9.03 is still within the view's
        // −10 to 10.
        Assert.True(TutorialController_Info.CheckCameraView(outsideX, Vector2.Zero));
    }
}
