using Playroom.Engine.Hosting;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Tests.Tweens;

/// <summary>Records what a tween reports, with the frame of each report.</summary>
internal sealed class TweenProbe(World world)
{
    public readonly List<string> Events = [];
    public readonly List<float> Values = [];
    public int Starts;
    public int Steps;
    public int Dones;
    public long StartFrame = -1;
    public long DoneFrame = -1;

    public float Last => Values[^1];

    public void Started()
    {
        Starts++;
        StartFrame = world.Time.FrameCount;
        Events.Add("start");
    }

    public void Step(float value)
    {
        Steps++;
        Values.Add(value);
        Events.Add($"step {value}");
    }

    public void Done()
    {
        Dones++;
        DoneFrame = world.Time.FrameCount;
        Events.Add("done");
    }

    public bool Silent => Starts == 0 && Steps == 0 && Dones == 0;
}

/// <summary>Runs an action in its next update: a stand-in for game code in the update stage.</summary>
internal sealed class UpdateHook : Component
{
    public Action? NextUpdate;

    protected internal override void OnUpdate()
    {
        var action = NextUpdate;
        NextUpdate = null;
        action?.Invoke();
    }
}

internal static class TweenHosts
{
    /// <summary>A host at a quarter second per frame (exact in floats), past its first frame (which has no time).</summary>
    public static HeadlessHost Quarter()
    {
        var host = new HeadlessHost { FrameTime = 0.25f };
        host.Step();
        return host;
    }
}
