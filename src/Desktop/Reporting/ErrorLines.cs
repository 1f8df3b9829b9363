using Playroom.Engine.Logging;

namespace Playroom.Desktop.Reporting;

/// <summary>The distinct error lines of a run with how often each came (the first <see cref="MostLines"/> kinds), so a long run's errors can be read without its log.</summary>
internal sealed class ErrorLines
{
    public const int MostLines = 20;

    readonly object _gate = new();
    readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);
    readonly List<string> _order = [];

    /// <summary>A log sink: log lines come from any thread.</summary>
    public void Add(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error) return;
        lock (_gate)
        {
            if (_counts.TryGetValue(entry.Text, out var count)) _counts[entry.Text] = count + 1;
            else if (_order.Count < MostLines)
            {
                _counts.Add(entry.Text, 1);
                _order.Add(entry.Text);
            }
        }
    }

    public ErrorLine[] ToArray()
    {
        lock (_gate) return [.. _order.Select(text => new ErrorLine(text, _counts[text]))];
    }
}

internal sealed record ErrorLine(string Text, int Count);
