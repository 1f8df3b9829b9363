using Playroom.Engine.Logging;

namespace Playroom.Engine.Resources;

/// <summary>
/// Writes load failures to the log as errors, each path once: a scene that asks for a missing
/// picture every time it is built names it in one line, not in one line per build. Main thread only.
/// </summary>
sealed class LoadErrorLog(Log log)
{
    readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public void Report(in LoadError error)
    {
        if (_reported.Add(error.Path)) log.Error(error.Text);
    }
}
