namespace Playroom.Engine.Logging;

/// <summary>One line of the developer log, stamped with the frame it was written in.</summary>
public readonly record struct LogEntry(long Frame, LogLevel Level, string Text);
