/*
 * Checks what a step of a headless world does around the game code: it runs actions queued from
 * other threads, moves the clocks on and hands touches to the touch handler, while log entries
 * carry the number of the current frame. xUnit creates a new instance for each test, so each has
 * its own HeadlessHost. Touches are scripted by frame number before stepping; the mouse adapter is
 * tested alone, without the host.
 */
using Playroom.Engine.Hosting;
using Playroom.Engine.Input;
using Playroom.Engine.Logging;
using Playroom.Engine.Scene;
using System.Numerics;

namespace Playroom.Engine.Tests.Core;

public sealed class FrameServicesTests
{
    readonly HeadlessHost _host = new();

    [Fact]
    public void Actions_queued_from_other_threads_run_on_the_next_frame_and_a_failing_one_is_logged()
    {
        var ran = new List<int>();
        // Parallel.For returns only when all 100 actions are queued, so the empty list below shows
        // that Enqueue runs nothing itself.
        Parallel.For(0, 100, i => _host.World.MainThread.Enqueue(() => { lock (ran) ran.Add(i); }));
        _host.World.MainThread.Enqueue(() => throw new InvalidOperationException("bad answer"));
        Assert.Empty(ran);
        _host.Step(1);
        Assert.Equal(100, ran.Count);
        Assert.Equal(1, _host.Log.ExceptionCount);
    }

    [Fact]
    public void Log_entries_are_single_lines_stamped_with_the_frame()
    {
        _host.Step(3);
        // A line break and the spaces after it become one " | ", whether it is \n or \r\n.
        _host.Log.Error("first line\nsecond line\r\n  third");
        var entry = _host.Log.Entries[^1];
        Assert.Equal(new LogEntry(3, LogLevel.Error, "first line | second line | third"), entry);
        Assert.Equal(1, _host.Log.ErrorCount);
    }

    [Fact]
    public void A_stalled_frame_is_capped_and_time_scale_zero_pauses_game_time_only()
    {
        var time = _host.World.Time;
        // Five seconds pass before a single step: DeltaTime stops at MaxDeltaTime, while
        // RealTimeSinceStart shows the full 5.
        _host.Clock.Advance(5);
        _host.World.Step();
        Assert.Equal(time.MaxDeltaTime, time.DeltaTime);
        Assert.Equal(5, time.RealTimeSinceStart, 3);

        time.TimeScale = 0;
        _host.Step(10);
        Assert.Equal(0, time.DeltaTime);
        Assert.Equal(time.MaxDeltaTime, (float)time.Time, 4);
        // Unscaled time also counts the stalled frame at its capped length, then adds the ten
        // frames that scale 0 kept out of Time.
        Assert.Equal(time.MaxDeltaTime + 10 * HeadlessHost.DefaultFrameTime, (float)time.UnscaledTime, 4);
    }

    sealed class TouchProbe : ITouchHandler
    {
        public readonly List<Touch> Seen = [];

        public void ProcessTouches(InputState input)
        {
            for (var i = 0; i < input.TouchCount; i++) Seen.Add(input.GetTouch(i));
        }
    }

    [Fact]
    public void Scripted_touches_reach_the_touch_handler_in_their_frame_with_deltas()
    {
        var probe = new TouchProbe();
        _host.World.TouchHandler = probe;
        _host.Touch(2, 0, TouchPhase.Began, new Vector2(10, 10));
        // The delta is taken from the same finger's last position: (15, 12) - (10, 10) = (5, 2).
        // The Ended touch stays in place, so its delta is zero.
        _host.Touch(3, 0, TouchPhase.Moved, new Vector2(15, 12));
        _host.Touch(3, 1, TouchPhase.Began, new Vector2(100, 100));
        _host.Touch(4, 0, TouchPhase.Ended, new Vector2(15, 12));
        _host.Step(5);
        Assert.Equal(
            [
                new Touch(0, new(10, 10), TouchPhase.Began),
                new Touch(0, new(15, 12), TouchPhase.Moved, new(5, 2)),
                new Touch(1, new(100, 100), TouchPhase.Began),
                new Touch(0, new(15, 12), TouchPhase.Ended),
            ],
            probe.Seen);
    }

    [Fact]
    public void The_mouse_is_finger_zero_and_focus_loss_cancels_a_held_button()
    {
        var mouse = new MouseTouchAdapter();
        var phases = new List<TouchPhase>();
        // Plays one frame: sets the button, reads it into a fresh InputState and appends the
        // phases found.
        void Frame(bool down)
        {
            mouse.SetState(down, new Vector2(3, 4));
            var state = new InputState();
            mouse.Read(state);
            phases.AddRange(state.Touches.Select(t => t.Phase));
        }
        Frame(true);
        Frame(true);
        Frame(false);
        // A button that stays up gives no touch, so these six reads yield only five phases.
        Frame(false);
        Frame(true);
        mouse.Cancel();
        var cancelled = new InputState();
        mouse.Read(cancelled);
        phases.AddRange(cancelled.Touches.Select(t => t.Phase));
        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Cancelled], phases);
    }
}
