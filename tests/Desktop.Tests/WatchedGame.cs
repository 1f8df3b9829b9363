using System.Collections.Concurrent;
using System.Diagnostics;

namespace Playroom.Desktop.Tests;

/// <summary>
/// The built game started with everything it writes collected line by line, and a signal for the
/// first line the caller waits for. Disposing kills a game still running.
/// </summary>
internal sealed class WatchedGame : IDisposable
{
    readonly ManualResetEventSlim _awaitedSeen = new();

    public WatchedGame(DesktopRun run, IEnumerable<string> arguments, Func<string, bool> awaited)
    {
        Process = run.Start("dotnet", [DesktopRun.GameDll, .. arguments]);
        DataReceivedEventHandler collect = (_, e) =>
        {
            if (e.Data is null) return;
            Lines.Enqueue(e.Data);
            if (awaited(e.Data)) _awaitedSeen.Set();
        };
        Process.ErrorDataReceived += collect;
        Process.OutputDataReceived += collect;
        Process.BeginErrorReadLine();
        Process.BeginOutputReadLine();
    }

    public Process Process { get; }

    public ConcurrentQueue<string> Lines { get; } = new();

    /// <summary>Whether the awaited line came within <paramref name="timeout"/>.</summary>
    public bool WaitForAwaited(TimeSpan timeout) => _awaitedSeen.Wait(timeout);

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill(entireProcessTree: true);
        Process.Dispose();
        _awaitedSeen.Dispose();
    }
}
