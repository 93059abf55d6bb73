namespace Zuthrane.Engine;

// The one log of the process. The console output can be switched off or filtered by level (the game switches it
// off at start), but listeners always receive every entry, so tests can read what was logged whatever the output.
public static class Log
{
    static readonly object gate = new();
    static ILogSink[] listeners = [];

    public static bool OutputEnabled { get; set; } = true;
    public static LogLevel OutputLevel { get; set; } = LogLevel.Debug;
    public static TextWriter Output { get; set; } = Console.Error;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, DateTime.UtcNow);
        var current = listeners;
        foreach (var sink in current)
        {
            sink.Write(entry);
        }
        if (OutputEnabled && level >= OutputLevel)
        {
            lock (gate)
            {
                Output.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
            }
        }
    }

    public static void AddListener(ILogSink sink)
    {
        lock (gate)
        {
            listeners = [.. listeners, sink];
        }
    }

    public static void RemoveListener(ILogSink sink)
    {
        lock (gate)
        {
            listeners = listeners.Where(s => !ReferenceEquals(s, sink)).ToArray();
        }
    }

    // Starts recording every entry until the returned sink is disposed.
    public static MemoryLogSink Capture()
    {
        var sink = new MemoryLogSink();
        AddListener(sink);
        return sink;
    }
}
