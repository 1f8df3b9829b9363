namespace Playroom.Engine.Logging;

/// <summary>
/// The developer log. Every entry is one line: line breaks inside a message are folded into " | "
/// so a log file can be read with grep. The last <see cref="Capacity"/> entries are kept for tests
/// and reports; sinks (console, file) see every entry as it is written. An exception that keeps
/// coming from the same place (a component failing every frame) is written once, with its stack,
/// and counted every time. Thread-safe.
/// </summary>
public sealed class Log
{
    public const int Capacity = 4096;
    const int RememberedFailures = 1024;

    readonly object _gate = new();
    readonly Queue<LogEntry> _recent = new();
    readonly List<Action<LogEntry>> _sinks = [];
    readonly HashSet<string> _failures = [];
    long _frame;

    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }
    public int ExceptionCount { get; private set; }

    /// <summary>Frame number stamped on new entries; the world sets it at the start of each frame.</summary>
    public long Frame { get => Interlocked.Read(ref _frame); set => Interlocked.Exchange(ref _frame, value); }

    public void AddSink(Action<LogEntry> sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>An exception caught where the game can go on: counted, and logged as an error with its stack the first time it comes from that place.</summary>
    public void Exception(Exception exception, string where)
    {
        var place = $"{where}|{exception.GetType().FullName}|{exception.TargetSite}";
        lock (_gate)
        {
            ExceptionCount++;
            if (_failures.Contains(place)) return;
            if (_failures.Count < RememberedFailures) _failures.Add(place);
        }
        Write(LogLevel.Error, $"Exception in {where}: {exception.GetType().Name}: {exception.Message} at {exception.StackTrace}");
    }

    public void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(Frame, level, OneLine(text));
        Action<LogEntry>[] sinks;
        lock (_gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            else if (level == LogLevel.Warning) WarningCount++;
            if (_recent.Count == Capacity) _recent.Dequeue();
            _recent.Enqueue(entry);
            sinks = _sinks.Count == 0 ? [] : [.. _sinks];
        }
        foreach (var sink in sinks) sink(entry);
    }

    /// <summary>The entries still kept, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_gate) return [.. _recent]; }
    }

    public bool Contains(string text)
    {
        lock (_gate) return _recent.Any(e => e.Text.Contains(text, StringComparison.Ordinal));
    }

    static string OneLine(string text)
    {
        if (text.AsSpan().IndexOfAny('\r', '\n') < 0) return text;
        var parts = text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return string.Join(" | ", parts);
    }
}
