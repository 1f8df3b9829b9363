/*
 * Drives the plugin bridge of a headless world in both directions: a call by name goes out to a
 * plugin object, and the plugin calls back into a probe through a callback bound to one interface.
 * Start registers EchoPlugin and creates it with a callback on the probe. A test then sends "Echo"
 * with a method name and arguments, which the plugin forwards to the callback, and checks
 * Probe.Heard, the answer or the world's log. A callback made on another thread reaches the probe
 * only in the next host.Step.
 */
using Playroom.Engine.Bridge;
using Playroom.Engine.Hosting;

namespace Playroom.Engine.Tests.Bridge;

public class NativeBridgeTests
{
    public interface IOnProbe
    {
        void OnCount(int value);
        void OnText(string text, long when);
        string[] GetNames();
    }

    sealed class Probe : IOnProbe
    {
        public readonly List<string> Heard = [];
        /// <summary>
        /// No managed thread has the id -1, so a match with the main thread's id also proves that
        /// OnCount ran.
        /// </summary>
        public int Thread = -1;

        public void OnCount(int value)
        {
            Thread = Environment.CurrentManagedThreadId;
            Heard.Add("count " + value);
        }

        public void OnText(string text, long when) => Heard.Add($"text {text} {when}");

        public string[] GetNames() => ["a", "b"];

        /// <summary>
        /// Public on the class but absent from IOnProbe: a lookup on the object's own type would
        /// find it, one on the interface must not.
        /// </summary>
        public void NotOnTheInterface() => Heard.Add("reached");
    }

    /// <summary>A plugin object that calls back whatever it was constructed with, and fails on "Boom".</summary>
    sealed class EchoPlugin(NativeCallback callback) : INativeObject
    {
        /// <summary>
        /// For "Echo" the first argument names the method to call back and the rest are its
        /// arguments: "OnCount", 3 becomes Invoke("OnCount", [3]). The callback's result is
        /// returned, which is how the array of GetNames gets back to Ask.
        /// </summary>
        public object? Call(string method, object?[] arguments) => method switch
        {
            "Echo" => callback.Invoke((string)arguments[0]!, arguments[1..]),
            "Height" => 90f,
            "Boom" => throw new InvalidOperationException("plugin failure"),
            _ => null,
        };
    }

    static (HeadlessHost host, Probe probe, NativeObject plugin) Start()
    {
        var host = new HeadlessHost();
        var probe = new Probe();
        var bridge = host.World.Bridge;
        // Must come before Create, which looks the class up by name and passes the callback on as
        // args[0].
        bridge.Register("EchoPlugin", args => new EchoPlugin((NativeCallback)args[0]!));
        var plugin = bridge.Create("EchoPlugin", bridge.Callback<IOnProbe>("IOnProbe", probe))!;
        return (host, probe, plugin);
    }

    [Fact]
    public void Calls_reach_the_plugin_by_name_and_answers_come_back_typed()
    {
        var (_, probe, plugin) = Start();
        plugin.Call("Echo", "OnCount", 3);
        // 7 is an int while OnText takes a long, so the bridge has to widen it.
        plugin.Call("Echo", "OnText", "hi", 7);
        Assert.Equal(["count 3", "text hi 7"], probe.Heard);
        Assert.Equal(90f, plugin.Ask("Height", 0f));
        // The plugin answers null to a name it doesn't know, and Ask then gives the fallback it
        // was passed.
        Assert.Equal(-1, plugin.Ask("Nothing", -1));
        Assert.Equal(["a", "b"], plugin.Ask<string[]>("Echo", [], "GetNames"));
    }

    /// <summary>
    /// Fitting goes by value range as well as type: 5,000,000,000 is above the int limit of
    /// 2,147,483,647, so it is refused and not cut down.
    /// </summary>
    [Theory]
    [InlineData("NotOnTheInterface", new object[0], "has no method 'NotOnTheInterface'")]
    [InlineData("OnCount", new object[] { "three" }, "got String for its Int32 'value'")]
    [InlineData("OnCount", new object[] { 1, 2 }, "has no method 'OnCount' with 2 argument(s)")]
    [InlineData("OnCount", new object[] { 5_000_000_000L }, "got Int64 for its Int32")]
    public void A_call_outside_the_interface_or_with_unfitting_arguments_is_dropped_with_one_line(string method, object[] arguments, string expected)
    {
        var (host, probe, plugin) = Start();
        plugin.Call("Echo", [method, .. arguments]);
        Assert.Empty(probe.Heard);
        Assert.Single(host.World.Log.Entries, e => e.Text.Contains(expected));
    }

    [Fact]
    public void A_failing_plugin_call_or_unknown_class_is_logged_and_answers_nothing()
    {
        var (host, _, plugin) = Start();
        Assert.Equal(-1f, plugin.Ask("Boom", -1f));
        Assert.Null(host.World.Bridge.Create("Missing"));
        Assert.Contains(host.World.Log.Entries, e => e.Text.Contains("EchoPlugin.Boom"));
        Assert.Contains(host.World.Log.Entries, e => e.Text.Contains("no plugin offers the class 'Missing'"));
    }

    [Fact]
    public void A_callback_from_another_thread_runs_on_the_main_thread_in_the_next_frame()
    {
        var (host, probe, plugin) = Start();
        host.Step(1);
        var main = Environment.CurrentManagedThreadId;
        // Starts non-null, so the null found later proves that the Ask on the other thread ran and
        // gave its fallback.
        string[]? offThreadAnswer = ["not asked"];
        var plugins = new Thread(() =>
        {
            plugin.Call("Echo", "OnCount", 9);
            offThreadAnswer = plugin.Ask<string[]?>("Echo", null, "GetNames");
        });
        plugins.Start();
        // Both calls have finished after Join, so an empty Heard means the callback was held back,
        // not that it is still on its way.
        plugins.Join();
        Assert.Empty(probe.Heard);
        Assert.Null(offThreadAnswer);
        host.Step(1);
        Assert.Equal(["count 9"], probe.Heard);
        Assert.Equal(main, probe.Thread);
    }
}
