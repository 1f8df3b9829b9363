/*
 * Tests when routines run, wait and end, by stepping a headless world one frame at a time.
 * Routines write to a shared journal, mostly with the frame number, so comparing the journal with
 * an expected list checks both order and timing. The test framework makes a new instance for each
 * case, so the host starts at frame 0 and the journal starts empty. Nothing advances unless a test
 * calls Step, apart from the first stretch of a routine, which runs inside StartRoutine.
 */
using System.Collections;
using Playroom.Engine.Hosting;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// A fixed 0.1 s per frame lets waits be counted in frames: half a second is five.
    /// </summary>
    readonly HeadlessHost _host = new() { FrameTime = 0.1f };
    readonly List<string> _journal = [];

    sealed class Owner : Component;

    Owner MakeOwner(string name = "o") => _host.World.CreateObject(name).AddComponent<Owner>();

    /// <summary>
    /// Journals a numbered entry before each wait and an end entry after the last, so a count of 3
    /// gives four entries. The same wait object is yielded each time.
    /// </summary>
    IEnumerator Steps(string name, object? wait, int count = 3)
    {
        for (var i = 0; i < count; i++)
        {
            _journal.Add($"{name}{i}@{_host.World.Time.FrameCount}");
            yield return wait;
        }
        _journal.Add($"{name}-end@{_host.World.Time.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_then_once_per_frame()
    {
        var owner = MakeOwner();
        _host.Step(1);
        var routine = owner.StartRoutine(Steps("r", null), "r");
        // Read before any further step, this shows that the first entry was written by
        // StartRoutine itself.
        Assert.Equal(["r0@1"], _journal);
        Assert.True(owner.IsRoutineRunning("r"));
        _host.Step(3);
        Assert.Equal(["r0@1", "r1@2", "r2@3", "r-end@4"], _journal);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// Game time adds 0.1 s times the scale per frame, so half a second takes 5 frames at scale 1,
    /// 10 at 0.5, and never passes at 0. Real time takes 5 whatever the scale.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        // wait kind, time scale, frames (of 0.1 s) until the routine goes on; -1: never within 20 frames
        { "game", 1f, 5 },
        { "game", 0.5f, 10 },
        { "game", 0f, -1 },
        { "real", 0f, 5 },
        { "real", 0.5f, 5 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not(string kind, float timeScale, int frames)
    {
        var owner = MakeOwner();
        _host.World.Time.TimeScale = timeScale;
        object wait = kind == "game" ? Wait.Seconds(0.5f) : Wait.RealSeconds(0.5f);
        _host.Step(1);
        owner.StartRoutine(Steps("w", wait, 1));
        var steps = 0;
        // The start entry is already there, so a second entry means the wait is over. The limit of
        // 20 stops the loop when game time stands still.
        while (_journal.Count < 2 && steps < 20)
        {
            _host.Step(1);
            steps++;
        }
        Assert.Equal(frames, _journal.Count < 2 ? -1 : steps);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent_and_a_handle_can_be_awaited()
    {
        var owner = MakeOwner();
        IEnumerator Parent()
        {
            _journal.Add("parent-start");
            // Yielding a bare enumerator runs it as part of the parent. Its end and the parent's
            // next line fall in the same frame, which is why h0 is journalled at frame 2, right
            // after n-end@2.
            yield return Steps("n", null, 2);
            _journal.Add("parent-after-nested");
            // This one is a routine of its own that starts at once, and the parent only waits for
            // its handle.
            var other = owner.StartRoutine(Steps("h", null, 1));
            yield return other;
            _journal.Add("parent-end");
        }
        owner.StartRoutine(Parent());
        _host.Step(6);
        Assert.Equal(["parent-start", "n0@0", "n1@1", "n-end@2", "parent-after-nested", "h0@2", "h-end@3", "parent-end"], _journal);
    }

    [Fact]
    public void Wait_until_checks_from_the_next_frame()
    {
        var owner = MakeOwner();
        var open = false;
        owner.StartRoutine(Steps("u", Wait.Until(() => open), 1));
        _host.Step(3);
        // Only u0 is there after three frames, as the condition is still false. Once it turns
        // true, the next step is enough to go on.
        Assert.Single(_journal);
        open = true;
        _host.Step(1);
        Assert.Equal("u-end@4", _journal[^1]);
    }

    public static TheoryData<string> Endings => ["stop by name", "stop all", "stop handle", "destroy object", "destroy component", "deactivate"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_routine_of_a_stopped_destroyed_or_deactivated_owner_does_not_run_again(string ending)
    {
        var owner = MakeOwner();
        // Ten steps are far more than the frames stepped below, so a silent journal can't come
        // from the routine simply finishing.
        var routine = owner.StartRoutine(Steps("r", null, 10), "r");
        _host.Step(1);
        switch (ending)
        {
            case "stop by name": owner.StopRoutine("r"); break;
            case "stop all": owner.StopAllRoutines(); break;
            case "stop handle": routine.Stop(); break;
            case "destroy object": owner.SceneObject.Destroy(); break;
            case "destroy component": owner.Destroy(); break;
            case "deactivate": owner.SceneObject.SetActive(false); break;
        }
        var before = _journal.Count;
        _host.Step(3);
        // Switching the object back on must not revive the routine: deactivating ends it rather
        // than pausing it.
        if (ending == "deactivate") owner.SceneObject.SetActive(true);
        _host.Step(2);
        Assert.Equal(before, _journal.Count);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Routines_are_refused_on_inactive_objects_and_stale_handles_stop_nothing()
    {
        var owner = MakeOwner();
        var first = owner.StartRoutine(Steps("a", null, 1));
        _host.Step(3);
        Assert.False(first.IsRunning);

        // The finished record is reused for the next routine; the old handle must not reach it.
        var second = owner.StartRoutine(Steps("b", null, 5));
        first.Stop();
        Assert.True(second.IsRunning);

        owner.SceneObject.SetActive(false);
        // A refused start still returns a handle that can be queried, and leaves a log line
        // instead of throwing.
        var refused = owner.StartRoutine(Steps("c", null));
        Assert.False(refused.IsRunning);
        Assert.True(_host.Log.Contains("not started"));
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine()
    {
        var owner = MakeOwner();
        IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("broken step");
        }
        owner.StartRoutine(Throws());
        // Started after the failing routine and due in the same frames, this one must still reach
        // its end at frame 3. The exception is logged once and does not escape from Step.
        owner.StartRoutine(Steps("ok", null, 3));
        _host.Step(4);
        Assert.Contains("ok-end@3", _journal);
        Assert.Equal(1, _host.Log.ExceptionCount);
    }
}
