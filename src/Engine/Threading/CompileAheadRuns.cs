namespace Playroom.Engine.Threading;

/// <summary>
/// The compiling ahead started in one world, by name. Each run is started once: whoever asks for
/// it again (the main scene after the preloader started it) waits on the same work instead of
/// compiling the same code twice. Used on the main thread.
/// </summary>
public sealed class CompileAheadRuns
{
    readonly Dictionary<string, Task> _runs = [];

    /// <summary>The run of that name: started now by <paramref name="start"/> unless it was started before.</summary>
    public Task Start(string name, Func<Task> start)
    {
        if (!_runs.TryGetValue(name, out var run)) _runs[name] = run = start();
        return run;
    }

    /// <summary>The run of that name, or none when nobody started it.</summary>
    public Task? Find(string name) => _runs.GetValueOrDefault(name);

    /// <summary>Whether every run started so far has ended (true when none was started).</summary>
    public bool AllDone
    {
        get
        {
            foreach (var run in _runs.Values)
            {
                if (!run.IsCompleted) return false;
            }
            return true;
        }
    }
}
