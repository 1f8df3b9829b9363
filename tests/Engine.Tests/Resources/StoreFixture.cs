using Playroom.Engine.Hosting;
using Playroom.Engine.Logging;
using Playroom.Engine.Resources;

namespace Playroom.Engine.Tests.Resources;

/// <summary>A headless world over a temp asset folder whose background work runs only when the test says so.</summary>
public sealed class StoreFixture : IDisposable
{
    readonly List<Action> _background = [];

    public StoreFixture(bool manualBackground = true)
    {
        Assets = new TempFolder(Outside.Root);
        Host = new HeadlessHost(assetFolder: Assets.Root);
        if (manualBackground) Store.RunInBackground = _background.Add;
    }

    /// <summary>The folder that holds the asset folder: what a path must never reach.</summary>
    public TempFolder Outside { get; } = new();

    public TempFolder Assets { get; }

    public HeadlessHost Host { get; }

    public ResourceStore Store => Host.World.Resources;

    public Log Log => Host.Log;

    public int PendingWork => _background.Count;

    /// <summary>Runs the queued background work on this thread, as a worker would.</summary>
    public void RunBackground()
    {
        var work = _background.ToArray();
        _background.Clear();
        foreach (var item in work) item();
    }

    /// <summary>Steps frames until the request is done; real worker threads may need a moment.</summary>
    public void StepUntilDone(Func<bool> isDone)
    {
        for (var frame = 0; frame < 10_000 && !isDone(); frame++)
        {
            Host.Step();
            if (!isDone()) Thread.Sleep(1);
        }
        Assert.True(isDone(), "the request never finished");
    }

    /// <summary>Exactly one log line was written, and it names <paramref name="text"/>.</summary>
    public void AssertOneLogLine(string text)
    {
        var entry = Assert.Single(Log.Entries);
        Assert.Contains(text, entry.Text);
    }

    public void Dispose() => Outside.Dispose();
}
