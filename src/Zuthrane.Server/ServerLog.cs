using Microsoft.Extensions.Logging;

namespace Zuthrane.Server;

/// <summary>
/// The server's one log. Lines name the call and its outcome, never a query, a body, a token, a proof or a key;
/// the framework's own loggers are kept to warnings, and its request logger, which would print the query, is off.
/// </summary>
internal sealed class ServerLog(Action<string> sink, bool sinkTakesConcurrentLines = false)
{
    // A sink of the caller's own (a test's list) gets one line at a time; the console's queue takes lines from any
    // number of calls at once, so those calls never wait on each other to log.
    private readonly object? _gate = sinkTakesConcurrentLines ? null : new();

    public void Info(string line) => Write("info", line);

    public void Warn(string line) => Write("warn", line);

    public void Error(string line) => Write("error", line);

    private void Write(string level, string line)
    {
        var text = $"[server] {level}: {line}";
        if (_gate is null)
        {
            sink(text);
            return;
        }

        lock (_gate)
        {
            sink(text);
        }
    }

    /// <summary>Routes the framework's loggers into this log.</summary>
    public ILoggerProvider AsProvider() => new Provider(this);

    private sealed class Provider(ServerLog log) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new Logger(log, categoryName);

        public void Dispose()
        {
        }
    }

    private sealed class Logger(ServerLog log, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
            {
                return;
            }

            var text = category + ": " + formatter(state, exception);
            if (exception is not null)
            {
                text += " (" + exception.GetType().Name + ")";
            }

            if (logLevel >= LogLevel.Error)
            {
                log.Error(text);
            }
            else
            {
                log.Warn(text);
            }
        }
    }
}
