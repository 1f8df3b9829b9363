/*
 * Checks the order in which a world stepped by a headless host calls the lifecycle methods of its
 * components. Add puts a Recorder on an object, _host.Step runs frames, and the recorder appends
 * entries such as "a.update" to the shared _journal, which the test compares with a full expected
 * list. xUnit makes a new instance of the class for each test, so host and journal start fresh.
 * The nested components cover what a Recorder does not: a set update order, an overloaded OnUpdate
 * and a component with no overrides.
 */
using Playroom.Engine.Hosting;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    readonly HeadlessHost _host = new();
    readonly List<string> _journal = [];

    /// <summary>
    /// The journal has to be set before AddComponent, because "created" and, on an active object,
    /// "enabled" are noted inside that call. Set later, those entries would land in the recorder's
    /// own default list.
    /// </summary>
    Recorder Add(SceneObject obj)
    {
        var recorder = new Recorder { Journal = _journal };
        obj.AddComponent(recorder);
        return recorder;
    }

    [Fact]
    public void A_component_is_created_enabled_started_then_updated_each_frame()
    {
        Add(_host.World.CreateObject("a"));
        Assert.Equal(["a.created", "a.enabled"], _journal);
        _host.Step(2);
        Assert.Equal(["a.created", "a.enabled", "a.start", "a.update", "a.update"], _journal);
    }

    [Fact]
    public void A_component_added_during_updates_starts_in_the_next_frame()
    {
        var spawner = Add(_host.World.CreateObject("spawner"));
        spawner.OnUpdateAction = r =>
        {
            // The frame check limits spawning to the first step. Without it the second step would
            // add another child, and its "created" and "enabled" entries would break the list
            // below.
            if (r.Time.FrameCount == 1) Add(_host.World.CreateObject("child"));
        };
        _host.Step(1);
        Assert.DoesNotContain("child.start", _journal);
        _host.Step(1);
        Assert.Equal(["child.created", "child.enabled", "child.start", "child.update"], _journal.Where(e => e.StartsWith("child")));
    }

    [Fact]
    public void An_inactive_object_starts_only_when_activated_and_deactivation_disables_the_subtree()
    {
        var parent = _host.World.CreateObject("p");
        var child = _host.World.CreateObject("c", parent);
        // The parent is switched off before the child gets its component, so "created" is noted at
        // once while "enabled" and "start" wait for the activation below.
        parent.SetActive(false);
        Add(child);
        _host.Step(2);
        Assert.Equal(["c.created"], _journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        _host.Step(1);
        parent.SetActive(false);
        _host.Step(1);
        Assert.Equal(["c.created", "c.enabled", "c.start", "c.update", "c.disabled"], _journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = _host.World.CreateObject("p");
        var child = _host.World.CreateObject("c", parent);
        Add(parent);
        Add(child);
        _host.Step(1);
        // Drops the entries of the first frame, so the expected list begins with the creation of
        // k.
        _journal.Clear();

        var killer = Add(_host.World.CreateObject("k"));
        // k is created last with the same update order, so p and c have already updated when it
        // destroys p. The journal then shows two directions: disabling goes parent first, the
        // final destruction goes child first.
        killer.OnUpdateAction = _ => parent.Destroy();
        _host.Step(1);

        // Disabled at once, gone at the end of the frame.
        Assert.Equal(["k.created", "k.enabled", "k.start", "p.update", "c.update", "k.update", "p.disabled", "c.disabled", "c.destroyed", "p.destroyed"], _journal);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(_host.World.Find("c"));
        // p and c are gone, which leaves k.
        Assert.Equal(1, _host.World.ObjectCount);
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object()
    {
        var obj = _host.World.CreateObject("o");
        var recorder = Add(obj);
        _host.Step(1);
        recorder.Destroy();
        // Destroy was called between frames, so the component can still be found until the next
        // step carries the destruction out.
        Assert.NotNull(obj.GetComponent<Recorder>());
        _host.Step(1);
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.False(obj.IsDestroyed);
        Assert.Equal("o.destroyed", _journal[^1]);
    }

    [Fact]
    public void An_exception_in_an_update_is_counted_each_time_logged_once_and_the_frame_goes_on()
    {
        var bad = Add(_host.World.CreateObject("bad"));
        // The recorder notes its update before it runs the action, and "good" was created after
        // "bad". Two "good.update" entries after two frames therefore show that the throw did not
        // cut either frame short.
        bad.OnUpdateAction = _ => throw new InvalidOperationException("boom");
        Add(_host.World.CreateObject("good"));
        _host.Step(2);
        Assert.Equal(2, _journal.Count(e => e == "good.update"));
        Assert.Equal(2, _host.Log.ExceptionCount);
        // ExceptionCount goes up with both throws, while the log text is written for the first one
        // and not repeated.
        Assert.Single(_host.Log.Entries, e => e.Text.Contains("Recorder.OnUpdate on 'bad'") && e.Text.Contains("boom"));
    }

    /// <summary>
    /// Reports the order it was given, so a test can set update order apart from creation order.
    /// </summary>
    sealed class Ordered(int order, List<string> journal) : Component
    {
        public override int UpdateOrder => order;

        protected internal override void OnUpdate() => journal.Add(Name);
    }

    [Fact]
    public void Update_order_comes_before_creation_order()
    {
        // "late" is created first but has order 10, so it runs last; "first" has -5 and runs ahead
        // of both zeros. "second" and "third" tie on 0 and keep their creation order.
        foreach (var (name, order) in new[] { ("late", 10), ("first", -5), ("second", 0), ("third", 0) })
        {
            _host.World.CreateObject(name).AddComponent(new Ordered(order, _journal));
        }
        _host.Step(1);
        Assert.Equal(["first", "second", "third", "late"], _journal);
    }

    /// <summary>
    /// Has a second method named OnUpdate that takes a float. The engine must still call the
    /// parameterless override, and a "progress" entry in the journal would show that the wrong one
    /// was picked.
    /// </summary>
    sealed class WithOverload(List<string> journal) : Component
    {
        protected internal override void OnUpdate() => journal.Add("frame");

        public void OnUpdate(float progress) => journal.Add($"progress {progress}");
    }

    [Fact]
    public void A_component_with_its_own_OnUpdate_overload_still_updates()
    {
        _host.World.CreateObject("bar").AddComponent(new WithOverload(_journal));
        _host.Step(2);
        Assert.Equal(["frame", "frame"], _journal);
    }

    sealed class Quiet : Component
    {
    }

    [Fact]
    public void Components_that_come_and_go_cost_nothing_but_themselves()
    {
        // Every sound the game plays adds two components and destroys them when it ends.
        var holder = _host.World.CreateObject("holder");
        // ToArray runs the lazy Select now, so constructing the components stays outside the
        // measured part.
        var made = Enumerable.Range(0, 40).Select(_ => new Quiet()).ToArray();
        void ComeAndGo(Quiet component)
        {
            holder.AddComponent(component);
            _host.Step();
            component.Destroy();
            // The second step carries out the destruction, so the holder has let go of one
            // component before the next is added.
            _host.Step();
        }
        // Twenty unmeasured rounds let collections reach their size and first-call costs pass. The
        // other twenty must then allocate exactly zero bytes on this thread; the counter leaves
        // out what other threads allocate.
        for (var i = 0; i < 20; i++) ComeAndGo(made[i]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 20; i < made.Length; i++) ComeAndGo(made[i]);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(made, c => Assert.True(c.IsDestroyed));
    }
}
