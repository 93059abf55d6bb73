namespace Zuthrane.Engine;

// Keeps entries in memory for tests. The log is process-wide, so parallel tests see each other's lines: look for
// text that only your test produces.
public sealed class MemoryLogSink : ILogSink, IDisposable
{
    readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
            {
                return entries.ToArray();
            }
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }

    public bool Contains(string text, LogLevel? level = null) =>
        Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal) && (level is null || e.Level == level));

    public void Clear()
    {
        lock (entries)
        {
            entries.Clear();
        }
    }

    public void Dispose() => Log.RemoveListener(this);
}
