using Microsoft.Extensions.Logging;

namespace Playroom.AdServer.Hosting;

/// <summary>
/// Hands the framework's warnings and errors to the server's one-line log. Lower levels are dropped: the framework
/// writes request lines with their query strings there, and a query carries the app's token.
/// </summary>
internal sealed class LineLoggerProvider(Action<string> log) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new LineLogger(categoryName, log);

    public void Dispose()
    {
    }

    sealed class LineLogger(string category, Action<string> log) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            var text = formatter(state, exception).ReplaceLineEndings(" ");
            log(exception is null ? $"ad server: {category}: {text}" : $"ad server: {category}: {text}: {exception.Message}");
        }
    }
}
